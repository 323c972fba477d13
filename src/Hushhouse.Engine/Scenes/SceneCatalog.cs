namespace Hushhouse.Engine;

/// <summary>The scenes the program knows, by name and build index, each with the code that builds it.</summary>
public sealed class SceneCatalog
{
    private readonly List<SceneEntry> entries = [];

    public IReadOnlyList<SceneEntry> Entries => entries;

    public SceneCatalog Add(string name, int buildIndex, Action<Simulation> build)
    {
        if (entries.Exists(e => e.Name == name || e.BuildIndex == buildIndex))
            throw new InvalidOperationException($"Scene \"{name}\" (build index {buildIndex}) is registered twice.");
        entries.Add(new SceneEntry(name, buildIndex, build));
        return this;
    }

    public SceneEntry? Get(string name) => entries.Find(e => e.Name == name);
}

public sealed record SceneEntry(string Name, int BuildIndex, Action<Simulation> Build);
