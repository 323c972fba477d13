/*
 * Drives the caption lines in a small world with one listener, no house and no enemies. The
 * constructor builds the captions without a floor plan, Source places an emitter, and Play starts
 * a clip and steps the world once, so the result can be read straight away. Tests then compare
 * Texts, which lists the newest line first, or look at the UiText lines themselves for visibility
 * and fading. Time moves only through world.Step and StepSeconds, so the waits count simulated
 * seconds.
 */
using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Audio.Captions;
using Hushhouse.Game.Audio.Library;
using Hushhouse.Game.Scenes.InGame;
using Hushhouse.Game.State;

namespace Hushhouse.Game.Tests.Audio.Captions;

/// <summary>The caption lines in a bare world: ears at the origin facing +Z, sounds put round them.</summary>
public class SoundCaptionsTests
{
    private readonly AudioWorld world = new();
    private readonly SoundCaptions captions;

    public SoundCaptionsTests()
    {
        world.Object("Ears").AddComponent<AudioListener>();
        // With no places given, a bearing ends in near or far instead of a room name. The step
        // after it lets the components start before a test plays its first sound.
        captions = CaptionScreen.Build(world.Sim, places: null);
        world.Step();
    }

    /// <summary>
    /// SpatialBlend 1 makes the source positional, which its caption needs to carry a bearing.
    /// </summary>
    private AudioSource Source(Vector3 at, float minDistance = 1f)
    {
        var obj = world.Object("Source");
        obj.Transform.Position = at;
        return obj.AddComponent(new AudioSource { SpatialBlend = 1f, MinDistance = minDistance });
    }

    private void Play(AudioSource source, string clip)
    {
        source.PlayOneShot(SoundLibrary.Get(clip));
        world.Step();
    }

    /// <summary>
    /// Counts from one, so Line(1) is the top line, lines[0].
    /// </summary>
    private UiText Line(int i) => captions.lines[i - 1];

    [Fact]
    public void A_sound_shows_its_kind_and_bearing_on_the_top_line()
    {
        Play(Source(new Vector3(-3f, 0f, -3f)), "doorOpen");
        Assert.Equal(["[a door creaks — behind, left, near]"], captions.Texts);
        Assert.True(Line(1).IsShown);
        Assert.Equal("[a door creaks — behind, left, near]", Line(1).Text);
        Assert.False(Line(2).IsShown);
    }

    [Fact]
    public void Repeats_merge_into_one_line_counted_or_for_steps_kept_alive()
    {
        var door = Source(new Vector3(0f, 0f, 10f));
        Play(door, "doorLockedLjud");
        world.StepSeconds(1f);
        Play(door, "prisonDoorLocked"); // another clip of the same kind
        Play(door, "doorLockedLjud");
        var enemy = Source(new Vector3(4f, 0f, 0f));
        // Four different step clips share one kind and bring no count, while the three rattles
        // before them end in ×3. The one-second pause above is short enough for the first rattle's
        // line to be still there.
        for (int i = 1; i <= 4; i++)
            Play(enemy, "footstepVorkla" + i);

        Assert.Equal(["[heavy footsteps — right, near]", "[something locked rattles — ahead, far] ×3"], captions.Texts);
    }

    [Fact]
    public void A_line_that_has_gone_leaves_nothing_of_its_count_to_the_next_sounds()
    {
        var door = Source(new Vector3(0f, 0f, 10f));
        for (int i = 0; i < 3; i++)
            Play(door, "doorLockedLjud");
        Assert.Equal(["[something locked rattles — ahead, far] ×3"], captions.Texts);
        world.StepSeconds(SoundCaptions.LineSeconds + 0.5f);
        Assert.Empty(captions.Texts);

        // Another kind goes first, then the rattle returns. It must start without a count, and it
        // takes the top line because it is the newer sound.
        Play(Source(new Vector3(-3f, 0f, -3f)), "doorOpen");
        Play(door, "doorLockedLjud");
        Assert.Equal(["[something locked rattles — ahead, far]", "[a door creaks — behind, left, near]"], captions.Texts);
        Assert.Equal("[something locked rattles — ahead, far]", Line(1).Text);
    }

    [Fact]
    public void A_line_fades_in_its_last_second_and_goes_a_few_seconds_after_its_last_sound()
    {
        var clock = Source(new Vector3(0f, 0f, 20f));
        Play(clock, "klockljud");
        // These waits are fixed numbers, not taken from LineSeconds: full strength after 2.5 s and
        // about half after 3.5 s fit a line that ends near 4 s. Changing the lifetime means
        // changing them too.
        world.StepSeconds(2.5f);
        Assert.Equal(1f, Line(1).Color.A);
        world.StepSeconds(1f);
        Assert.InRange(Line(1).Color.A, 0.3f, 0.7f);
        Play(clock, "klockljud"); // a repeat renews the line
        Assert.Equal(1f, Line(1).Color.A);
        world.StepSeconds(SoundCaptions.LineSeconds);
        Assert.Empty(captions.Texts);
        Assert.False(Line(1).IsShown);
    }

    [Fact]
    public void A_faint_sound_is_left_out_but_the_enemy_is_captioned_however_quiet()
    {
        // Logarithmic rolloff from 1 m: 100 m away a clip arrives at 1 %.
        var far = Source(new Vector3(0f, 0f, 100f));
        Play(far, "glassFall");
        Assert.Empty(captions.Texts);
        // At 5 % volume and 1 % from the distance, the laugh arrives at 0.05 %, far below the
        // glass that was left out, and is still shown.
        far.Volume = 0.05f;
        Play(far, "vorklaLaugh1");
        Assert.Equal(["[a deep laugh — ahead, far]"], captions.Texts);
    }

    [Fact]
    public void The_players_steps_and_clicks_are_not_captioned_and_flat_sounds_carry_no_bearing()
    {
        // This source is positional but sits at the ears, so the rustle gets no bearing because of
        // its distance. The music gets none for another reason: its source is flat.
        var ears = Source(Vector3.Zero);
        Play(ears, "footstepConcrete2");
        Play(ears, "knappLjud");
        var music = world.Object("Music").AddComponent(new AudioSource { Clip = SoundLibrary.Get("huntingMusic") });
        music.Play();
        world.Step();
        Play(ears, "hukaSig");
        Assert.Equal(["[clothes rustle]", "[tense hunting music]"], captions.Texts);
    }

    [Fact]
    public void A_positional_loop_keeps_its_line_while_it_plays_and_the_bearing_follows_the_view()
    {
        var bats = Source(new Vector3(0f, 0f, 5f));
        bats.Clip = SoundLibrary.Get("batsFlap");
        bats.Loop = true;
        bats.Play();
        // Waits longer than a line lives after a single sound, so only the running loop can have
        // kept it.
        world.StepSeconds(SoundCaptions.LineSeconds + 2f);
        Assert.Equal(["[wings flutter — ahead, near]"], captions.Texts);

        // A quarter turn about +Y faces the ears along +X, which puts the bats at +Z on the left.
        world.Sim.Find("Ears")!.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        world.Step();
        Assert.Equal(["[wings flutter — left, near]"], captions.Texts);

        bats.Stop();
        // Stopping the loop doesn't remove the line at once; it runs out its normal lifetime, and
        // the extra 0.1 s carries the test past the end.
        world.StepSeconds(SoundCaptions.LineSeconds + 0.1f);
        Assert.Empty(captions.Texts);
    }

    [Fact]
    public void The_oldest_line_gives_way_when_every_line_is_in_use()
    {
        var s = Source(new Vector3(0f, 0f, 3f));
        // The five clips must be of different kinds, or they would merge and leave a line free.
        // They also have to outnumber CaptionScreen.Lines, so raising that to five or more calls
        // for more clips here.
        foreach (var clip in new[] { "doorOpen", "glassFall", "klockljud", "gunShot", "hitCam" })
            Play(s, clip);
        Assert.Equal(CaptionScreen.Lines, captions.Texts.Count());
        Assert.DoesNotContain(captions.Texts, t => t.Contains("door", StringComparison.Ordinal));
        Assert.StartsWith("[a camera smashes", captions.Texts.First(), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void With_the_option_off_or_a_sound_device_and_no_choice_nothing_is_captioned(bool turnedOff, bool device, bool shown)
    {
        // Both switches are set after the constructor has built and stepped the captions, so they
        // have to be noticed while running. The first row shows the default: with no device and no
        // stored choice, captions are on.
        if (turnedOff)
            world.Sim.Settings.SetInt(SettingsKeys.SoundCaptions, 0);
        if (device)
            world.Sim.Audio.Output = new PlayingOutput();
        Play(Source(new Vector3(0f, 0f, 3f)), "glassFall");
        Assert.Equal(shown, captions.Texts.Any());
    }
}

/// <summary>An output standing in for an open sound device.</summary>
internal sealed class PlayingOutput : ISoundOutput
{
    public int SampleRate => SoundMixer.DefaultSampleRate;
    public bool WantsSamples => true;
    public void Started(in SoundEvent sound) { }
    public void Write(ReadOnlySpan<float> stereo) { }
}
