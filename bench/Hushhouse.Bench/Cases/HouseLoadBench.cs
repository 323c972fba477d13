using System.Diagnostics;
using Hushhouse.Engine;
using Hushhouse.Game.Audio.Library;
using Hushhouse.Game.Scenes;

namespace Hushhouse.Bench.Cases;

/// <summary>
/// What Play costs before the house can be drawn: building the house scene and its first frame, the
/// first time in the process (as a player meets it, the compiler still cold) and then five times warm.
/// Every clip is made beforehand, as the window has done by the time a player presses Play.
/// </summary>
public sealed class HouseLoadBench : IBenchmarkCase
{
    private const int WarmRuns = 5;

    public string Name => "house-load";

    public void Run(TextWriter output)
    {
        SoundLibrary.Prepare();
        double cold = LoadOnce();
        var warm = new double[WarmRuns];
        for (int i = 0; i < WarmRuns; i++)
            warm[i] = LoadOnce();
        Array.Sort(warm);
        output.WriteLine($"house-load: {cold:F0} ms the first time, then {warm[0]:F0} / {warm[WarmRuns / 2]:F0} / {warm[^1]:F0} ms (min/median/max of {WarmRuns})");
    }

    private static double LoadOnce()
    {
        var sim = new Simulation(new SimulationOptions { Seed = 7, Log = new SilentLog(), Scenes = GameScenes.CreateCatalog() });
        var clock = Stopwatch.StartNew();
        sim.SceneManager.LoadImmediately(GameScenes.House);
        sim.Step(1f / 60f);
        return clock.Elapsed.TotalMilliseconds;
    }
}
