/*
 * Checks the animation component by stepping a simulation and then reading event counts,
 * transforms and material colours. Most tests take a fresh simulation, object and animation from
 * Rig, add clips, call Play and advance time in frames of 0.1 s through Steps, so expected values
 * follow from frames × 0.1 s. Clip events name a method, "step", which the small counter
 * components declare and the animation calls on its own object. Tracks find their target by a
 * child path, where the empty path means the animated object itself.
 */
using System.Numerics;

namespace Hushhouse.Engine.Tests.Animation;

using Animation = Hushhouse.Engine.Animation;

public class AnimationTargetsAndEventsTests
{
    private const float Frame = 0.1f;

    /// <summary>
    /// The method name must match the string given to AddEvent; nothing else ties the handler to
    /// the clip.
    /// </summary>
    private class StepCounter : Component
    {
        public int Steps;
        /// <summary>
        /// Left null, the handler only counts. Set, it stops the animation from inside the event
        /// call, while the frame is still being worked through.
        /// </summary>
        public Animation? StopOnFirst;
        private void step()
        {
            Steps++;
            StopOnFirst?.Stop();
        }
    }

    /// <summary>
    /// The handler is private to the base class, so an event reaches it here only if the lookup
    /// goes on to base types.
    /// </summary>
    private sealed class DerivedCounter : StepCounter;

    private sealed class Bystander : Component
    {
        public int Calls;
        public int step() => ++Calls; // returns a value: not an event target
    }

    private static void Steps(Simulation sim, int frames)
    {
        for (int i = 0; i < frames; i++)
            sim.Step(Frame);
    }

    /// <summary>
    /// Automatic play is turned off so that time starts to count only when a test calls Play, after
    /// its clips are added.
    /// </summary>
    private static (Simulation, SceneObject, Animation) Rig()
    {
        var sim = new Simulation(new() { Seed = 1 });
        var obj = sim.CreateObject("headBob");
        var anim = obj.AddComponent<Animation>();
        anim.PlayAutomatically = false;
        return (sim, obj, anim);
    }

    [Fact]
    public void Looping_events_fire_once_per_pass_including_the_one_that_starts_at_a_wrap()
    {
        var (sim, obj, anim) = Rig();
        var counter = obj.AddComponent<DerivedCounter>();
        var bystander = obj.AddComponent<Bystander>();
        // Events at both ends and in the middle of a 1 s loop.
        anim.AddClip(new AnimationClip("bob", WrapMode.Loop)
            .Add(AnimationTrack.Position("", [(0f, Vector3.Zero), (1f, Vector3.UnitY)]))
            .AddEvent(0f, "step").AddEvent(0.5f, "step").AddEvent(1f, "step"));
        anim.Play("bob");
        Steps(sim, 1);
        Assert.Equal(1, counter.Steps); // the start, at time 0
        // Together with the frame above this makes 25 frames, or 2.5 s: three starts, three
        // middles and the two ends at 1 s and 2 s give 8. The last middle falls right on the end
        // of the last frame, so that end must count as reached.
        Steps(sim, 24);
        // 2.5 passes: starts at 0, 1 and 2 (a wrap fires both the end and the next start), middles at 0.5, 1.5, 2.5.
        Assert.Equal(8, counter.Steps);
        Assert.Equal(0, bystander.Calls);
    }

    [Fact]
    public void A_long_frame_fires_every_pass_it_covers()
    {
        var (sim, obj, anim) = Rig();
        var counter = obj.AddComponent<StepCounter>();
        anim.AddClip(AnimationClips.HeadBob("HeadBobAnimation", Vector3.Zero, 0.1f, 0.05f, 0.02f));
        anim.Play("HeadBobAnimation");
        // All six calls must come out of a single update. The length stays under the third of a
        // second to which the clock cuts a frame, so the full 0.3 s reaches the clip.
        sim.Step(0.3f);
        Assert.Equal(6, counter.Steps);
    }

    [Fact]
    public void A_handler_that_stops_the_clip_ends_the_frame_for_it()
    {
        var (sim, obj, anim) = Rig();
        var counter = obj.AddComponent<StepCounter>();
        counter.StopOnFirst = anim;
        // Both events lie inside the first 0.1 s frame. The handler stops the clip at 0.05 s, so
        // the event at 0.08 s must be dropped although the frame already covers it, and the two
        // later frames must not bring it back.
        anim.AddClip(new AnimationClip("c").Add(AnimationTrack.Position("", [(0f, Vector3.Zero), (1f, Vector3.UnitX)]))
            .AddEvent(0.05f, "step").AddEvent(0.08f, "step"));
        anim.Play("c");
        Steps(sim, 3);
        Assert.Equal(1, counter.Steps);
        Assert.False(anim.IsPlaying("c"));
    }

    [Fact]
    public void Events_fire_when_time_runs_backwards_past_them()
    {
        var (sim, obj, anim) = Rig();
        var counter = obj.AddComponent<StepCounter>();
        var s = anim.AddClip(new AnimationClip("c").Add(AnimationTrack.Position("", [(0f, Vector3.Zero), (1f, Vector3.UnitX)]))
            .AddEvent(0.5f, "step"));
        // Time and speed are set before Play, which must keep them: the clip runs from 1 s down,
        // passes 0.5 s once and reaches 0 after ten frames. The eleventh leaves room for rounding
        // before the clip is expected to have ended.
        s.NormalizedTime = 1f;
        s.Speed = -1f;
        anim.Play("c");
        Steps(sim, 11);
        Assert.Equal(1, counter.Steps);
        Assert.False(anim.IsPlaying("c"));
    }

    [Fact]
    public void Tracks_reach_named_children_by_path_and_skip_missing_ones()
    {
        var (sim, obj, anim) = Rig();
        var arm = sim.CreateObject("Arm", obj.Transform);
        var hand = sim.CreateObject("Hand", arm.Transform);
        var stray = sim.CreateObject("Hand", obj.Transform); // same name, wrong place
        // Five frames reach the middle of each track, so the arm stands at 90 × 0.5 = 45 degrees
        // and the hand at scale 1.5. No object matches "Arm/Finger"; that track must neither throw
        // nor fall back to moving the root, whose position is checked for this.
        anim.AddClip(new AnimationClip("wave")
            .Add(AnimationTrack.EulerAngles("Arm", [(0f, Vector3.Zero), (1f, new Vector3(0, 0, 90))]))
            .Add(AnimationTrack.Scale("Arm/Hand", [(0f, Vector3.One), (1f, new Vector3(2, 2, 2))]))
            .Add(AnimationTrack.Position("Arm/Finger", [(0f, Vector3.Zero), (1f, Vector3.One)])));
        anim.Play("wave");
        Steps(sim, 5);
        Assert.Equal(45f, arm.Transform.LocalEulerAngles.Z, 2);
        Assert.Equal(1.5f, hand.Transform.LocalScale.X, 3);
        Assert.Equal(Vector3.One, stray.Transform.LocalScale);
        Assert.Equal(Vector3.Zero, obj.Transform.LocalPosition);
    }

    /// <summary>
    /// Says what "Arm" is when the animation starts, as opposed to when the clip is played. In the
    /// last two cases the arm to be driven is created only after the start, so a target looked up
    /// once and kept would miss it.
    /// </summary>
    public enum ArmAtStart { There, NotYetMade, ReplacedByACopy }

    [Theory]
    [InlineData(ArmAtStart.There)]
    [InlineData(ArmAtStart.NotYetMade)]
    [InlineData(ArmAtStart.ReplacedByACopy)]
    public void A_clip_of_the_scene_first_played_in_play_drives_the_arm_there_at_the_time(ArmAtStart arm)
    {
        // Built with the scene, the animation finds its clips' targets before play.
        SceneObject obj = null!, first = null!;
        Animation anim = null!;
        var sim = new Simulation(new()
        {
            Seed = 1,
            Scenes = new SceneCatalog().Add("room", 0, s =>
            {
                // The scene callback runs during LoadImmediately, so the objects leave it through
                // the captured locals, which hold null until then.
                obj = s.CreateObject("headBob");
                anim = obj.AddComponent<Animation>();
                anim.PlayAutomatically = false;
                anim.AddClip(new AnimationClip("wave").Add(AnimationTrack.EulerAngles("Arm", [(0f, Vector3.Zero), (1f, new Vector3(0, 0, 90))])));
                if (arm != ArmAtStart.NotYetMade)
                    first = s.CreateObject("Arm", obj.Transform);
            }),
        });
        sim.SceneManager.LoadImmediately("room");
        Steps(sim, 1); // the animation starts
        if (arm == ArmAtStart.ReplacedByACopy)
        {
            // The extra frame lets the destroyed arm leave the hierarchy before its namesake is
            // created, so the path has one match when the clip plays.
            sim.Destroy(first);
            Steps(sim, 1);
        }
        var driven = arm == ArmAtStart.There ? first : sim.CreateObject("Arm", obj.Transform);

        anim.Play("wave");
        Steps(sim, 5);
        Assert.Equal(45f, driven.Transform.LocalEulerAngles.Z, 2);
    }

    [Fact]
    public void A_colour_track_tints_its_own_copy_of_a_shared_material()
    {
        var (sim, obj, anim) = Rig();
        var shared = new Material(Color.White);
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Material = shared;
        var neighbour = sim.CreateObject("neighbour").AddComponent<MeshRenderer>();
        neighbour.Material = shared;
        // Halfway from opaque white to red with zero alpha, green and alpha have both dropped from
        // 1 to 0.5.
        anim.AddClip(new AnimationClip("fade").Add(AnimationTrack.Color("", [(0f, Color.White), (1f, Color.Red.WithAlpha(0f))])));
        anim.Play("fade");
        Steps(sim, 5);

        // The renderer must have been given a material of its own. Tinting the shared one would
        // also change the neighbour, which still has to hold the white original.
        Assert.NotSame(shared, renderer.Material);
        Assert.Equal(0.5f, renderer.Material.Color.A, 3);
        Assert.Equal(0.5f, renderer.Material.Color.G, 3);
        Assert.True(renderer.Material.IsTransparent);
        Assert.Equal(Color.White, shared.Color);
        Assert.Same(shared, neighbour.Material);
    }

    [Fact]
    public void A_hinged_door_turns_about_its_hinge_edge()
    {
        var (sim, door, anim) = Rig();
        var rest = new Vector3(3, 1, 5);
        door.Transform.LocalPosition = rest;
        var hinge = new Vector3(-0.5f, 0, 0); // a 1 m wide door hinged on its left edge
        // Both clips take the same rest position and hinge offset and differ only in their angles,
        // so closing must lead back exactly to where opening began.
        anim.AddClip(AnimationClips.HingedDoor("InnerdoorOpen", rest, Quaternion.Identity, hinge, 0f, 90f, 1f));
        anim.AddClip(AnimationClips.HingedDoor("InnerdoorClose", rest, Quaternion.Identity, hinge, 90f, 0f, 1f));
        var hingeWorld = rest + hinge;

        anim.Play("InnerdoorOpen");
        for (int i = 0; i < 10; i++)
        {
            // The hinge is checked in each frame, not just at the end: a door whose position moved
            // in a straight line between closed and open would have both ends right and still
            // drift off its hinge midway.
            sim.Step(Frame);
            Assert.True(Vector3.Distance(hingeWorld, door.Transform.TransformPoint(new Vector3(-0.5f, 0, 0))) < 5e-4f);
        }
        Assert.False(anim.IsPlaying("InnerdoorOpen"));
        Assert.Equal(90f, door.Transform.LocalEulerAngles.Y, 2);
        // Opened by a right turn, the free edge swings towards −Z.
        Assert.True(Vector3.Distance(new Vector3(2.5f, 1, 4), door.Transform.TransformPoint(new Vector3(0.5f, 0, 0))) < 1e-4f);

        // The door starts this clip from the open pose left by the first one. Position and
        // rotation are both compared, since the turn about an edge moves the door's centre too.
        anim.Play("InnerdoorClose");
        Steps(sim, 10);
        Assert.True(Vector3.Distance(rest, door.Transform.LocalPosition) < 1e-4f);
        Assert.True(Rotations.Angle(Quaternion.Identity, door.Transform.LocalRotation) < 0.01f);
    }

    [Fact]
    public void A_limb_cycle_swings_opposite_limbs_against_each_other()
    {
        var (sim, body, anim) = Rig();
        var left = sim.CreateObject("LeftLeg", body.Transform);
        var right = sim.CreateObject("RightLeg", body.Transform);
        var swing = new Vector3(30, 0, 0);
        // The last argument shifts the right leg by half a cycle. At 0.4 s of 1.6 s the left leg
        // is at +30 degrees and the right at −30, which the Euler angles report as 330.
        anim.AddClip(AnimationClips.LimbCycle("Walk", 1.6f,
            new LimbSwing("LeftLeg", Vector3.Zero, swing),
            new LimbSwing("RightLeg", Vector3.Zero, swing, 0.5f)));
        anim.Play("Walk");
        Steps(sim, 4); // a quarter cycle: the swing is at its peak
        Assert.Equal(30f, left.Transform.LocalEulerAngles.X, 1);
        Assert.Equal(330f, right.Transform.LocalEulerAngles.X, 1);
    }
}
