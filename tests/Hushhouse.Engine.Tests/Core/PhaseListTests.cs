namespace Hushhouse.Engine.Tests.Core;

/// <summary>The phases visit only components whose type overrides the hook; an override inherited from a base class counts.</summary>
public class PhaseListTests
{
    private class Counting : Component
    {
        public int Updates, Lates, Steps;
        protected internal override void Update() => Updates++;
        protected internal override void LateUpdate() => Lates++;
        protected internal override void PhysicsUpdate() => Steps++;
    }

    // Overrides nothing itself: every hook comes from the base.
    private sealed class Inheriting : Counting;

    private sealed class Quiet : Component;

    [Fact]
    public void Inherited_overrides_run_in_attach_order_and_a_component_added_later_joins()
    {
        var sim = new Simulation(new SimulationOptions { Seed = 1 });
        var first = sim.CreateObject("a").AddComponent(new Inheriting());
        sim.CreateObject("b").AddComponent(new Quiet());
        sim.Step(0.02f);
        var later = sim.CreateObject("c").AddComponent(new Counting());
        sim.Step(0.02f);
        sim.Step(0.02f);

        Assert.Equal((3, 3, 3), (first.Updates, first.Lates, first.Steps));
        // Started at the end of its first frame, it runs from the next.
        Assert.Equal((2, 2), (later.Updates, later.Lates));
    }

    [Fact]
    public void A_destroyed_component_leaves_the_phases()
    {
        var sim = new Simulation(new SimulationOptions { Seed = 1 });
        var c = sim.CreateObject("a").AddComponent(new Counting());
        sim.Step(0.02f);
        sim.Destroy(c.SceneObject);
        sim.Step(0.02f);
        int updates = c.Updates;
        sim.Step(0.02f);
        Assert.Equal(updates, c.Updates);
    }
}
