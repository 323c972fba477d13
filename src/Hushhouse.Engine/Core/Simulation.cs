using System.Numerics;

namespace Hushhouse.Engine;

/// <summary>What the host needs to hand the simulation when it is created.</summary>
public sealed class SimulationOptions
{
    public int Seed { get; init; } = Environment.TickCount;
    public ISettingsStore Settings { get; init; } = new MemorySettingsStore();
    public ILogSink Log { get; init; } = new StandardErrorLog();
    public IHostActions Host { get; init; } = new HeadlessHostActions();
    public SceneCatalog Scenes { get; init; } = new();
}

/// <summary>
/// One running game: its objects, clock, input snapshot, random source, scenes and platform systems.
/// Nothing here is process-wide, so tests may run several simulations side by side.
/// </summary>
public sealed partial class Simulation
{
    private readonly List<EngineSystem> systems = [];
    private readonly List<SceneObject> tagResults = [];
    private readonly Dictionary<Type, object> gameValues = [];
    private long lastTransformStamp;
    private long nextObjectId;

    public Simulation(SimulationOptions? options = null)
    {
        options ??= new SimulationOptions();
        Random = new RandomSource(options.Seed);
        Settings = options.Settings;
        Log = options.Log;
        Host = options.Host;
        Lifecycle = new Lifecycle(this);
        Sequences = new SequenceScheduler(this);
        SceneManager = new SceneManager(this, options.Scenes);
        CreateSystems();
    }

    public Clock Clock { get; } = new();
    public InputState Input { get; } = new();
    public RandomSource Random { get; }
    public ISettingsStore Settings { get; }
    public ILogSink Log { get; }
    public IHostActions Host { get; }
    public SequenceScheduler Sequences { get; }
    public SceneManager SceneManager { get; }
    internal Lifecycle Lifecycle { get; }

    /// <summary>Every live object in creation order, inactive ones included.</summary>
    public IReadOnlyList<SceneObject> AllObjects => Objects;
    internal List<SceneObject> Objects { get; } = [];

    /// <summary>Every live component in attach order.</summary>
    public IReadOnlyList<Component> AllComponents => Lifecycle.All;

    // ---- objects ------------------------------------------------------------------------------

    public SceneObject CreateObject(string name, Transform? parent = null)
    {
        var obj = new SceneObject(this, name, nextObjectId++);
        Objects.Add(obj);
        if (parent != null)
            obj.Transform.SetParent(parent, keepWorldPlacement: false);
        return obj;
    }

    /// <summary>Builds a copy of a template at a placement; its components wake before this returns.</summary>
    public SceneObject CreateCopy(Template template, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(template);
        Lifecycle.Suspend();
        SceneObject root;
        try
        {
            root = CreateObject(template.CopyName);
            template.Build(root);
            root.Transform.Position = position;
            root.Transform.Rotation = rotation;
            if (parent != null)
                root.Transform.SetParent(parent);
        }
        finally
        {
            Lifecycle.Resume();
        }
        return root;
    }

    /// <summary>Builds objects whose components wake together once the whole batch exists.</summary>
    public void BuildBatch(Action build)
    {
        Lifecycle.Suspend();
        try
        {
            build();
        }
        finally
        {
            Lifecycle.Resume();
        }
    }

    /// <summary>Destroys the object and its children at the end of the frame.</summary>
    public void Destroy(SceneObject? obj)
    {
        if (obj != null)
            Lifecycle.RequestDestroy(obj);
    }

    public void Destroy(Component? component)
    {
        if (component != null)
            Lifecycle.RequestDestroy(component);
    }

    /// <summary>The first active object with the name, in creation order.</summary>
    public SceneObject? Find(string name)
    {
        foreach (var o in Objects)
            if (o.ActiveInHierarchy && !o.IsDestroyed && o.Name == name)
                return o;
        return null;
    }

    /// <summary>Like <see cref="Find"/> but also sees inactive objects (scene set-up and tools use it).</summary>
    public SceneObject? FindIncludingInactive(string name)
    {
        foreach (var o in Objects)
            if (!o.IsDestroyed && o.Name == name)
                return o;
        return null;
    }

    public SceneObject? FindWithTag(string tag)
    {
        foreach (var o in Objects)
            if (o.ActiveInHierarchy && !o.IsDestroyed && o.Tag == tag)
                return o;
        return null;
    }

    /// <summary>Every active object with the tag; a fresh list the caller may keep.</summary>
    public IReadOnlyList<SceneObject> FindAllWithTag(string tag)
    {
        tagResults.Clear();
        foreach (var o in Objects)
            if (o.ActiveInHierarchy && !o.IsDestroyed && o.Tag == tag)
                tagResults.Add(o);
        return tagResults.ToArray();
    }

    /// <summary>The first active, enabled component of the type in the scene.</summary>
    public T? FindComponent<T>() where T : class
    {
        foreach (var c in Lifecycle.All)
            if (c is T t && c.IsActiveAndEnabled)
                return t;
        return null;
    }

    public IEnumerable<T> FindComponents<T>(bool includeInactive = false) where T : class
    {
        foreach (var c in Lifecycle.All.ToArray())
            if (c is T t && !c.IsDestroyed && (includeInactive || c.IsActiveAndEnabled))
                yield return t;
    }

    /// <summary>
    /// The game's one value of type <typeparamref name="T"/>, made by <paramref name="create"/> on first
    /// use and kept across scene loads for as long as this simulation runs: what a game would keep in a
    /// static, held per game so that two games in one process never share it.
    /// </summary>
    public T GameValue<T>(Func<Simulation, T> create) where T : class
    {
        if (gameValues.TryGetValue(typeof(T), out var value))
            return (T)value;
        var made = create(this);
        gameValues.Add(typeof(T), made);
        return made;
    }

    /// <summary>
    /// The program is ending: every live component hears it once, so what it still holds (a setting
    /// not yet written) is kept. Nothing runs after it.
    /// </summary>
    public void Shutdown()
    {
        foreach (var c in Lifecycle.All.ToArray())
            if (!c.IsDestroyed)
                c.OnApplicationQuit();
    }

    internal long NextTransformStamp() => ++lastTransformStamp;

    // ---- the frame ----------------------------------------------------------------------------

    /// <summary>
    /// One frame: systems' begin of frame → pending starts → physics steps (behaviour physics updates, then the systems' step) →
    /// updates → systems after update → sequences → animation → late updates → starts of new
    /// components → end-of-frame destruction → a requested scene load → systems' end of frame.
    /// </summary>
    public void Step(float frameSeconds)
    {
        Clock.BeginFrame(frameSeconds);
        Input.BeginFrame();
        for (int i = 0; i < systems.Count; i++)
            systems[i].BeginFrame(Clock.UnscaledDeltaTime);
        Lifecycle.RunPendingStarts();

        int steps = 0;
        while (Clock.TryTakeStep(steps))
        {
            steps++;
            Clock.InPhysicsStep = true;
            try
            {
                RunPhase(Phase.Physics);
                float dt = Clock.FixedDeltaTime;
                for (int i = 0; i < systems.Count; i++)
                    systems[i].PhysicsStep(dt);
            }
            finally
            {
                Clock.InPhysicsStep = false;
            }
        }

        float frameDt = Clock.FrameDeltaTime;
        RunPhase(Phase.Update);
        for (int i = 0; i < systems.Count; i++)
            systems[i].AfterUpdate(frameDt);
        Sequences.Tick();
        for (int i = 0; i < systems.Count; i++)
            systems[i].Animate(frameDt);
        RunPhase(Phase.Late);

        Lifecycle.RunPendingStarts();
        Lifecycle.FlushDestruction();
        SceneManager.ApplyPendingLoad();
        for (int i = 0; i < systems.Count; i++)
            systems[i].EndOfFrame(frameDt);
    }

    internal void NotifySceneUnloading()
    {
        foreach (var s in systems)
            s.SceneUnloading();
    }

    private enum Phase { Physics, Update, Late }

    private void RunPhase(Phase phase)
    {
        var list = phase switch
        {
            Phase.Physics => Lifecycle.PhysicsUpdates,
            Phase.Update => Lifecycle.Updates,
            _ => Lifecycle.LateUpdates,
        };
        // Components added during the phase have not started; they join next frame.
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            var c = list[i];
            if (!c.Started || !c.IsActiveAndEnabled)
                continue;
            switch (phase)
            {
                case Phase.Physics: c.PhysicsUpdate(); break;
                case Phase.Update: c.Update(); break;
                default: c.LateUpdate(); break;
            }
        }
    }
}
