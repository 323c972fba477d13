namespace Hushhouse.Engine;

/// <summary>
/// A named recipe for an object tree. It is not a live object: <see cref="Simulation.CreateCopy"/>
/// runs the recipe to build a fresh tree and names its root "&lt;Name&gt;(Clone)".
/// </summary>
public sealed class Template
{
    private readonly Action<SceneObject> build;

    /// <param name="name">The template's name; copies are called name + "(Clone)".</param>
    /// <param name="build">Fills a fresh root object (components, children, tag, layer).</param>
    public Template(string name, Action<SceneObject> build)
    {
        Name = name;
        CopyName = name + "(Clone)";
        this.build = build;
    }

    public string Name { get; }

    /// <summary>What every copy's root is called; made once, as copies may be made many times a game.</summary>
    internal string CopyName { get; }

    internal void Build(SceneObject root) => build(root);

    public override string ToString() => Name;
}
