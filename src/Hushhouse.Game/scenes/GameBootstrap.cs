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
    /// Then, at low priority, builds and plays a throwaway house once, so the code behind Play is
    /// compiled while the player reads the menu rather than when he presses it.
    /// </summary>
    public static void PrepareInBackground()
    {
        _ = Task.Run(Audio.Library.SoundLibrary.Prepare);
        _ = Task.Run(Menu.MenuArt.PaintAll);
        new Thread(WarmUpHouse) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "house warm-up" }.Start();
    }

    /// <summary>
    /// Two seconds of play: past the runtime's call count for recompiling a method optimised, so the
    /// per-frame hooks are already at full speed too.
    /// </summary>
    private const int WarmUpFrames = 120;

    private static void WarmUpHouse()
    {
        try
        {
            var scratch = new Simulation(new SimulationOptions { Log = new CapturedLog(), Scenes = GameScenes.CreateCatalog() });
            scratch.SceneManager.LoadImmediately(GameScenes.House);
            for (int i = 0; i < WarmUpFrames; i++)
                scratch.Step(1f / 60f);
        }
        catch (Exception e)
        {
            // Only the head start is lost; a real fault in the house shows again when Play builds it.
            new StandardErrorLog().Write($"house warm-up stopped: {e.Message}");
        }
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
