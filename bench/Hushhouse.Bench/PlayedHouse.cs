using System.Numerics;
using Hushhouse.Desktop.Headless;
using Hushhouse.Engine;
using Hushhouse.Game.Scenes;

namespace Hushhouse.Bench;

/// <summary>
/// The real house past its day-1 intro, stepped one 0.02 s physics step a frame, with a player who
/// walks in bursts, turns and presses the use keys through the desktop front end.
/// </summary>
public sealed class PlayedHouse
{
    public const float Frame = 0.02f;

    private readonly DesktopInput keys = new();
    private readonly DesktopInputFrame input = new() { ScreenSize = new Vector2(1280, 720), DeltaTime = Frame };
    private int frame;

    public PlayedHouse(int seed = 7)
    {
        Sim = new Simulation(new SimulationOptions { Seed = seed, Log = new SilentLog(), Scenes = GameScenes.CreateCatalog() });
        Sim.SceneManager.LoadImmediately(GameScenes.House);
        // Lying in bed nothing moves, so the intro goes in long frames until the player has his controls.
        for (int i = 0; i < 200 && Sim.Find("Player") == null; i++)
            Step(0.25f);
        for (int i = 0; i < 600 && Sim.Find("MittPrick") == null; i++)
            Step(1f / 60f);
    }

    public Simulation Sim { get; }

    /// <summary>One frame of the scripted player.</summary>
    public void Play()
    {
        BurstWalker.Press(frame, input, jumps: false);
        keys.Apply(Sim, input);
        frame++;
        Step(Frame);
    }

    /// <summary>One frame of nobody at the controls.</summary>
    public void Step(float seconds)
    {
        // An interstitial freezes the game while shown; a player would close it.
        if (Sim.Ads is HouseAdService { Card: not null } ads)
            ads.CloseCard();
        Sim.Step(seconds);
    }
}

/// <summary>The house's log lines are no part of the measurement.</summary>
internal sealed class SilentLog : ILogSink
{
    public void Write(string line) { }
}
