using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Ads;
using Hushhouse.Game.Scenes;

namespace Hushhouse.Game.Tests.Flow;

/// <summary>A game with small stand-in scenes under the real scene names, driven frame by frame.</summary>
internal sealed class FlowFixture
{
    public const float Frame = 0.02f;

    public FlowFixture(Action<Simulation>? menu = null, Action<Simulation>? house = null, ISettingsStore? settings = null)
    {
        Settings = settings ?? new MemorySettingsStore();
        var catalog = new SceneCatalog()
            .Add(GameScenes.Menu, 0, menu ?? (s => s.CreateObject("menu")))
            .Add(GameScenes.House, 1, house ?? (s => s.CreateObject("house")))
            .Add(GameScenes.Ending, 2, s => s.CreateObject("ending"));
        Sim = new Simulation(new SimulationOptions { Seed = 1, Settings = Settings, Log = Log, Host = Host, Scenes = catalog });
    }

    public Simulation Sim { get; }
    public ISettingsStore Settings { get; }
    public CapturedLog Log { get; } = new();
    public HeadlessHostActions Host { get; } = new();
    public HouseAdService Ads => (HouseAdService)Sim.Ads;

    public FlowFixture Load(string scene)
    {
        Sim.SceneManager.LoadImmediately(scene);
        Sim.Step(Frame);
        return this;
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
            Sim.Step(Frame);
    }

    public void StepSeconds(float seconds) => Step((int)MathF.Round(seconds / Frame));

    /// <summary>A finger put down, held for a frame and lifted at one point.</summary>
    public void Tap(Vector2 at) => Touch((at, TouchPhase.Began), (at, TouchPhase.Stationary), (at, TouchPhase.Ended));

    /// <summary>One frame per step with a single finger in it, then a frame with no finger.</summary>
    public void Touch(params (Vector2 at, TouchPhase phase)[] frames)
    {
        foreach (var (at, phase) in frames)
        {
            Sim.Input.SetTouches([new Touch(0, at, phase)]);
            Step();
        }
        Sim.Input.ClearTouches();
        Step();
    }

    /// <summary>A screen button: an image at a pixel rectangle, named and placed under the scene root.</summary>
    public static SceneObject Button(Simulation sim, string name, ScreenRect rect)
    {
        var obj = sim.CreateObject(name);
        obj.AddComponent<UiImage>().PixelRect = rect;
        return obj;
    }

    public static SceneObject Group(Simulation sim, string name, bool active = true)
    {
        var obj = sim.CreateObject(name);
        obj.SetActive(active);
        return obj;
    }

    public static AdsMediation Facade(Simulation sim) => sim.CreateObject("AdsMediation").AddComponent<AdsMediation>();
}
