/*
 * Runs the blinking alarm lamp through its two flags, startBlink and soundOff, and follows it by
 * the texture it shows and the beeps the world records. The lamp is grey for half a second, then
 * red for half a second, with a beep as it turns red.
 */
using Hushhouse.Game.Audio;

namespace Hushhouse.Game.Tests.Audio.Faders;

public class AlarmLampTests
{
    private readonly AudioWorld world = new();
    private readonly camLampBlink lamp;

    public AlarmLampTests()
    {
        lamp = AmbienceSounds.AddAlarmLamp(world.Object("Kameralampa"));
        world.Step();
    }

    private string Shown => lamp.SceneObject.GetComponent<Hushhouse.Engine.MeshRenderer>()!.Material.Texture!.Name;

    /// <summary>The phases the lamp goes through, frame by frame: "gRg" is grey, then red, then grey.</summary>
    private string Watch(float seconds)
    {
        var phases = new List<char>();
        // Rounding keeps a quotient just under a whole number from losing a frame in the cast.
        for (int i = 0; i < (int)MathF.Round(seconds / AudioWorld.Frame); i++)
        {
            world.Step();
            char now = Shown == "camLampRed" ? 'R' : 'g';
            if (phases.Count == 0 || phases[^1] != now)
                phases.Add(now);
        }
        return new string([.. phases]);
    }

    [Fact]
    public void Blinks_grey_and_red_every_half_second_beeping_on_each_red()
    {
        lamp.startBlink = true;
        world.StepSeconds(0.46f);
        Assert.Equal("camLampGrey", Shown);
        Assert.False(world.Played.HasPlayed("pipljud"));
        world.StepSeconds(0.1f);
        Assert.Equal("camLampRed", Shown);
        Assert.Equal(1, world.Played.CountOf("pipljud"));
        // Watching starts about 0.56 s in, during the first red. The changes at 1.0, 1.5, 2.0 and
        // 2.5 s give RgRgR, and reds at 0.5, 1.5 and 2.5 s make three beeps.
        Assert.Equal("RgRgR", Watch(2.2f));
        Assert.Equal(3, world.Played.CountOf("pipljud"));
    }

    [Fact]
    public void Sound_off_finishes_the_running_cycle_then_the_lamp_stays_grey()
    {
        lamp.startBlink = true;
        world.StepSeconds(0.7f);
        Assert.Equal("camLampRed", Shown);
        lamp.soundOff = true;
        // The red that is showing runs to its end, then grey holds for the rest of the three
        // seconds and startBlink is cleared.
        Assert.Equal("Rg", Watch(3f));
        Assert.Equal(1, world.Played.CountOf("pipljud"));
        Assert.False(lamp.startBlink);
    }

    [Fact]
    public void Sound_off_during_the_grey_half_shows_red_once_without_a_beep()
    {
        lamp.startBlink = true;
        world.StepSeconds(0.2f);
        lamp.soundOff = true;
        Assert.Equal("gRg", Watch(2f));
        Assert.False(world.Played.HasPlayed("pipljud"));
    }

    [Fact]
    public void Sound_off_before_the_first_blink_leaves_the_lamp_grey_and_silent()
    {
        lamp.soundOff = true;
        lamp.startBlink = true;
        Assert.Equal("g", Watch(2f));
        Assert.False(world.Played.HasPlayed("pipljud"));
    }
}
