/*
 * Drives the house ambience fader through its fadeUp and fadeDown flags and watches the volume of
 * its source, which keeps looping even at zero. A test sets a flag, the fader moves the volume a
 * little each frame, and it clears the flag when it reaches 0.1 or silence.
 */
using Hushhouse.Engine;
using Hushhouse.Game.Audio;

namespace Hushhouse.Game.Tests.Audio.Faders;

public class HouseAmbienceTests
{
    private readonly AudioWorld world = new();
    private readonly backgroundSound fader;
    private readonly AudioSource source;

    public HouseAmbienceTests()
    {
        fader = AmbienceSounds.AddHouseAmbience(world.Object("HouseAmbience"));
        source = fader.SceneObject.GetComponent<AudioSource>()!;
        world.Step();
    }

    [Fact]
    public void Rises_to_its_ceiling_in_a_third_of_a_second_and_falls_back_as_fast()
    {
        Assert.True(source.IsPlaying);
        fader.fadeUp = true;
        // One frame moves the volume by 0.006, as the next test shows. Sixteen frames give 0.096,
        // still rising; the seventeenth would make 0.102 and is held at 0.1.
        world.StepSeconds(0.32f);
        Assert.True(fader.fadeUp);
        Assert.InRange(source.Volume, 0.09f, 0.1f);
        world.StepSeconds(0.04f);
        Assert.False(fader.fadeUp);
        Assert.Equal(0.1f, source.Volume);
        world.StepSeconds(2f);
        Assert.Equal(0.1f, source.Volume);

        fader.fadeDown = true;
        world.StepSeconds(0.32f);
        Assert.True(fader.fadeDown);
        world.StepSeconds(0.04f);
        Assert.False(fader.fadeDown);
        Assert.Equal(0f, source.Volume);
        Assert.True(source.IsPlaying, "the fader only moves the volume; the loop keeps playing");
    }

    [Fact]
    public void Both_requests_in_one_frame_hold_the_volume_then_the_fade_up_wins()
    {
        source.Volume = 0.05f;
        fader.fadeUp = true;
        fader.fadeDown = true;
        world.Step();
        // Up and down cancel out within the frame, and only fadeDown is dropped, so the next frame
        // rises from 0.05 to 0.056.
        Assert.Equal(0.05f, source.Volume, 5);
        Assert.True(fader.fadeUp);
        Assert.False(fader.fadeDown);

        world.Step();
        Assert.Equal(0.056f, source.Volume, 5);
    }

    [Fact]
    public void A_fade_down_at_silence_ends_in_its_first_frame()
    {
        fader.fadeDown = true;
        world.Step();
        Assert.False(fader.fadeDown);
        Assert.Equal(0f, source.Volume);
    }

    [Fact]
    public void The_in_game_click_plays_over_the_ambience_at_full_volume()
    {
        // Clears the record of the ambience's own start, so that the click is the single entry.
        world.Played.Clear();
        fader.buttonClick();
        var click = Assert.Single(world.Played.Played);
        // Heard while the ambience is silent, and not louder once it is up.
        Assert.Equal(("knappLjud", SoundStart.OneShot, 1f), (click.Clip, click.Kind, click.Volume));
        source.Volume = 0.1f;
        fader.buttonClick();
        Assert.Equal(1f, world.Played.Played[^1].Volume, 5);
    }
}
