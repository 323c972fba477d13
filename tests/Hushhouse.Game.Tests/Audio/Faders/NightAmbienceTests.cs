/*
 * Steps the night ambience fader through simulated time and checks its flags and the volume of its
 * audio source. xUnit builds a new instance for each test, so each one begins with the start fade
 * still to run. Tests of the later fades first step 9 s, past that 8 s fade, and then request a
 * change by flag, by method or by moving a body into a trigger volume.
 */
using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Audio;

namespace Hushhouse.Game.Tests.Audio.Faders;

public class NightAmbienceTests
{
    private readonly AudioWorld world = new();
    private readonly FadeNightSound fader;
    private readonly AudioSource source;

    public NightAmbienceTests()
    {
        fader = AmbienceSounds.AddNightAmbience(world.Object("NightAmbience"));
        source = fader.SceneObject.GetComponent<AudioSource>()!;
    }

    [Fact]
    public void From_silence_the_start_fade_takes_eight_seconds_to_reach_its_level()
    {
        world.StepSeconds(7.9f);
        Assert.True(fader.gameStart);
        // A steady 8 s rise to 0.4 gains 0.05 per second, so 7.9 s gives about 0.395; the upper
        // bound fails a fade that arrives early.
        Assert.InRange(source.Volume, 0.39f, 0.3999f);
        world.StepSeconds(0.2f);
        Assert.False(fader.gameStart);
        Assert.Equal(0.4f, source.Volume);
    }

    [Fact]
    public void With_both_requests_the_fade_down_wins_and_settles_at_its_floor()
    {
        world.StepSeconds(9f);
        fader.soundHigh = true;
        fader.soundLow = true;
        // A single step must settle the conflict: the up request is dropped at once, while the
        // down request stays raised until the floor is reached.
        world.Step();
        Assert.False(fader.soundHigh);
        Assert.True(fader.soundLow);
        world.StepSeconds(0.7f);
        Assert.False(fader.soundLow);
        Assert.Equal(0.15f, source.Volume);
    }

    [Fact]
    public void A_fade_up_at_the_top_stays_pending_until_a_fade_down_clears_it()
    {
        world.StepSeconds(9f);
        fader.fadeUp();
        world.StepSeconds(1f);
        Assert.True(fader.soundHigh);
        Assert.Equal(0.4f, source.Volume);

        fader.fadeDown();
        world.Step();
        Assert.False(fader.soundHigh);
        world.StepSeconds(1f);
        Assert.Equal(0.15f, source.Volume);

        fader.fadeUp();
        world.StepSeconds(0.7f);
        Assert.False(fader.soundHigh);
        Assert.Equal(0.4f, source.Volume);
    }

    [Fact]
    public void The_player_passing_the_volumes_moves_the_ambience_between_its_levels()
    {
        var high = world.Volume("nightHigh", new Vector3(10f, 1f, 0f)).AddComponent(new TriggerNightSoundHigh { nightSoundHolder = fader.SceneObject });
        var low = world.Volume("nightLow", new Vector3(-10f, 1f, 0f)).AddComponent(new TriggerNightSoundLow { nightSoundHolder = fader.SceneObject });
        var player = world.Body("Player", AudioWorld.Away);
        var enemy = world.Body("vorkla", AudioWorld.Away);
        world.StepSeconds(9f);

        // The enemy goes first, while the flag is still clear, so a volume that reacted to any
        // body would be caught here.
        world.MoveTo(enemy, low.Transform.Position);
        Assert.False(fader.soundLow);

        world.MoveTo(player, low.Transform.Position);
        world.StepSeconds(1f);
        Assert.Equal(0.15f, source.Volume);

        world.MoveTo(player, high.Transform.Position);
        world.StepSeconds(1f);
        Assert.Equal(0.4f, source.Volume);
    }
}
