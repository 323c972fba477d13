/*
 * Starts whole games one after another on one settings folder to show that the menu music switch
 * is kept on disk. Each StartGame builds a new Simulation with its own sound output, so only the
 * stored setting passes from one to the next and the play counts begin again.
 */
using Hushhouse.Engine;
using Hushhouse.Game.Audio;
using Hushhouse.Game.Scenes;

namespace Hushhouse.Game.Tests.Audio.Faders;

public sealed class MusicSwitchTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("hushhouse-music-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>A fresh game on the same settings folder, in its menu.</summary>
    private (Simulation sim, stopMusik music, AudioSource source) StartGame()
    {
        var log = new CapturedLog();
        var sim = new Simulation(new SimulationOptions
        {
            Seed = 1, Log = log, Settings = new FileSettingsStore(folder, log), Scenes = GameScenes.CreateCatalog(),
        });
        sim.SceneManager.LoadImmediately(GameScenes.Menu);
        sim.Step(AudioWorld.Frame);
        var music = sim.FindComponent<stopMusik>()!;
        return (sim, music, music.SceneObject.GetComponent<AudioSource>()!);
    }

    /// <summary>
    /// The options name no output, and the simulation then uses the headless one; the cast throws
    /// if that changes.
    /// </summary>
    private static HeadlessSoundOutput Played(Simulation sim) => (HeadlessSoundOutput)sim.Audio.Output;

    [Fact]
    public void The_music_switch_holds_across_a_restart()
    {
        var (first, music, source) = StartGame();
        Assert.True(source.IsPlaying);
        Assert.Equal(1, Played(first).CountOf("menuMusic"));
        music.turnOff();
        Assert.False(music.musicOnOff);
        Assert.False(source.IsPlaying);

        // The first game is never closed, so turnOff itself must have stored the choice by now.
        var (second, music2, source2) = StartGame();
        Assert.False(source2.IsPlaying);
        second.Step(AudioWorld.Frame);
        Assert.False(Played(second).HasPlayed("menuMusic"));
        music2.turnOn();
        Assert.True(music2.musicOnOff);
        Assert.True(source2.IsPlaying);
        Assert.Equal(1, Played(second).CountOf("menuMusic"));

        var (_, _, source3) = StartGame();
        Assert.True(source3.IsPlaying);
    }

    [Fact]
    public void An_unexpected_stored_value_keeps_the_music_off()
    {
        var log = new CapturedLog();
        new FileSettingsStore(folder, log).SetInt("musikOnOff", 7);
        var (_, music, source) = StartGame();
        Assert.False(source.IsPlaying);
        // The flag stays true although nothing plays, so with such a value musicOnOff doesn't tell
        // whether the music is on.
        Assert.True(music.musicOnOff);
    }
}
