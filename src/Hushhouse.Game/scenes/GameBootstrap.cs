using Hushhouse.Engine;

namespace Hushhouse.Game.Scenes;

/// <summary>How every host (window, headless runner, tests) starts the game.</summary>
public static class GameBootstrap
{
    /// <summary>
    /// A simulation that knows the game's scenes, with no scene loaded yet, so a host can hook scene
    /// loads first. With <paramref name="adsEnabled"/> off (the --no-ads flag) every ad request only logs.
    /// </summary>
    public static Simulation Create(int seed, ISettingsStore settings, ILogSink log, IHostActions host, bool adsEnabled = true)
    {
        var simulation = new Simulation(new SimulationOptions
        {
            Seed = seed,
            Settings = settings,
            Log = log,
            Host = host,
            Scenes = GameScenes.CreateCatalog(),
        });
        if (simulation.Ads is HouseAdService houseAds)
            houseAds.Enabled = adsEnabled;
        return simulation;
    }

    /// <summary>
    /// Starts making, on other cores, what the first scenes will ask for (every sound, the menu's
    /// pictures), so a window can open meanwhile; anything asked for sooner is made on the spot.
    /// </summary>
    public static void PrepareInBackground()
    {
        _ = Task.Run(Audio.Library.SoundLibrary.Prepare);
        _ = Task.Run(Menu.MenuArt.PaintAll);
    }

    /// <summary>
    /// Creates the game and loads its first scene. <paramref name="beforeFirstScene"/> lets a host add
    /// its platform systems before anything wakes.
    /// </summary>
    public static Simulation Start(
        int seed,
        ISettingsStore settings,
        ILogSink log,
        IHostActions host,
        string startScene = GameScenes.Menu,
        bool adsEnabled = true,
        Action<Simulation>? beforeFirstScene = null)
    {
        var simulation = Create(seed, settings, log, host, adsEnabled);
        beforeFirstScene?.Invoke(simulation);
        simulation.SceneManager.LoadImmediately(startScene);
        return simulation;
    }
}
