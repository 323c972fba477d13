namespace Hushhouse.Engine;

public sealed partial class Simulation
{
    /// <summary>
    /// Every platform system, made when the simulation is, in the order their hooks run within each
    /// frame phase: touches are routed to sticks and look areas before an ad card takes them away;
    /// physics steps before agents walk the graph baked from it; animation poses before the screen
    /// layer lays out; sound mixes last, so it hears every clip the frame started.
    /// </summary>
    private void CreateSystems()
    {
        TouchInput = AddSystem(new TouchInputLayer(this));
        var ads = AddSystem(new HouseAdService(this));
        Ads = ads;
        Physics = AddSystem(new PhysicsWorld(this));
        Navigation = AddSystem(new NavigationSystem(this));
        Animations = AddSystem(new AnimationSystem());
        Gui = AddSystem(new ImmediateGui(this));
        Audio = AddSystem(new AudioSystem(this));
        Rendering = AddSystem(new RenderSettings());
    }

    /// <summary>The touch-input layer: on-screen sticks and look areas.</summary>
    public TouchInputLayer TouchInput { get; private set; } = null!;

    /// <summary>The ad service: the offline house ads.</summary>
    public IAdService Ads { get; private set; } = null!;

    /// <summary>The rigid-body world.</summary>
    public PhysicsWorld Physics { get; private set; } = null!;

    /// <summary>The walkable graph and its agents.</summary>
    public NavigationSystem Navigation { get; private set; } = null!;

    /// <summary>The named-animation player.</summary>
    public AnimationSystem Animations { get; private set; } = null!;

    /// <summary>The immediate-mode screen layer.</summary>
    public ImmediateGui Gui { get; private set; } = null!;

    /// <summary>The sound system, with a headless output until the host swaps in the sound card.</summary>
    public AudioSystem Audio { get; private set; } = null!;

    public RenderSettings Rendering { get; private set; } = null!;

    /// <summary>Screen elements that have been set to keep touches from what lies beneath them.</summary>
    internal List<UiElement> TouchBlockers { get; } = [];

    /// <summary>The systems in the order their hooks run.</summary>
    public IReadOnlyList<EngineSystem> Systems => systems;

    private T AddSystem<T>(T system) where T : EngineSystem
    {
        systems.Add(system);
        return system;
    }
}
