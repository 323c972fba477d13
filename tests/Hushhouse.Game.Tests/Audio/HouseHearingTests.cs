/*
 * Runs the real house without a sound card and asks the mixer what gain each ear gets from a
 * source. The constructor loads the house, plays through the intro and measures how far the
 * player's position lies above his spawn point. The tests then move him or trigger a sound, step
 * the simulation where positions must settle, and read either the mixer's gains or the output's
 * record of started clips.
 */
using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Audio;
using Hushhouse.Game.Scenes;
using Hushhouse.Game.Scenes.House;

namespace Hushhouse.Game.Tests.Audio;

/// <summary>
/// What the player hears in the real house, as the mixer weighs it for his ears: his own sounds,
/// the crickets outside and the in-game click.
/// </summary>
public class HouseHearingTests
{
    private const float Step = 0.02f;

    private readonly Simulation sim = new(new SimulationOptions { Seed = 5, Scenes = GameScenes.CreateCatalog() });
    private readonly float standHeight;

    public HouseHearingTests()
    {
        sim.SceneManager.LoadImmediately(GameScenes.House);
        Days.DayPlay.ThroughTheIntro(sim);
        // Measured only after the intro, once the player is in place. StandAt adds it back, so
        // tests can give positions at foot level.
        standHeight = Player.Position.Y - HouseLayout.Place("PlayerSpawn").Position.Y;
    }

    private Transform Player => sim.Find("Player")!.Transform;

    private HeadlessSoundOutput Output => (HeadlessSoundOutput)sim.Audio.Output;

    private void Wait(float seconds)
    {
        // A float quotient can land just under a whole number, and plain truncation would then
        // lose a step; rounded, 0.1 s gives 5 steps and 15 s gives 750.
        for (int i = 0; i < (int)MathF.Round(seconds / Step); i++)
            sim.Step(Step);
    }

    private void StandAt(Vector3 feet)
    {
        Player.Position = feet + new Vector3(0f, standHeight, 0f);
        Wait(0.1f);
    }

    /// <summary>The louder ear's gain of a source, in dB, listener volume included.</summary>
    private float HeardDb(AudioSource source)
    {
        var ears = sim.Audio.Listener!.Transform;
        SoundMixer.Gains(source, new ListenerPose(ears.Position, ears.Rotation), sim.Audio.Volume, out float left, out float right);
        // The 1e-6 floor keeps the logarithm finite: a silent source reads −120 dB and a gain of 1
        // reads 0 dB.
        return 20f * MathF.Log10(MathF.Max(MathF.Max(left, right), 1e-6f));
    }

    private AudioSource LastStarted(string clip) => Output.Played.Last(p => p.Clip == clip).Source.GetComponent<AudioSource>()!;

    [Theory]
    [InlineData("hukarSig", "hukaSig")]
    [InlineData("CarIn", "inCar")]
    [InlineData("GunShoot", "gunShot")]
    public void The_players_own_sounds_are_heard_at_full_level_in_both_ears_while_he_moves(string operation, string clip)
    {
        var bank = sim.Find(HouseSound.PlayerBankName)!.GetComponent<soundEffects>()!;
        // The operation is looked up by name at run time, so renaming a method of soundEffects
        // breaks these rows without a compile error.
        typeof(soundEffects).GetMethod(operation)!.Invoke(bank, null);
        var source = LastStarted(clip);
        var ears = sim.Audio.Listener!.Transform;
        SoundMixer.Gains(source, new ListenerPose(ears.Position, ears.Rotation), 1f, out float left, out float right);
        Assert.Equal((1f, 1f), (left, right));

        // Walking away while the clip plays does not leave it behind.
        Player.Position += new Vector3(0f, 0f, 1.5f);
        sim.Step(Step);
        Assert.Equal(0f, HeardDb(source), 3);
    }

    [Fact]
    public void The_crickets_belong_to_the_yard_fading_indoors_and_silent_in_the_cellar()
    {
        Wait(15f); // the crickets rise from 7 s
        var crickets = sim.Find("Crickets")!.GetComponent<AudioSource>()!;
        StandAt(new Vector3(2f, 0f, -6f));
        float yard = HeardDb(crickets);
        // The y values pick the storey: the yard is at 0, the bedroom 3.6 above it and the cellar
        // 3.6 below.
        StandAt(new Vector3(10.5f, 3.6f, 3f));
        float bedroom = HeardDb(crickets);
        StandAt(new Vector3(18f, -3.6f, 21f));
        float cellar = HeardDb(crickets);

        Assert.True(yard > -8f, $"yard {yard:F1} dB");
        Assert.True(bedroom < yard - 10f, $"bedroom {bedroom:F1} dB, yard {yard:F1} dB");
        Assert.True(cellar < -60f, $"cellar {cellar:F1} dB");
    }

    [Fact]
    public void The_in_game_click_is_heard_at_full_level_while_the_ambience_is_silent()
    {
        var ambience = sim.Find("SoundHouse")!;
        // With the source at 0, a click merely scaled by the ambience's volume would be recorded
        // as 0, so the expected 1 proves that silencing the ambience does not silence the click.
        ambience.GetComponent<AudioSource>()!.Volume = 0f;
        ambience.GetComponent<backgroundSound>()!.buttonClick();

        // The event's volume is the playing source's volume times the one-shot's.
        var click = Output.Played.Last(p => p.Clip == "knappLjud");
        Assert.Equal((ambience, 1f), (click.Source, click.Volume));
    }
}
