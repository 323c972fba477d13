namespace Hushhouse.Engine;

/// <summary>
/// Loads scenes by name. A load replaces the current scene at the end of the frame: every object
/// not marked to survive is destroyed, the new scene is built and woken, then <see cref="Loaded"/> fires.
/// </summary>
public sealed class SceneManager
{
    private readonly Simulation simulation;
    private readonly SceneCatalog catalog;
    private SceneEntry? pending;
    private SceneLoadOperation? pendingOperation;

    internal SceneManager(Simulation simulation, SceneCatalog catalog)
    {
        this.simulation = simulation;
        this.catalog = catalog;
    }

    public SceneCatalog Catalog => catalog;

    public string? CurrentName { get; private set; }
    public int CurrentBuildIndex { get; private set; } = -1;

    /// <summary>Raised after a scene has been built and woken, with its name and build index.</summary>
    public event Action<string, int>? Loaded;

    /// <summary>A scene is being built: what wakes now belongs to the scene, not to play.</summary>
    internal bool BuildingScene { get; private set; }

    public void Load(string name)
    {
        pending = catalog.Get(name) ?? throw new ArgumentException($"No scene is called \"{name}\".", nameof(name));
        pendingOperation = null;
    }

    /// <summary>Starts a load that reports progress; the scene changes at the end of the next frame.</summary>
    public SceneLoadOperation LoadAsync(string name)
    {
        var entry = catalog.Get(name) ?? throw new ArgumentException($"No scene is called \"{name}\".", nameof(name));
        var op = new SceneLoadOperation(name);
        pending = entry;
        pendingOperation = op;
        op.Progress = 0.1f;
        return op;
    }

    /// <summary>Builds a scene at once, outside the frame (start-up and tests).</summary>
    public void LoadImmediately(string name)
    {
        Load(name);
        ApplyPendingLoad();
    }

    internal void ApplyPendingLoad()
    {
        if (pending == null)
            return;
        if (pendingOperation is { Progress: < 0.9f } op)
        {
            // An asynchronous load takes one more frame, so its progress can be shown.
            op.Progress = 0.9f;
            return;
        }
        var entry = pending;
        var operation = pendingOperation;
        pending = null;
        pendingOperation = null;
        Swap(entry, operation);
    }

    // Kept apart from ApplyPendingLoad: the build closure would otherwise be allocated on every frame's call.
    private void Swap(SceneEntry entry, SceneLoadOperation? operation)
    {
        simulation.NotifySceneUnloading();
        // Until none is left: an object made while the scene is torn down (by a component going
        // away) would otherwise outlive it into the next scene.
        for (var doomed = Unloaded(); doomed.Length > 0; doomed = Unloaded())
        {
            foreach (var obj in doomed)
                simulation.Lifecycle.DestroyObjectNow(obj);
            simulation.Lifecycle.FlushDestruction();
        }

        CurrentName = entry.Name;
        CurrentBuildIndex = entry.BuildIndex;
        BuildingScene = true;
        try
        {
            simulation.BuildBatch(() => entry.Build(simulation));
        }
        finally
        {
            BuildingScene = false;
        }
        if (operation != null)
        {
            operation.Progress = 1f;
            operation.IsDone = true;
        }
        Loaded?.Invoke(entry.Name, entry.BuildIndex);
    }

    private SceneObject[] Unloaded() =>
        simulation.Objects.Where(static o => o.Transform.Parent == null && !o.SurvivesSceneLoad && !o.IsDestroyed).ToArray();
}

public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }

    /// <summary>0 to 1; 0.9 while the scene waits to be swapped in, 1 once it is.</summary>
    public float Progress { get; internal set; }
    public bool IsDone { get; internal set; }
}
