using System.Numerics;
using static Hushhouse.Engine.Tests.Physics.PhysicsScene;

namespace Hushhouse.Engine.Tests.Physics;

/// <summary>Jitter's candidate pairs kept in the small table: found, counted and removed as in its own.</summary>
public class BroadPhasePairTests
{
    private static (int Size, int Count) Pairs(Simulation sim) => sim.Physics.Jitter.DynamicTree.HashSetInfo;

    [Fact]
    public void A_body_moved_every_step_keeps_its_one_pair_with_the_floor()
    {
        // Each step the followed body leaves the tree and comes back, taking its pairs out and in
        // again: a pair placed where Jitter does not look for it would be counted twice.
        var sim = Create();
        Floor(sim);
        var pusher = Crate(sim, new Vector3(-3f, 0.5f, 0f), kinematic: true);
        sim.Step(Step);
        Assert.Equal((BroadPhasePairs.Slots, 1), Pairs(sim));
        for (int i = 0; i < 100; i++)
        {
            pusher.Transform.Position += new Vector3(0.06f, 0f, 0f);
            sim.Step(Step);
            Assert.Equal((BroadPhasePairs.Slots, 1), Pairs(sim));
        }
    }

    [Fact]
    public void A_crowd_that_outgrows_the_small_table_leaves_it_small_again_and_bodies_still_land()
    {
        var sim = Create();
        Floor(sim);
        sim.Step(Step);
        // Sixty bodies in one place make 1,830 pairs, past half the small table: Jitter grows it.
        var crowd = Enumerable.Range(0, 60).Select(_ => Crate(sim, new Vector3(5f, 3f, 5f), kinematic: true)).ToList();
        sim.Step(Step);
        Assert.True(Pairs(sim).Size > BroadPhasePairs.Slots, $"pairs {Pairs(sim)}");

        foreach (var body in crowd)
            sim.Destroy(body.SceneObject);
        sim.Step(Step);
        sim.Step(Step);
        Assert.Equal(BroadPhasePairs.Slots, Pairs(sim).Size);

        var dropped = Crate(sim, new Vector3(0f, 3f, 0f));
        var pusher = Crate(sim, new Vector3(-3f, 0.5f, 3f), kinematic: true);
        var pushed = Crate(sim, new Vector3(0f, 0.5f, 3f));
        Run(sim, 1f);
        for (int i = 0; i < 60; i++)
        {
            pusher.Transform.Position += new Vector3(0.05f, 0f, 0f);
            sim.Step(Step);
        }
        Assert.InRange(dropped.Transform.Position.Y, 0.45f, 0.52f);
        Assert.True(pushed.Transform.Position.X > 0.9f, $"pushed crate at {pushed.Transform.Position}");
    }
}
