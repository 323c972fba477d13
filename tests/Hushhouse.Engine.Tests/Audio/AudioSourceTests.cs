/*
 * Covers the life of an audio source: starting, restarting, looping, pausing, one-shots, sounds at
 * a point and play on awake. Each test builds a simulation through AudioFixture, and those about
 * playback start sounds and step time, then read the source's own state or the list of starts kept
 * by the headless output. That list records starts only, so a sound stays in it after it has
 * ended.
 */
using System.Numerics;
using static Hushhouse.Engine.Tests.Audio.AudioFixture;

namespace Hushhouse.Engine.Tests.Audio;

public class AudioSourceTests
{
    /// <summary>
    /// NaN has its own row because Math.Clamp hands it back unchanged; both the source and the
    /// overall volume must turn it into 0.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.3f, 0.3f)]
    [InlineData(1.7f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void Volume_is_clamped_to_zero_and_one(float set, float expected)
    {
        var sim = NewSimulation();
        var source = Source(sim, null);
        source.Volume = set;
        Assert.Equal(expected, source.Volume);
        sim.Audio.Volume = set;
        Assert.Equal(expected, sim.Audio.Volume);
    }

    [Fact]
    public void One_shots_overlap_each_other_and_the_main_clip_and_stop_ends_them_all()
    {
        var sim = NewSimulation();
        var source = Source(sim, Constant("music", 10f));
        source.Play();
        source.PlayOneShot(Constant("short", 0.05f), 0.5f);
        source.PlayOneShot(Constant("long", 0.5f));
        // The step outlasts the 0.05 s one-shot but not the 0.5 s one, so just "long" is left
        // among the live voices while the main clip plays on.
        sim.Step(0.1f);
        Assert.Equal(["long"], source.OneShots.Select(v => v.Clip!.Name));
        Assert.True(source.IsPlaying);

        var played = Recorder(sim).Played;
        Assert.Equal(["music", "short", "long"], played.Select(e => e.Clip));
        Assert.Equal([SoundStart.Play, SoundStart.OneShot, SoundStart.OneShot], played.Select(e => e.Kind));
        Assert.Equal(0.5f, played[1].Volume);
        Assert.Same(source.SceneObject, played[1].Source);

        source.Stop();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Play_restarts_the_clip_and_a_finished_clip_stops()
    {
        var sim = NewSimulation();
        var source = Source(sim, Constant("knock", 0.3f));
        source.Play();
        sim.Step(0.2f);
        Assert.InRange(source.PlaybackTime, 0.199f, 0.201f);
        // Playing again at 0.2 s must go back to 0 rather than carry on. The two steps after it
        // add up to 0.4 s, past the 0.3 s clip, which then ends by itself.
        source.Play();
        Assert.Equal(0f, source.PlaybackTime);
        sim.Step(0.2f);
        sim.Step(0.2f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_looping_clip_wraps_around_its_end()
    {
        var sim = NewSimulation();
        var source = Source(sim, Constant("hum", 0.1f));
        source.Loop = true;
        source.Play();
        // 0.25 s is two full passes of the 0.1 s clip and 0.05 s of a third; the overshoot must be
        // kept, not reset to 0 at the wrap.
        sim.Step(0.25f);
        Assert.True(source.IsPlaying);
        Assert.InRange(source.PlaybackTime, 0.049f, 0.051f);
    }

    [Fact]
    public void Pitch_changes_the_playback_speed()
    {
        var sim = NewSimulation();
        var source = Source(sim, Constant("tone", 1f));
        // At double pitch, 0.25 s of real time uses up 0.5 s of the clip.
        source.Pitch = 2f;
        source.Play();
        sim.Step(0.25f);
        Assert.InRange(source.PlaybackTime, 0.499f, 0.501f);
    }

    [Fact]
    public void Pause_holds_every_source_in_place_but_a_time_scale_of_zero_does_not()
    {
        var sim = NewSimulation();
        var source = Source(sim, Constant("music", 10f));
        source.Play();
        // A paused source still counts as playing, so IsPlaying cannot tell whether sound is
        // moving on; the playback time can.
        sim.Audio.Paused = true;
        sim.Step(0.2f);
        Assert.Equal(0f, source.PlaybackTime);
        Assert.True(source.IsPlaying);

        sim.Audio.Paused = false;
        // Sound follows real time, so music keeps running while the game itself stands still.
        sim.Clock.TimeScale = 0f;
        sim.Step(0.2f);
        Assert.InRange(source.PlaybackTime, 0.199f, 0.201f);
    }

    [Fact]
    public void A_point_sound_lives_on_a_temporary_object_that_goes_away_after_the_clip()
    {
        var sim = NewSimulation();
        var source = sim.Audio.PlayClipAtPoint(Constant("vase", 0.3f), new Vector3(2, 0, 5), 0.8f);
        var obj = source.SceneObject;
        Assert.Equal("One shot audio", obj.Name);
        Assert.Equal(new Vector3(2, 0, 5), obj.Transform.Position);
        Assert.Equal(1f, source.SpatialBlend);
        var e = Assert.Single(Recorder(sim).Played);
        Assert.Equal(("vase", SoundStart.AtPoint, 0.8f), (e.Clip, e.Kind, e.Volume));

        // 0.22 s into a 0.3 s clip the object must still be there. Two steps are used here and
        // below because removal comes a frame after the clip's end.
        sim.Step(0.2f);
        sim.Step(0.02f);
        Assert.True(SceneObject.Exists(obj));
        sim.Step(0.2f); // the clip ends here; the object goes at the next end of frame
        sim.Step(0.02f);
        Assert.False(SceneObject.Exists(obj));
        Assert.DoesNotContain(source, sim.Audio.Sources);
    }

    [Fact]
    public void Deactivating_stops_the_source_and_reactivating_plays_it_again_when_play_on_awake()
    {
        var sim = NewSimulation();
        var obj = sim.CreateObject("forest");
        // The object is made inactive before the source is added, so that play on awake has to
        // wait for the first activation.
        obj.SetActive(false);
        var source = obj.AddComponent(new AudioSource { Clip = Constant("birds", 5f), Loop = true, PlayOnAwake = true });
        Assert.False(source.IsPlaying);

        obj.SetActive(true);
        Assert.True(source.IsPlaying);
        // Half a second of playback makes the later check mean something: a time of 0 after
        // reactivation shows a restart, where a resumed clip would stand at 0.5 s.
        sim.Step(0.5f);
        obj.SetActive(false);
        Assert.False(source.IsPlaying);
        obj.SetActive(true);
        Assert.Equal(0f, source.PlaybackTime);
        Assert.Equal(2, Recorder(sim).CountOf("birds"));
    }

    [Fact]
    public void A_source_without_play_on_awake_stays_silent_until_asked()
    {
        var sim = NewSimulation();
        var source = Source(sim, Constant("click", 0.1f));
        sim.Step(0.02f);
        Assert.False(source.IsPlaying);
        Assert.Empty(Recorder(sim).Played);
    }
}
