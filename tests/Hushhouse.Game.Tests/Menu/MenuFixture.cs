using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Ads;
using Hushhouse.Game.Scenes;
using Hushhouse.Game.State;

namespace Hushhouse.Game.Tests.Menu;

/// <summary>The real game, opened on the menu scene in a 1280x720 window, driven by touches on named objects.</summary>
internal sealed class MenuFixture
{
    public const float Frame = 1f / 60f;

    public MenuFixture(ISettingsStore? settings = null, string scene = GameScenes.Menu)
    {
        Settings = settings ?? new MemorySettingsStore();
        Sim = new Simulation(new SimulationOptions { Seed = 1, Settings = Settings, Log = Log, Host = Host, Scenes = GameScenes.CreateCatalog() });
        Sim.SceneManager.LoadImmediately(scene);
        Step();
    }

    public Simulation Sim { get; }
    public ISettingsStore Settings { get; }
    public CapturedLog Log { get; } = new();
    public HeadlessHostActions Host { get; } = new();

    /// <summary>A fresh install that has been through the loading panel and accepted consent, with the title in.</summary>
    public static MenuFixture PastConsent(ISettingsStore? settings = null)
    {
        var game = new MenuFixture(settings);
        game.StepSeconds(5.1f);
        game.Tap("acceptButton");
        game.StepSeconds(1.5f);
        return game;
    }

    public SceneObject Object(string name) =>
        Sim.FindIncludingInactive(name) ?? throw new InvalidOperationException($"The scene has no object \"{name}\".");

    public T Get<T>(string name) where T : class =>
        Object(name).GetComponent<T>() ?? throw new InvalidOperationException($"\"{name}\" has no {typeof(T).Name}.");

    public bool Shown(string name) => Object(name).ActiveInHierarchy;

    public Vector2 Centre(string name) => Get<UiElement>(name).GetRect(Sim.Input.ScreenSize).Center;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
            Sim.Step(Frame);
    }

    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / Frame));

    /// <summary>A finger down, held a frame and lifted on the object, then a frame without fingers.</summary>
    public void Tap(string name) => Tap(Centre(name));

    public void Tap(Vector2 at) => Touches([new Touch(0, at, TouchPhase.Began)], [new Touch(0, at, TouchPhase.Stationary)], [new Touch(0, at, TouchPhase.Ended)]);

    /// <summary>One frame per entry with exactly those touches, then a frame without fingers.</summary>
    public void Touches(params Touch[][] frames)
    {
        foreach (var touches in frames)
        {
            Sim.Input.SetTouches(touches);
            Step();
        }
        Sim.Input.ClearTouches();
        Step();
    }
}
