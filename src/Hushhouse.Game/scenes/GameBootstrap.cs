using Hushhouse.Engine;

namespace Hushhouse.Game.Scenes;

/// <summary>How every host (window, headless runner, tests) starts the game.</summary>
public static class GameBootstrap
{
    /// <summary>
    /// Creates a simulation that knows the game's scenes and loads the first one.
    /// <paramref name="beforeFirstScene"/> lets a host add its platform systems before anything wakes.
    /// </summary>
    public static Simulation Start(
        int seed,
        ISettingsStore settings,
        ILogSink log,
        IHostActions host,
        string startScene = GameScenes.Menu,
        Action<Simulation>? beforeFirstScene = null)
    {
        var simulation = new Simulation(new SimulationOptions
        {
            Seed = seed,
            Settings = settings,
            Log = log,
            Host = host,
            Scenes = GameScenes.CreateCatalog(),
        });
        beforeFirstScene?.Invoke(simulation);
        simulation.SceneManager.LoadImmediately(startScene);
        return simulation;
    }
}
