namespace Hushhouse.Engine;

/// <summary>
/// An entity of the running scene: a name, a tag, a layer, an active flag, a transform and the
/// components attached to it. Objects are created through <see cref="Simulation.CreateObject"/>
/// (or a template copy) and destroyed at the end of the frame in which destruction was asked for.
/// </summary>
public sealed class SceneObject
{
    private readonly List<Component> components = [];
    private string tag = "Untagged";
    private int layer;

    internal SceneObject(Simulation simulation, string name, long id)
    {
        Simulation = simulation;
        Name = name;
        Id = id;
        Transform = new Transform(this);
        ActiveInHierarchy = true;
    }

    public Simulation Simulation { get; }

    /// <summary>Creation order; callback order and lookups follow it, never a hash order.</summary>
    public long Id { get; }

    public string Name { get; set; }

    public string Tag
    {
        get => tag;
        set => tag = value ?? "Untagged";
    }

    /// <summary>Physics layer, 0 to 31; ray-cast masks are bit sets over it.</summary>
    public int Layer
    {
        get => layer;
        set
        {
            if (value is < 0 or > 31)
                throw new ArgumentOutOfRangeException(nameof(value), value, "Layers run from 0 to 31.");
            layer = value;
        }
    }

    public Transform Transform { get; }

    public bool ActiveSelf { get; private set; } = true;

    /// <summary>Active itself and every parent active.</summary>
    public bool ActiveInHierarchy { get; internal set; }

    /// <summary>True once the end-of-frame destruction has removed the object.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Destruction has been asked for and happens at the end of this frame.</summary>
    public bool IsDestroyPending { get; internal set; }

    /// <summary>Kept when another scene loads.</summary>
    public bool SurvivesSceneLoad { get; set; }

    public IReadOnlyList<Component> Components => components;

    internal List<Component> ComponentList => components;

    /// <summary>
    /// Every hook any component attached here has overridden (a removed one's stay counted): a trigger
    /// report passes over an object none of whose components would hear it.
    /// </summary>
    internal ComponentHooks HooksEver { get; set; }

    public void SetActive(bool active)
    {
        if (ActiveSelf == active || IsDestroyed)
            return;
        ActiveSelf = active;
        Simulation.Lifecycle.RefreshActivation(this);
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Attaches a component; it wakes at once unless its object is inactive or still being built.</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        ArgumentNullException.ThrowIfNull(component);
        if (IsDestroyed)
            throw new InvalidOperationException($"Cannot add a component to destroyed object \"{Name}\".");
        component.Attach(this);
        components.Add(component);
        Simulation.Lifecycle.ComponentAdded(component);
        return component;
    }

    /// <summary>First attached component of the type (or a subtype), destroyed ones excluded.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed)
                return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in components)
            if (type.IsInstanceOfType(c) && !c.IsDestroyed)
                return c;
        return null;
    }

    public IEnumerable<T> GetComponents<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed)
                yield return t;
    }

    /// <summary>Searches this object and its descendants, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return null;
        var own = GetComponent<T>();
        if (own != null)
            return own;
        foreach (var child in Transform.ChildList)
        {
            var found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found != null)
                return found;
        }
        return null;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var found = t.SceneObject.GetComponent<T>();
            if (found != null)
                return found;
        }
        return null;
    }

    /// <summary>A direct or deeper child by name, inactive ones included.</summary>
    public SceneObject? FindChild(string name)
    {
        foreach (var child in Transform.ChildList)
        {
            if (child.SceneObject.Name == name)
                return child.SceneObject;
            var deeper = child.SceneObject.FindChild(name);
            if (deeper != null)
                return deeper;
        }
        return null;
    }

    public bool CompareTag(string value) => tag == value;

    /// <summary>The explicit "is this reference still there" check used in place of null tests.</summary>
    public static bool Exists(SceneObject? obj) => obj is { IsDestroyed: false };

    public override string ToString() => Name;
}
