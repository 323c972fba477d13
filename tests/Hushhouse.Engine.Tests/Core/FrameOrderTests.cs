/*
 * Checks the order in which a frame does its work and how the enabled and active flags decide who
 * takes part. Tests attach recorders to objects, advance the Simulation with Step and compare the
 * shared log entry by entry. Awake and enable are logged as soon as a component can run, while
 * start, physics, update and late need a Step. A component's own enabled flag, its object's flag
 * and the flags of the object's ancestors have different effects, and separate tests cover them.
 */
namespace Hushhouse.Engine.Tests.Core;

public class FrameOrderTests
{
    private static Simulation NewSimulation() => new(new() { Seed = 1 });

    [Fact]
    public void Components_run_each_phase_in_attach_order_and_physics_steps_come_before_updates()
    {
        var sim = NewSimulation();
        var log = new List<string>();
        sim.BuildBatch(() =>
        {
            CallRecorder.On(sim.CreateObject("a"), log, "a", physics: true);
            CallRecorder.On(sim.CreateObject("b"), log, "b", physics: true);
        });
        // A batch wakes together once every object exists.
        Assert.Equal(["a:awake", "a:enable", "b:awake", "b:enable"], log);

        log.Clear();
        // Starts come first, then 0.04 s is split into two steps of 0.02 s. Each step visits both
        // components before the next step begins, hence a, b, a, b rather than a, a, b, b.
        sim.Step(0.04f); // two physics steps
        Assert.Equal(
            ["a:start", "b:start", "a:physics", "b:physics", "a:physics", "b:physics", "a:update", "b:update", "a:late", "b:late"],
            log);

        log.Clear();
        // 0.01 s is less than one 0.02 s step, so the frame has updates but no physics. Start does
        // not come back either.
        sim.Step(0.01f); // no whole step due yet
        Assert.Equal(["a:update", "b:update", "a:late", "b:late"], log);
    }

    [Fact]
    public void The_systems_run_in_one_fixed_order_whichever_the_game_touches_first()
    {
        Type[] order =
        [
            typeof(TouchInputLayer), typeof(HouseAdService), typeof(PhysicsWorld), typeof(NavigationSystem),
            typeof(AnimationSystem), typeof(ImmediateGui), typeof(AudioSystem), typeof(RenderSettings),
        ];
        // The two simulations reach for different systems in a different order, yet both must list
        // the same eight types, including those neither call named.
        var soundFirst = NewSimulation();
        _ = soundFirst.Audio;
        _ = soundFirst.Gui;
        var physicsFirst = NewSimulation();
        physicsFirst.CreateObject("floor").AddComponent<BoxCollider>();
        _ = physicsFirst.Navigation.NodeCount;
        Assert.Equal(order, soundFirst.Systems.Select(s => s.GetType()));
        Assert.Equal(order, physicsFirst.Systems.Select(s => s.GetType()));
    }

    /// <summary>
    /// Spawns a single recorder from inside an update. Done limits it to the first frame; otherwise
    /// each later frame would add another recorder and spoil the exact log.
    /// </summary>
    private sealed class Spawner : Component
    {
        public List<string> Calls = [];
        public bool Done;

        protected internal override void Update()
        {
            if (Done)
                return;
            Done = true;
            CallRecorder.On(Simulation.CreateObject("spawned"), Calls, "s");
        }
    }

    [Fact]
    public void A_component_created_during_update_wakes_at_once_and_starts_before_its_first_update_next_frame()
    {
        var sim = NewSimulation();
        var log = new List<string>();
        sim.CreateObject("spawner").AddComponent(new Spawner { Calls = log });
        sim.Step(1 / 60f);
        // The newcomer is started in the frame that made it, but gets neither update nor late
        // there, although the late phase comes after the update that created it.
        Assert.Equal(["s:awake", "s:enable", "s:start"], log);
        sim.Step(1 / 60f);
        Assert.Equal(["s:awake", "s:enable", "s:start", "s:update", "s:late"], log);
    }

    [Fact]
    public void A_disabled_component_wakes_but_its_start_waits_until_it_is_enabled_and_runs_once()
    {
        var sim = NewSimulation();
        var log = new List<string>();
        var r = CallRecorder.On(sim.CreateObject("a"), log, "", enabled: false);
        for (int i = 0; i < 3; i++)
            sim.Step(1 / 60f);
        // Being disabled holds back enable and start but not awake, and waiting more frames does
        // not change that.
        Assert.Equal(["awake"], log);

        // Each flip of the flag is reported, giving enable, disable, enable, but start waits for
        // the next Step and so runs once however often the flag changed before it.
        r.Enabled = true;
        r.Enabled = false;
        r.Enabled = true;
        sim.Step(1 / 60f);
        Assert.Equal(["awake", "enable", "disable", "enable", "start", "update", "late"], log);
        Assert.Single(log, "start");
    }

    [Fact]
    public void An_object_built_inactive_wakes_on_first_activation_and_then_starts()
    {
        var sim = NewSimulation();
        var log = new List<string>();
        var obj = sim.CreateObject("a");
        // The object is switched off before the recorder is attached, so even awake is held back.
        // A disabled component on an active object, by contrast, does wake.
        obj.SetActive(false);
        CallRecorder.On(obj, log, "");
        sim.Step(1 / 60f);
        Assert.Empty(log);
        obj.SetActive(true);
        Assert.Equal(["awake", "enable"], log);
        sim.Step(1 / 60f);
        Assert.Equal(["awake", "enable", "start", "update", "late"], log);
    }

    [Fact]
    public void Activation_propagates_through_the_hierarchy_but_keeps_each_own_flag()
    {
        var sim = NewSimulation();
        var log = new List<string>();
        var root = sim.CreateObject("root");
        var middle = sim.CreateObject("middle", root.Transform);
        var leaf = sim.CreateObject("leaf", middle.Transform);
        CallRecorder.On(leaf, log, "leaf");
        sim.Step(1 / 60f);

        // Switching off the middle already disables the leaf. Switching off the root then changes
        // nothing for it, so just one disable may be logged.
        middle.SetActive(false);
        root.SetActive(false);
        Assert.Equal("leaf:disable", log[^1]);
        Assert.Single(log, "leaf:disable");

        root.SetActive(true); // middle is still off, so leaf stays off
        // ActiveSelf is the leaf's own flag, which nobody touched. ActiveInHierarchy also depends
        // on the ancestors, and Find goes by that one.
        Assert.False(leaf.ActiveInHierarchy);
        Assert.True(leaf.ActiveSelf);
        Assert.Null(sim.Find("leaf"));

        middle.SetActive(true);
        Assert.True(leaf.ActiveInHierarchy);
        Assert.Equal("leaf:enable", log[^1]);
        Assert.Same(leaf, sim.Find("leaf"));

        // Moving under an inactive parent deactivates just as switching off does.
        var off = sim.CreateObject("off");
        off.SetActive(false);
        leaf.Transform.SetParent(off.Transform);
        Assert.False(leaf.ActiveInHierarchy);
        Assert.Equal("leaf:disable", log[^1]);
    }

    [Fact]
    public void Find_by_name_and_tag_sees_only_active_objects_in_creation_order()
    {
        var sim = NewSimulation();
        var first = sim.CreateObject("door");
        first.Tag = "innerdoorClosed";
        var second = sim.CreateObject("door");
        second.Tag = "innerdoorClosed";
        var hidden = sim.CreateObject("door");
        hidden.Tag = "innerdoorClosed";
        hidden.SetActive(false);

        Assert.Same(first, sim.Find("door"));
        Assert.Same(first, sim.FindWithTag("innerdoorClosed"));
        Assert.Equal([first, second], sim.FindAllWithTag("innerdoorClosed"));
        // With the oldest door inactive, Find moves on to the next active one in creation order,
        // while FindIncludingInactive still returns the oldest.
        first.SetActive(false);
        Assert.Same(second, sim.Find("door"));
        Assert.Same(first, sim.FindIncludingInactive("door"));
        Assert.Null(sim.FindWithTag("Player"));
    }
}
