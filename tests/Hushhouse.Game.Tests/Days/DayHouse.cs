using Hushhouse.Engine;
using Hushhouse.Game.Ads;
using Hushhouse.Game.Days;
using Hushhouse.Game.Enemies;
using Hushhouse.Game.Player;
using Hushhouse.Game.Scenes;
using Hushhouse.Game.State;

namespace Hushhouse.Game.Tests.Days;

/// <summary>The real house on a settings store of the test's own, with the day cycle's components at hand.</summary>
internal sealed class DayHouse
{
    public const float Frame = 1f / 60f;

    public DayHouse(Action<ISettingsStore>? settings = null, int seed = 1, bool playDayOne = true)
    {
        settings?.Invoke(Settings);
        Sim = new Simulation(new SimulationOptions { Seed = seed, Settings = Settings, Log = Log, Scenes = GameScenes.CreateCatalog() });
        Sim.SceneManager.LoadImmediately(GameScenes.House);
        if (playDayOne)
            DayPlay.ThroughTheIntro(Sim);
        else
            Sim.Step(Frame);
    }

    public Simulation Sim { get; }
    public MemorySettingsStore Settings { get; } = new();
    public CapturedLog Log { get; } = new();

    public SceneObject Object(string name) => Sim.FindIncludingInactive(name) ?? throw new InvalidOperationException($"no object \"{name}\"");

    public T Get<T>(string name) where T : class => Object(name).GetComponent<T>() ?? throw new InvalidOperationException($"\"{name}\" has no {typeof(T).Name}");

    public startNewDay Days => Get<startNewDay>("GameController");
    public SceneObject Player => Object("Player");
    public EnemyAIVorkla Enemy => Get<EnemyAIVorkla>(Scenes.House.HouseEnemy.EnemyName);
    public playerCaught Caught => Get<playerCaught>("Player");
    public FPSControllerNEW Controller => Get<FPSControllerNEW>("Player");
    public Camera MainCamera => Get<Camera>("Main Camera");

    /// <summary>What the enemy's catch does: the flag that starts the capture and the zoom.</summary>
    public void CatchInTheOpen()
    {
        Caught.vorklaTakePlayer = true;
        Caught.startFOV = true;
    }

    public void Step() => DayPlay.Step(Sim, Frame);

    public void Seconds(float seconds) => DayPlay.Seconds(Sim, seconds);

    /// <summary>Runs frames until the condition holds, at most <paramref name="seconds"/> of game time; false if it never did.</summary>
    public bool RunUntil(Func<bool> condition, float seconds = 60f)
    {
        for (float t = 0f; t < seconds && !condition(); t += Frame)
            Step();
        return condition();
    }

    /// <summary>From a catch to the end of the next day's intro; false when the intro never handed over.</summary>
    public void ThroughTheNextDay()
    {
        Assert.True(RunUntil(() => !Player.ActiveSelf, 20f), "the capture never put the player to bed");
        DayPlay.ThroughTheIntro(Sim);
    }
}
