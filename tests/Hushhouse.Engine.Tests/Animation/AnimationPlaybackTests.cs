/*
 * Plays short clips on one object and checks the pose, clip time and blend weights that the
 * Animation component produces. Rig supplies an object whose animation starts only on request,
 * Slide a clip whose x position shows its time directly, and Steps the frames. Playback moves only
 * when the simulation steps, while calls such as Play and Stop change the playing state at once.
 * Expected numbers therefore follow from counting frames: three frames of Slide at normal speed
 * give a normalised time of 0.3 and x = 3.
 */
using System.Numerics;

namespace Hushhouse.Engine.Tests.Animation;

using Animation = Hushhouse.Engine.Animation;

public class AnimationPlaybackTests
{
    /// <summary>
    /// Ten frames cover the one-second clips, so each frame at speed 1 adds 0.1 to the normalised
    /// time and 1 to the x of Slide.
    /// </summary>
    private const float Frame = 0.1f;

    /// <summary>
    /// Automatic play is turned off so that a clip starts only when a test asks for it.
    /// </summary>
    private static (Simulation sim, SceneObject obj, Animation anim) Rig()
    {
        var sim = new Simulation(new() { Seed = 1 });
        var obj = sim.CreateObject("rig");
        var anim = obj.AddComponent<Animation>();
        anim.PlayAutomatically = false;
        return (sim, obj, anim);
    }

    /// <summary>Moves x from 0 to 10 over one second.</summary>
    private static AnimationClip Slide(string name, WrapMode wrap = WrapMode.Once) =>
        new AnimationClip(name, wrap).Add(AnimationTrack.Position("", [(0f, Vector3.Zero), (1f, new Vector3(10, 0, 0))]));

    /// <summary>
    /// Passing a dt of 0 applies the pose without moving time on.
    /// </summary>
    private static void Steps(Simulation sim, int frames, float dt = Frame)
    {
        for (int i = 0; i < frames; i++)
            sim.Step(dt);
    }

    /// <summary>
    /// Fifteen frames are 1.5 s of a one-second clip. Once has stopped and leaves x at 10, Loop has
    /// wrapped to 0.5 s and x = 5, and ClampForever holds the last frame at 10 while still counting
    /// as playing.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Once, false, 10f)]
    [InlineData(WrapMode.Loop, true, 5f)]
    [InlineData(WrapMode.ClampForever, true, 10f)]
    public void After_one_and_a_half_lengths_the_wrap_mode_decides(WrapMode wrap, bool stillPlaying, float x)
    {
        var (sim, obj, anim) = Rig();
        anim.AddClip(Slide("s", wrap));
        Assert.True(anim.Play("s"));
        Steps(sim, 15);
        Assert.Equal(stillPlaying, anim.IsPlaying("s"));
        Assert.Equal(stillPlaying, anim.IsPlaying());
        Assert.Equal(x, obj.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void A_clip_is_found_by_a_name_spelled_anew_as_well_as_by_the_one_it_was_added_under()
    {
        var (sim, _, anim) = Rig();
        anim.AddClip(Slide("open"));
        anim.AddClip(Slide("shut"));
        // Built at run time: equal to the literal, not the same string.
        string open = string.Concat("op", "en");
        Assert.True(anim.Play(open));
        Assert.True(anim.IsPlaying("open"));
        Assert.False(anim.IsPlaying(string.Concat("sh", "ut")));
        Assert.Same(anim["open"], anim[open]);
        anim.Stop(open);
        Assert.False(anim.IsPlaying("open"));
        Assert.True(anim.CrossFade(string.Concat("sh", "ut"), 0.5f));
        // Two frames are 0.2 s of the 0.5 s fade, so the clip counts as playing while its weight
        // is still rising.
        Steps(sim, 2);
        Assert.True(anim.IsPlaying("shut"));
        Assert.Null(anim[string.Concat("sh", "ut", "!")]);
    }

    [Fact]
    public void A_once_clip_shows_its_end_frame_then_stops_rewound_and_plays_again_from_the_start()
    {
        var (sim, obj, anim) = Rig();
        var state = anim.AddClip(Slide("s"));
        anim.Play("s");
        Steps(sim, 9);
        Assert.True(anim.IsPlaying("s"));
        // The tenth frame reaches the end, and in that same step the clip poses x = 10, stops and
        // returns its time to 0. The object keeps the end pose, since rewinding the clip does not
        // pose it again.
        Steps(sim, 1);
        Assert.False(anim.IsPlaying("s"));
        Assert.Equal(10f, obj.Transform.LocalPosition.X, 3);
        Assert.Equal(0f, state.Time);

        anim.Play("s");
        Steps(sim, 2);
        Assert.Equal(2f, obj.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void Playing_a_clip_that_is_already_playing_carries_on_and_stops_the_others()
    {
        var (sim, _, anim) = Rig();
        var a = anim.AddClip(Slide("a"));
        var b = anim.AddClip(Slide("b"));
        anim.Play("a");
        Steps(sim, 4);
        // The second Play must not rewind: 4 + 1 frames give 0.5, where a restart would give 0.1.
        anim.Play("a");
        Steps(sim, 1);
        Assert.Equal(0.5f, a.NormalizedTime, 3);

        // Starting b stops and rewinds a at once, before any frame has run.
        anim.Play("b");
        Assert.False(a.IsPlaying);
        Assert.Equal(0f, a.Time);
        Assert.True(b.IsPlaying);
    }

    [Fact]
    public void Cross_fade_moves_weights_linearly_and_blends_the_pose()
    {
        var (sim, obj, anim) = Rig();
        // Both clips hold a constant pose, at x = -1 and x = 1, so the blended x depends on the
        // weights alone.
        anim.AddClip(new AnimationClip("left", WrapMode.Loop).Add(AnimationTrack.Position("", [(0f, new Vector3(-1, 0, 0)), (1f, new Vector3(-1, 0, 0))])));
        anim.AddClip(new AnimationClip("right", WrapMode.Loop).Add(AnimationTrack.Position("", [(0f, new Vector3(1, 0, 0)), (1f, new Vector3(1, 0, 0))])));
        anim.Play("left");
        Steps(sim, 1);

        Assert.True(anim.CrossFade("right", 0.4f));
        Assert.Equal(0f, anim["right"]!.Weight);
        // One frame is 0.1 of the 0.4 s fade, a quarter: 0.75 * -1 + 0.25 * 1 = -0.5.
        Steps(sim, 1);
        Assert.Equal(0.75f, anim["left"]!.Weight, 4);
        Assert.Equal(0.25f, anim["right"]!.Weight, 4);
        Assert.Equal(-0.5f, obj.Transform.LocalPosition.X, 4);

        // Asking again every frame, as the enemy does, neither restarts nor slows the fade.
        anim.CrossFade("right", 0.4f);
        Steps(sim, 1);
        anim.CrossFade("right", 0.4f);
        Assert.Equal(0.5f, anim["right"]!.Weight, 4);
        // These bring the fade to four frames, its full 0.4 s, at which point the clip faded out
        // is stopped as well.
        Steps(sim, 2);
        Assert.False(anim.IsPlaying("left"));
        Assert.Equal(1f, anim["right"]!.Weight, 4);
        Assert.Equal(1f, obj.Transform.LocalPosition.X, 4);
    }

    [Fact]
    public void A_fade_in_from_rest_starts_from_where_the_object_stood()
    {
        var (sim, obj, anim) = Rig();
        obj.Transform.LocalPosition = new Vector3(4, 0, 0);
        anim.AddClip(new AnimationClip("zero", WrapMode.Loop).Add(AnimationTrack.Position("", [(0f, Vector3.Zero), (1f, Vector3.Zero)])));
        anim.CrossFade("zero", 0.4f);
        // With no clip to fade from, the object's own position fills the missing weight: 0.75 * 4
        // + 0.25 * 0 = 3.
        Steps(sim, 1);
        Assert.Equal(3f, obj.Transform.LocalPosition.X, 4);
        Steps(sim, 3);
        Assert.Equal(0f, obj.Transform.LocalPosition.X, 4);
    }

    [Fact]
    public void After_a_clip_has_ended_and_the_object_rested_a_fade_in_starts_from_where_a_script_put_it()
    {
        var (sim, obj, anim) = Rig();
        anim.AddClip(Slide("slide"));
        anim.AddClip(new AnimationClip("zero", WrapMode.Loop).Add(AnimationTrack.Position("", [(0f, Vector3.Zero), (1f, Vector3.Zero)])));
        anim.Play("slide");
        Steps(sim, 15); // ends at x = 10, then rests with nothing playing
        Assert.False(anim.IsPlaying("slide"));
        Assert.Equal(10f, obj.Transform.LocalPosition.X, 4);

        obj.Transform.LocalPosition = new Vector3(4, 0, 0);
        // Idle frames must leave the script's position alone instead of writing the ended clip's
        // pose back.
        Steps(sim, 2);
        Assert.Equal(4f, obj.Transform.LocalPosition.X, 4);
        anim.CrossFade("zero", 0.4f);
        Steps(sim, 1);
        // Fading from the script's x = 4 gives 3, while a fade from the old end pose at 10 would
        // give 7.5.
        Assert.Equal(3f, obj.Transform.LocalPosition.X, 4);
    }

    [Fact]
    public void Speed_minus_fifty_rewinds_to_the_first_frame_within_a_frame()
    {
        var (sim, obj, anim) = Rig();
        var held = anim.AddClip(Slide("held", WrapMode.ClampForever));
        anim.Play("held");
        // Two frames past the end, a ClampForever clip is still playing, so the Play below carries
        // on from there with the new speed.
        Steps(sim, 12);
        // One frame now moves the time by -50 * 0.1 = -5 s, far more than the clip's length, and
        // the time stops at 0 instead of going negative.
        held.Speed = -50f;
        anim.Play("held");
        Steps(sim, 1);
        Assert.Equal(0f, obj.Transform.LocalPosition.X, 4);
        Assert.Equal(0f, held.Time);

        // A once clip that already finished and stopped: rewinding it still lands on the first frame.
        var once = anim.AddClip(Slide("once"));
        anim.Play("once");
        Steps(sim, 11);
        Assert.Equal(10f, obj.Transform.LocalPosition.X, 4);
        once.Speed = -50f;
        anim.Play("once");
        Steps(sim, 1);
        Assert.Equal(0f, obj.Transform.LocalPosition.X, 4);
        // A Once clip also ends when it runs backwards into its start, whereas the ClampForever
        // clip above was only held there.
        Assert.False(anim.IsPlaying("once"));

        // Set back to speed 1, the next play runs forwards from the start.
        once.Speed = 1f;
        anim.CrossFade("once");
        // Five frames outlast the default fade, so x is the clip's full 5 and not a blend with the
        // rest pose at 0.
        Steps(sim, 5);
        Assert.Equal(5f, obj.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void Backwards_from_a_set_end_time_plays_the_clip_in_reverse()
    {
        var (sim, obj, anim) = Rig();
        var s = anim.AddClip(Slide("s"));
        // The time is set before Play, which must start from it and not from 0. Three frames back
        // from 1 then leave 0.7.
        s.NormalizedTime = 1f;
        s.Speed = -1f;
        anim.Play("s");
        Steps(sim, 3);
        Assert.Equal(7f, obj.Transform.LocalPosition.X, 3);
        Assert.Equal(0.7f, s.NormalizedTime, 3);
    }

    [Fact]
    public void Normalised_time_set_while_playing_jumps_the_pose()
    {
        var (sim, obj, anim) = Rig();
        var s = anim.AddClip(Slide("s", WrapMode.Loop));
        anim.Play("s");
        Steps(sim, 2);
        s.NormalizedTime = 0.5f;
        // A step of zero length shows the new pose at exactly 0.5. The full frame after it shows
        // that playback goes on from there.
        Steps(sim, 1, 0f);
        Assert.Equal(5f, obj.Transform.LocalPosition.X, 3);
        Steps(sim, 1);
        Assert.Equal(0.6f, s.NormalizedTime, 3);
    }

    [Fact]
    public void A_clip_the_object_does_not_have_plays_nothing()
    {
        var (sim, obj, anim) = Rig();
        anim.AddClip(Slide("s", WrapMode.Loop));
        anim.Play("s");
        Steps(sim, 3);

        // An unknown name gives false or null and must not disturb the clip already playing, so s
        // goes on to its fourth frame and x = 4.
        Assert.False(anim.Play("InnerdoorOpen"));
        Assert.False(anim.CrossFade("InnerdoorOpen"));
        anim.Stop("InnerdoorOpen");
        Assert.False(anim.IsPlaying("InnerdoorOpen"));
        Assert.Null(anim["InnerdoorOpen"]);
        Assert.True(anim.IsPlaying("s"));
        Steps(sim, 1);
        Assert.Equal(4f, obj.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void A_zero_time_scale_freezes_playback_and_fades()
    {
        var (sim, obj, anim) = Rig();
        anim.AddClip(Slide("a", WrapMode.Loop));
        anim.AddClip(Slide("b", WrapMode.Loop));
        anim.Play("a");
        Steps(sim, 3);
        anim.CrossFade("b");
        sim.Clock.TimeScale = 0f;
        var before = obj.Transform.LocalPosition;
        // Twenty frames at scale 0 must move neither the clip time nor the fade, so b keeps its
        // starting weight of 0.
        Steps(sim, 20);
        Assert.Equal(before, obj.Transform.LocalPosition);
        Assert.Equal(0.3f, anim["a"]!.NormalizedTime, 4);
        Assert.Equal(0f, anim["b"]!.Weight);

        sim.Clock.TimeScale = 1f;
        Steps(sim, 1);
        // Playback goes on from 0.3 without making up for the frozen frames.
        Assert.Equal(0.4f, anim["a"]!.NormalizedTime, 4);
    }

    [Fact]
    public void The_default_clip_plays_by_itself_when_the_object_becomes_active()
    {
        var sim = new Simulation(new() { Seed = 1 });
        var obj = sim.CreateObject("fan");
        obj.SetActive(false);
        var anim = obj.AddComponent<Animation>();
        anim.Clip = Slide("FanSpinn", WrapMode.Loop);
        anim.AddClip(anim.Clip);
        Assert.False(anim.IsPlaying());
        // Activating the object starts its default clip at once, with no step in between.
        obj.SetActive(true);
        Assert.True(anim.IsPlaying("FanSpinn"));
        Steps(sim, 2);
        Assert.Equal(2f, obj.Transform.LocalPosition.X, 3);

        // Added to a live object, the animation wakes before its clips exist; it starts with its first frame.
        var late = sim.CreateObject("clock").AddComponent<Animation>();
        late.AddClip(Slide("Klocka"));
        // This clip is set as the default without AddClip, and it must play rather than the one
        // that was added first.
        late.Clip = Slide("tick", WrapMode.Loop);
        sim.Step(Frame);
        Assert.True(late.IsPlaying("tick"));
        Assert.False(late.IsPlaying("Klocka"));
    }

    [Fact]
    public void A_disabled_animation_holds_its_time()
    {
        var (sim, _, anim) = Rig();
        var s = anim.AddClip(Slide("s", WrapMode.Loop));
        anim.Play("s");
        Steps(sim, 2);
        anim.Enabled = false;
        // Disabled frames add no time, and enabling again carries on from 0.2 instead of
        // restarting the clip.
        Steps(sim, 5);
        Assert.Equal(0.2f, s.NormalizedTime, 4);
        anim.Enabled = true;
        Steps(sim, 1);
        Assert.Equal(0.3f, s.NormalizedTime, 4);
    }
}
