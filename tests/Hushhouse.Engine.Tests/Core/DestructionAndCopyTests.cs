/*
 * Checks when destroyed objects and components really go away, and what a copy made from a
 * template looks like on return. Each test builds its own Simulation and moves it on by hand with
 * Step, so an assertion between two steps sees the state between frames. CallRecorder writes
 * lifecycle calls into a shared list, and the tests compare that list as a whole, so both missing
 * and extra calls fail. Clearing the list just before the frame of interest keeps earlier wake and
 * start entries out of the comparison.
 */
using System.Numerics;

namespace Hushhouse.Engine.Tests.Core;

public class DestructionAndCopyTests
{
    private const float Frame = 1 / 60f;

    /// <summary>
    /// Update overwrites the flag each frame, so reading it after a Step tells what the component
    /// saw during that step, not what is true now.
    /// </summary>
    private sealed class Holder : Component
    {
        public SceneObject? Target;
        public bool SawTargetDuringFrame;

        protected internal override void Update() => SawTargetDuringFrame = SceneObject.Exists(Target);
    }

    [Fact]
    public void A_destroyed_tree_lives_to_the_end_of_the_frame_then_every_reference_reads_as_missing()
    {
        var sim = new Simulation(new() { Seed = 1 });
        var log = new List<string>();
        var vase = sim.CreateObject("vase");
        var shard = sim.CreateObject("shard", vase.Transform);
        CallRecorder.On(vase, log, "vase");
        CallRecorder.On(shard, log, "shard");
        var holder = sim.CreateObject("holder").AddComponent(new Holder { Target = vase });
        sim.Step(Frame);

        sim.Destroy(vase);
        sim.Destroy(vase); // asking twice changes nothing
        // Destroy only marks the object. Between the request and the end of the next Step it still
        // exists, with the pending flag as the one sign of what is coming.
        Assert.True(SceneObject.Exists(vase));
        Assert.True(vase.IsDestroyPending);
        log.Clear();
        sim.Step(Frame);

        Assert.True(holder.SawTargetDuringFrame);
        Assert.False(SceneObject.Exists(vase));
        Assert.False(SceneObject.Exists(shard));
        Assert.False(SceneObject.Exists(holder.Target));
        Assert.Null(sim.Find("vase"));
        Assert.Null(sim.FindIncludingInactive("shard"));
        Assert.DoesNotContain(vase, sim.AllObjects);
        // Both still updated in the frame destruction was asked for, then each got one disable and one destroy.
        Assert.Equal(["vase:update", "shard:update", "vase:late", "shard:late", "shard:disable", "shard:destroy", "vase:disable", "vase:destroy"], log);

        // The removal came after the holder's update in the previous frame, so this is the first
        // frame in which the holder can see its target missing. The count staying at 8 shows the
        // removed pair gets no further calls.
        sim.Step(Frame);
        Assert.False(holder.SawTargetDuringFrame);
        Assert.Equal(8, log.Count);
    }

    [Fact]
    public void Destroying_one_component_leaves_its_object_and_the_rest_running()
    {
        var sim = new Simulation(new() { Seed = 1 });
        var log = new List<string>();
        var obj = sim.CreateObject("a");
        var first = CallRecorder.On(obj, log, "first");
        CallRecorder.On(obj, log, "second");
        sim.Step(Frame);
        sim.Destroy(first);
        sim.Step(Frame);
        // The frame just stepped still belonged to the destroyed component, so its last calls are
        // dropped and only the frame after removal is compared.
        log.Clear();
        sim.Step(Frame);
        Assert.True(first.IsDestroyed);
        Assert.True(SceneObject.Exists(obj));
        Assert.Equal(["second:update", "second:late"], log);
        Assert.Single(obj.Components);
        // A component that is gone cannot start sequences on the object it left.
        Assert.True(first.StartSequence(Forever()).IsFinished);
        Assert.Equal(0, sim.Sequences.RunningCount);
    }

    /// <summary>
    /// Has no end of its own, so a sequence over it that reads as finished must have been refused,
    /// not run to completion.
    /// </summary>
    private static System.Collections.IEnumerator Forever()
    {
        while (true)
            yield return null;
    }

    [Fact]
    public void A_copy_is_a_fresh_tree_named_after_its_template_placed_and_awake_when_the_call_returns()
    {
        var sim = new Simulation(new() { Seed = 1 });
        var log = new List<string>();
        // The builder runs once per copy, which is why the child's awake and enable appear twice
        // in the log and each copy has its own marker.
        var template = new Template("TempNavObjects", root =>
        {
            root.Tag = "noise";
            var child = sim.CreateObject("marker", root.Transform);
            child.Transform.LocalPosition = new Vector3(0, 1, 0);
            CallRecorder.On(child, log, "child");
            // Wakes only after the whole tree exists, so it can look at its child.
            root.AddComponent(new Holder { Target = child });
        });
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);

        var a = sim.CreateCopy(template, new Vector3(1, 2, 3), rotation);
        var b = sim.CreateCopy(template, Vector3.Zero, Quaternion.Identity);

        Assert.Equal("TempNavObjects(Clone)", a.Name);
        Assert.Equal("TempNavObjects(Clone)", b.Name);
        Assert.NotSame(a, b);
        Assert.Equal("noise", a.Tag);
        Assert.Equal(["child:awake", "child:enable", "child:awake", "child:enable"], log);
        // The child sits one unit up the Y axis and the quarter turn is about that same axis, so
        // the offset is unchanged: (1, 2, 3) + (0, 1, 0) = (1, 3, 3).
        Assert.Equal(new Vector3(1, 3, 3), a.FindChild("marker")!.Transform.Position);

        // The first copy was created earlier and would win both lookups. Renaming and retagging it
        // makes them fall through to the second, so lookups follow the current name and tag.
        a.Name = "TempNavObjects(Clone)Old";
        a.Tag = "Untagged";
        Assert.Same(b, sim.Find("TempNavObjects(Clone)"));
        Assert.Same(b, sim.FindWithTag("noise"));
    }

    [Fact]
    public void A_copy_made_under_a_parent_keeps_its_world_placement()
    {
        var sim = new Simulation(new() { Seed = 1 });
        var parent = sim.CreateObject("parent");
        parent.Transform.Position = new Vector3(10, 0, 0);
        var copy = sim.CreateCopy(new Template("Arrow", _ => { }), new Vector3(1, 0, 0), Quaternion.Identity, parent.Transform);
        Assert.Same(parent.Transform, copy.Transform.Parent);
        Assert.Equal(new Vector3(1, 0, 0), copy.Transform.Position);
        // The position given to CreateCopy is in world space, so the local one is worked out from
        // the parent: 1 - 10 = -9.
        Assert.Equal(new Vector3(-9, 0, 0), copy.Transform.LocalPosition);
    }
}
