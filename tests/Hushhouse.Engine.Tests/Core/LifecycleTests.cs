/*
 * Covers the basic life of a component: waking, starting, the per-frame phases, disabling,
 * destruction, sequences and copying. Recorder turns each hook into a word in its own list, so a
 * test reads the order of calls from the component itself. Sequencer does the same for a routine
 * with a timed wait in the middle. Most checks depend on what happens inside a call, such as
 * AddComponent or SetActive, and what waits for the next Step.
 */
using System.Collections;

namespace Hushhouse.Engine.Tests.Core;

public class LifecycleTests
{
    private sealed class Recorder : Component
    {
        public readonly List<string> Calls = [];
        protected internal override void Awake() => Calls.Add("awake");
        protected internal override void OnEnable() => Calls.Add("enable");
        protected internal override void Start() => Calls.Add("start");
        protected internal override void Update() => Calls.Add("update");
        protected internal override void PhysicsUpdate() => Calls.Add("physics");
        protected internal override void LateUpdate() => Calls.Add("late");
        protected internal override void OnDisable() => Calls.Add("disable");
        protected internal override void OnDestroy() => Calls.Add("destroy");
    }

    [Fact]
    public void First_frame_runs_awake_start_physics_update_late_in_order()
    {
        var sim = new Simulation(new() { Seed = 1 });
        var r = sim.CreateObject("a").AddComponent<Recorder>();
        // Each 0.02 s frame makes exactly one physics step due, so physics appears once per frame,
        // before update. Start shows up in the first frame only.
        sim.Step(0.02f);
        sim.Step(0.02f);
        Assert.Equal(["awake", "enable", "start", "physics", "update", "late", "physics", "update", "late"], r.Calls);
    }

    [Fact]
    public void Disabled_component_wakes_but_starts_only_once_enabled()
    {
        var sim = new Simulation(new() { Seed = 1 });
        var obj = sim.CreateObject("a");
        // The flag is cleared before attaching, because AddComponent wakes the component at once
        // and would also log enable if it were still on.
        var r = new Recorder { Enabled = false };
        obj.AddComponent(r);
        sim.Step(0.02f);
        Assert.Equal(["awake"], r.Calls);
        r.Enabled = true;
        sim.Step(0.02f);
        Assert.Equal(["awake", "enable", "start", "physics", "update", "late"], r.Calls);
    }

    [Fact]
    public void Deactivating_a_parent_disables_children_and_hides_them_from_find()
    {
        var sim = new Simulation(new() { Seed = 1 });
        var parent = sim.CreateObject("p");
        var child = sim.CreateObject("c", parent.Transform);
        var r = child.AddComponent<Recorder>();
        sim.Step(0.02f);
        parent.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
        Assert.True(child.ActiveSelf);
        Assert.Null(sim.Find("c"));
        // No Step lies between SetActive and this check, so the child's disable must have run
        // inside the parent's SetActive call. The same holds for enable below.
        Assert.Equal("disable", r.Calls[^1]);
        parent.SetActive(true);
        Assert.Equal("enable", r.Calls[^1]);
        Assert.Same(child, sim.Find("c"));
    }

    [Fact]
    public void Destruction_waits_for_the_end_of_the_frame()
    {
        var sim = new Simulation(new() { Seed = 1 });
        var obj = sim.CreateObject("a");
        var r = obj.AddComponent<Recorder>();
        sim.Step(0.02f);
        sim.Destroy(obj);
        Assert.True(SceneObject.Exists(obj));
        sim.Step(0.02f);
        Assert.False(SceneObject.Exists(obj));
        // Disable comes before destroy, and these are the last two entries, so nothing runs on the
        // component afterwards.
        Assert.Equal(["disable", "destroy"], r.Calls[^2..]);
        Assert.Equal(1, r.Calls.Count(c => c == "destroy"));
    }

    /// <summary>
    /// Splits its work around a wait, so Steps shows whether only the part before the yield ran or
    /// the part after it as well.
    /// </summary>
    private sealed class Sequencer : Component
    {
        public readonly List<string> Steps = [];
        public IEnumerator Run()
        {
            Steps.Add("first");
            yield return Wait.Seconds(1f);
            Steps.Add("after 1s");
        }
    }

    [Fact]
    public void Sequences_run_first_part_at_once_freeze_at_time_scale_zero_and_stop_on_deactivate_not_disable()
    {
        var sim = new Simulation(new() { Seed = 1 });
        var obj = sim.CreateObject("a");
        var s = obj.AddComponent<Sequencer>();
        s.StartSequence(s.Run());
        Assert.Equal(["first"], s.Steps);
        sim.Clock.TimeScale = 0f;
        // 120 frames would be 2 s, twice the wait, but at time scale zero no game time passes and
        // the second part must not run.
        for (int i = 0; i < 120; i++) sim.Step(1 / 60f);
        Assert.Single(s.Steps);
        sim.Clock.TimeScale = 1f;
        s.Enabled = false;
        // One second is 60 frames; the extra one leaves room for rounding. The component is
        // disabled throughout, which does not hold the sequence up.
        for (int i = 0; i < 61; i++) sim.Step(1 / 60f);
        Assert.Equal(["first", "after 1s"], s.Steps);

        s.StartSequence(s.Run());
        // Deactivating ends the sequence for good. Switching back on does not resume it, so 2 s
        // later the list has a second "first" but no second "after 1s".
        obj.SetActive(false);
        obj.SetActive(true);
        for (int i = 0; i < 120; i++) sim.Step(1 / 60f);
        Assert.Equal(["first", "after 1s", "first"], s.Steps);
    }

    [Fact]
    public void Copy_is_named_clone_and_wakes_inside_the_call()
    {
        var sim = new Simulation(new() { Seed = 1 });
        var template = new Template("Vase", root => root.AddComponent<Recorder>());
        var copy = sim.CreateCopy(template, new(1, 2, 3), System.Numerics.Quaternion.Identity);
        Assert.Equal("Vase(Clone)", copy.Name);
        // Start is missing because no frame has been stepped yet; only awake and enable belong to
        // the CreateCopy call.
        Assert.Equal(["awake", "enable"], copy.GetComponent<Recorder>()!.Calls);
        Assert.Equal(new System.Numerics.Vector3(1, 2, 3), copy.Transform.Position);
    }
}
