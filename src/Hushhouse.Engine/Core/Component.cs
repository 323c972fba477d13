using System.Collections;
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Hushhouse.Engine;

/// <summary>
/// A behaviour attached to a scene object. The engine calls the virtual hooks in the frame order of
/// <see cref="Simulation.Step"/>; a component only ever sees its own object's lifecycle.
/// </summary>
public abstract class Component
{
    private SceneObject? sceneObject;
    private bool enabled = true;

    // The throw lives apart so the getter, read on every hot path, stays small enough to inline.
    public SceneObject SceneObject => sceneObject ?? NotAttached();

    public Transform Transform => SceneObject.Transform;
    public Simulation Simulation => SceneObject.Simulation;
    public string Name => SceneObject.Name;
    public string Tag => SceneObject.Tag;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            if (sceneObject != null)
                Simulation.Lifecycle.EnabledChanged(this);
        }
    }

    /// <summary>Enabled and its object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabled && sceneObject is { ActiveInHierarchy: true, IsDestroyed: false } && !IsDestroyed;

    [MethodImpl(MethodImplOptions.NoInlining)]
    private SceneObject NotAttached() => throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");

    public bool IsDestroyed { get; internal set; }
    internal bool IsDestroyPending { get; set; }
    internal bool Awoken { get; set; }
    internal bool Started { get; set; }
    internal bool StartQueued { get; set; }
    /// <summary>Whether OnEnable has run without a matching OnDisable.</summary>
    internal bool EnabledCallbackDone { get; set; }
    internal long Order { get; set; }
    /// <summary>The hooks its type overrides, filled in when it is attached.</summary>
    internal ComponentHooks Hooks { get; set; }

    internal void Attach(SceneObject owner)
    {
        if (sceneObject != null)
            throw new InvalidOperationException($"{GetType().Name} is already attached to \"{sceneObject.Name}\".");
        sceneObject = owner;
    }

    internal bool IsAttached => sceneObject != null;

    // ---- lifecycle hooks -------------------------------------------------------------------

    /// <summary>Once, when the object first becomes active (for a loading scene: once all its objects exist).</summary>
    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    /// <summary>Once, before the first update, and only while enabled and active.</summary>
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    /// <summary>Every fixed physics step; <see cref="Clock.DeltaTime"/> is the step length here.</summary>
    protected internal virtual void PhysicsUpdate() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    /// <summary>The program is ending (<see cref="Simulation.Shutdown"/>); store what is still held.</summary>
    protected internal virtual void OnApplicationQuit() { }

    /// <summary>
    /// Trigger volumes: sent after a physics step to components of both objects of an overlapping pair,
    /// disabled components included (so a volume can switch a behaviour on); never to inactive objects.
    /// </summary>
    protected internal virtual void OnTriggerEnter(Collider other) { }
    /// <summary>Every physics step the pair still overlaps.</summary>
    protected internal virtual void OnTriggerStay(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }

    /// <summary>Sent during <see cref="CharacterMover.Move"/> to the mover's object for every collider it touches.</summary>
    protected internal virtual void OnMoverHit(MoverHit hit) { }

    // ---- conveniences every behaviour uses ---------------------------------------------------

    protected Clock Time => Simulation.Clock;
    protected RandomSource Random => Simulation.Random;
    protected InputState Input => Simulation.Input;
    protected void Log(string line) => Simulation.Log.Write(line);

    protected T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    protected SceneObject? Find(string name) => Simulation.Find(name);
    protected SceneObject? FindWithTag(string tag) => Simulation.FindWithTag(tag);
    protected IReadOnlyList<SceneObject> FindAllWithTag(string tag) => Simulation.FindAllWithTag(tag);

    protected SceneObject CreateCopy(Template template, Vector3 position, Quaternion rotation) =>
        Simulation.CreateCopy(template, position, rotation);

    protected void Destroy(SceneObject obj) => Simulation.Destroy(obj);

    /// <summary>Starts a timed sequence owned by this component; its first part runs before this returns.</summary>
    public Sequence StartSequence(IEnumerator routine) => Simulation.Sequences.Start(this, routine);

    /// <summary>
    /// Calls <paramref name="then"/> after <paramref name="seconds"/> of scaled time: a sequence of one wait
    /// and one call, stopped like any other when this object goes inactive or away. It hands back no
    /// sequence, so the engine keeps and reuses it; pass a delegate kept in a field to allocate nothing.
    /// </summary>
    public void After(float seconds, Action then) => Simulation.Sequences.After(this, seconds, then);

    public void StopSequence(Sequence sequence) => Simulation.Sequences.Stop(sequence);

    public void StopAllSequences() => Simulation.Sequences.StopOwnedBy(this);
}
