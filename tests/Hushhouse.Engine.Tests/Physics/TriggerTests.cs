/*
 * Checks when trigger hooks fire, by putting a Counter on the volume, on the visitor or on both
 * and comparing the totals after a run of steps. Scenes come from PhysicsScene; Corridor sets up a
 * mover that Walk pushes through a volume, and RestingInVolume a crate asleep inside one. The
 * rules tested are one enter and one exit per visit, a stay in each step between, and no exit when
 * one side is deactivated or destroyed. Counts build up over a test, so later asserts include the
 * earlier visits.
 */
using System.Numerics;
using static Hushhouse.Engine.Tests.Physics.PhysicsScene;

namespace Hushhouse.Engine.Tests.Physics;

public class TriggerTests
{
    /// <summary>
    /// Tallies the hooks its object receives. Steps counts physics updates, which gives the number
    /// of stays to expect from a pair that never parts.
    /// </summary>
    private class Counter : Component
    {
        public int Enters, Stays, Exits, Steps;
        public readonly List<string> Others = [];
        protected internal override void PhysicsUpdate() => Steps++;
        protected internal override void OnTriggerEnter(Collider other) { Enters++; Others.Add(other.Tag); }
        protected internal override void OnTriggerStay(Collider other) => Stays++;
        protected internal override void OnTriggerExit(Collider other) => Exits++;
    }

    // Overrides nothing itself: the trigger hooks come from the base.
    private sealed class InheritedCounter : Counter;

    /// <summary>
    /// The volume covers z 4 to 6. The mover is 2 m tall and placed by its centre, so at y 1.01 it
    /// starts 1 cm above the floor.
    /// </summary>
    private static (Simulation sim, CharacterMover mover, Counter volume, Counter player) Corridor(bool inherited = false)
    {
        var sim = Create();
        Floor(sim);
        var volumeObject = Box(sim, "hideTrigger", new Vector3(0f, 1f, 5f), new Vector3(2f, 2f, 2f), trigger: true).SceneObject;
        var volume = inherited ? volumeObject.AddComponent<InheritedCounter>() : volumeObject.AddComponent<Counter>();
        var mover = Mover(sim, new Vector3(0f, 1.01f, 0f));
        var player = mover.SceneObject.AddComponent<Counter>();
        return (sim, mover, volume, player);
    }

    /// <summary>
    /// Each move comes before its step, so the step's trigger pass sees the mover where it has just
    /// gone. The small downward part takes it down onto the floor.
    /// </summary>
    private static void Walk(Simulation sim, CharacterMover mover, float metresPerStep, int steps)
    {
        for (int i = 0; i < steps; i++)
        {
            mover.Move(new Vector3(0f, -0.01f, metresPerStep));
            sim.Step(Step);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Mover_walking_through_a_volume_enters_stays_and_leaves_once(bool inheritedHooks)
    {
        var (sim, mover, volume, player) = Corridor(inheritedHooks);
        Walk(sim, mover, 0.1f, 100);

        // A hundred moves of 0.1 m should cover about 10 m, well past the volume's end at 6; a
        // mover that got stuck would make the counts below meaningless.
        Assert.True(mover.Transform.Position.Z > 9f);
        Assert.Equal((1, 1), (volume.Enters, volume.Exits));
        Assert.Equal((1, 1), (player.Enters, player.Exits));
        // Inside while the capsule (radius 0.5) overlaps the 2 m box: about 3 m at 0.1 m per step.
        Assert.InRange(volume.Stays, 25, 32);
        Assert.Equal(["Player"], volume.Others);
    }

    [Fact]
    public void Deactivating_inside_sends_nothing_more_and_reactivating_enters_again()
    {
        var (sim, mover, volume, _) = Corridor();
        Walk(sim, mover, 0.1f, 50); // standing in the middle of the volume
        Assert.Equal(1, volume.Enters);

        mover.SceneObject.SetActive(false);
        // Taken after the deactivation, so a stay sent during the following half second would show
        // as a difference.
        int stays = volume.Stays;
        Run(sim, 0.5f);
        Assert.Equal((1, 0, stays), (volume.Enters, volume.Exits, volume.Stays));

        mover.SceneObject.SetActive(true);
        sim.Step(Step);
        // The second enter comes without an exit between: deactivating forgets the pair silently,
        // and the first step after reactivating finds it anew.
        Assert.Equal((2, 0), (volume.Enters, volume.Exits));
    }

    [Fact]
    public void Destroying_the_volume_while_inside_sends_no_exit()
    {
        var (sim, mover, volume, player) = Corridor();
        Walk(sim, mover, 0.1f, 50);
        sim.Destroy(volume.SceneObject);
        Walk(sim, mover, 0.1f, 50);
        // Only the mover's counter is checked, as the volume's own went with its object. The mover
        // walks on out of the place where the volume was, and still no exit may come.
        Assert.Equal((1, 0), (player.Enters, player.Exits));
    }

    [Fact]
    public void Falling_body_triggers_but_static_geometry_does_not()
    {
        var sim = Create();
        Floor(sim);
        var volume = Box(sim, "zone", new Vector3(0f, 1f, 0f), new Vector3(3f, 2f, 3f), trigger: true)
            .SceneObject.AddComponent<Counter>();
        // The wall runs through staticZone, but neither has a body or a mover, so this overlap
        // must not be reported.
        Box(sim, "wall", new Vector3(5f, 1f, 0f), new Vector3(0.2f, 2f, 3f));
        var volumeInWall = Box(sim, "staticZone", new Vector3(5f, 1f, 0f), Vector3.One, trigger: true)
            .SceneObject.AddComponent<Counter>();
        var crate = Crate(sim, new Vector3(0f, 5f, 0f));
        crate.SceneObject.Tag = "item";
        var crateCounter = crate.SceneObject.AddComponent<Counter>();
        Run(sim, 3f);
        // The zone's underside touches the floor as well, so a list with nothing but the crate's
        // tag also shows that the floor sent no enter.
        Assert.Equal(["item"], volume.Others);
        Assert.Equal(1, crateCounter.Enters);
        Assert.True(volume.Stays > 50);
        Assert.Equal(0, volumeInWall.Enters);
    }

    [Fact]
    public void Two_volumes_meet_when_one_of_them_moves_with_a_body()
    {
        var sim = Create();
        var fixedVolume = Box(sim, "zone", new Vector3(0f, 0f, 0f), new Vector3(2f, 2f, 2f), trigger: true)
            .SceneObject.AddComponent<Counter>();
        var arrow = Box(sim, "arrow", new Vector3(0f, 0f, -3f), new Vector3(0.1f, 0.1f, 0.5f), trigger: true);
        // At 5 m/s for 2 s the arrow goes from z -3 to about 7, right through the zone at -1 to 1.
        // The body is what makes a pair of two triggers count.
        arrow.SceneObject.AddComponent(new PhysicsBody { UseGravity = false, Velocity = new Vector3(0f, 0f, 5f) });
        var arrowCounter = arrow.SceneObject.AddComponent<Counter>();
        Run(sim, 2f);
        Assert.Equal((1, 1), (fixedVolume.Enters, fixedVolume.Exits));
        Assert.Equal((1, 1), (arrowCounter.Enters, arrowCounter.Exits));
    }

    /// <summary>A crate that fell into a static volume and went to sleep there.</summary>
    private static (Simulation sim, PhysicsBody crate, Counter volume, Counter item) RestingInVolume()
    {
        var sim = Create();
        Floor(sim);
        var volume = Box(sim, "zone", new Vector3(0f, 1f, 0f), new Vector3(3f, 2f, 3f), trigger: true)
            .SceneObject.AddComponent<Counter>();
        // Dropped from a centre height of 2, the crate already overlaps the zone's top and comes
        // to rest at about 0.5, still inside, so it enters once and never leaves.
        var crate = Crate(sim, new Vector3(0f, 2f, 0f));
        var item = crate.SceneObject.AddComponent<Counter>();
        Run(sim, 4f);
        // The tests built on this are about sleeping bodies, so the setup fails here if the crate
        // is still awake.
        Assert.True(crate.IsSleeping);
        return (sim, crate, volume, item);
    }

    [Fact]
    public void Body_sleeping_inside_a_static_volume_stays_every_step()
    {
        var (sim, _, volume, item) = RestingInVolume();
        int steps = item.Steps, volumeStays = volume.Stays, itemStays = item.Stays;
        Run(sim, 2f);
        // Steps are counted by the crate's own Counter and not worked out from the time, so the
        // comparison below is exact; it also shows that a sleeping body's components are still
        // updated.
        int stepped = item.Steps - steps;
        Assert.True(stepped > 90);
        Assert.Equal((stepped, stepped), (volume.Stays - volumeStays, item.Stays - itemStays));
        Assert.Equal((1, 0, 1, 0), (volume.Enters, volume.Exits, item.Enters, item.Exits));
    }

    /// <summary>
    /// Both directions matter: the crate is asleep and the volume has no body, so a change of
    /// position on either side has to be noticed without any motion from the simulation.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Moving_either_side_of_a_resting_pair_apart_leaves_and_back_enters(bool moveCrate)
    {
        var (sim, crate, volume, item) = RestingInVolume();
        var moving = moveCrate ? crate.Transform : volume.Transform;
        var home = moving.Position;
        // Ten metres along x is clear of the 3 m wide zone but still above the 40 m floor, so a
        // moved crate does not fall away.
        moving.Position = home + new Vector3(10f, 0f, 0f);
        sim.Step(Step);
        // Read after the one step that delivers the exit; from here on the number of stays must
        // stand still.
        int stays = volume.Stays;
        Run(sim, 0.5f);
        Assert.Equal((1, 1, 1, 1), (volume.Enters, volume.Exits, item.Enters, item.Exits));
        Assert.Equal(stays, volume.Stays);

        moving.Position = home;
        Run(sim, 0.5f);
        Assert.Equal((2, 1, 2, 1), (volume.Enters, volume.Exits, item.Enters, item.Exits));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Deactivating_either_side_of_a_resting_pair_sends_nothing_and_reactivating_enters(bool crateGoes)
    {
        var (sim, crate, volume, item) = RestingInVolume();
        var leaving = crateGoes ? crate.SceneObject : volume.SceneObject;
        // The asserts read the side that stays active, since that is the one that could wrongly be
        // told of an exit.
        var staying = crateGoes ? volume : item;
        leaving.SetActive(false);
        int stays = staying.Stays;
        Run(sim, 1f);
        Assert.Equal((1, 0, stays), (staying.Enters, staying.Exits, staying.Stays));

        leaving.SetActive(true);
        sim.Step(Step);
        Assert.Equal((2, 0), (staying.Enters, staying.Exits));
    }

    [Fact]
    public void Standing_up_and_crouching_in_place_reach_into_a_volume_overhead_and_out_again()
    {
        var sim = Create();
        Floor(sim);
        // From 2.0 to 2.6 m: above the crouched head (1.81 m), below the standing one (2.29 m).
        var volume = Box(sim, "overhead", new Vector3(0f, 2.3f, 0f), new Vector3(2f, 0.6f, 2f), trigger: true).SceneObject.AddComponent<Counter>();
        var mover = Mover(sim, new Vector3(0f, 0.91f, 0f), height: 1.8f);
        // A ray at 2.1 m passes over the crouched head at 1.81 and strikes the standing one at
        // 2.29. It also crosses the volume, which rays pass over, so the mover is the only thing
        // it can hit.
        var atHeadHeight = new Vector3(-3f, 2.1f, 0f);
        for (int round = 1; round <= 3; round++)
        {
            // Long enough between for a still body to fall asleep.
            Run(sim, 3f);
            Assert.False(sim.Physics.Raycast(atHeadHeight, Vector3.UnitX, out _, 5f));
            // Height grows about the centre: 0.91 + 2.76 / 2 = 2.29, with the position left
            // unchanged. The trigger pass and the ray must both pick up the new shape though
            // nothing has moved.
            mover.Height = 2.76f;
            Run(sim, 0.1f);
            // In round 2, for example, this is the second enter with one exit behind it.
            Assert.Equal((round, round - 1), (volume.Enters, volume.Exits));
            Assert.True(sim.Physics.Raycast(atHeadHeight, Vector3.UnitX, out var hit, 5f));
            Assert.Same(mover, hit.Collider);

            mover.Height = 1.8f;
            Run(sim, 0.1f);
            Assert.Equal((round, round), (volume.Enters, volume.Exits));
        }
    }

    [Fact]
    public void A_volume_over_more_bodies_than_the_pass_makes_room_for_reports_every_one()
    {
        var sim = Create();
        var volume = Box(sim, "yard", new Vector3(0f, 1f, 0f), new Vector3(40f, 2f, 40f), trigger: true).SceneObject.AddComponent<Counter>();
        const int Rows = 20, Columns = 20; // 400 pairs, more than the pass's lists hold when made
        // The crates are 1 m wide and 2 m apart, from -19 to 19, so they lie inside the 40 m
        // volume without touching. Being kinematic, they need no floor to hold them up.
        for (int x = 0; x < Columns; x++)
            for (int z = 0; z < Rows; z++)
                Crate(sim, new Vector3(-19f + 2f * x, 1f, -19f + 2f * z), kinematic: true);
        Run(sim, 0.1f);
        Assert.Equal((Rows * Columns, 0), (volume.Enters, volume.Exits));

        // Lifting the volume parts all 400 pairs at once, so the exits are tested at the same size
        // as the enters.
        volume.Transform.Position = new Vector3(0f, 50f, 0f);
        Run(sim, 0.1f);
        Assert.Equal((Rows * Columns, Rows * Columns), (volume.Enters, volume.Exits));
    }
}

