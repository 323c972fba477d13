namespace Hushhouse.Engine;

/// <summary>
/// The engine's bookkeeping of awake, enable, start and destroy. Behaviours never see it; it keeps
/// the ordered component list the update phases walk and the queues applied at fixed frame points.
/// </summary>
internal sealed class Lifecycle
{
    private readonly Simulation simulation;
    private readonly List<Component> all = [];
    private readonly List<Component> physicsUpdates = [];
    private readonly List<Component> updates = [];
    private readonly List<Component> lateUpdates = [];
    private readonly List<GuiBehaviour> guis = [];
    private readonly List<KeyBinding> keyBindings = [];
    private readonly List<Component> viewParts = [];
    private readonly List<Component> screenParts = [];
    // Snapshots for walks whose callbacks may change the list walked; reused, so a walk allocates nothing.
    private readonly Stack<List<Component>> componentSnapshots = new();
    private readonly Stack<List<Transform>> childSnapshots = new();
    private readonly Stack<List<SceneObject>> objectSnapshots = new();
    private bool anyDestroyed;
    private readonly List<Component> pendingStart = [];
    private readonly List<Component> pendingAwake = [];
    private readonly List<SceneObject> pendingDestroy = [];
    private readonly List<Component> pendingComponentDestroy = [];
    private long nextOrder;
    private int suspendDepth;

    public Lifecycle(Simulation simulation) => this.simulation = simulation;

    public IReadOnlyList<Component> All => all;

    /// <summary>The components whose type overrides each per-frame hook, in attach order like <see cref="All"/>.</summary>
    public List<Component> PhysicsUpdates => physicsUpdates;
    public List<Component> Updates => updates;
    public List<Component> LateUpdates => lateUpdates;
    public List<GuiBehaviour> Guis => guis;
    /// <summary>The key bindings among <see cref="All"/>, in the same order: a key press looks only at these.</summary>
    public List<KeyBinding> KeyBindings => keyBindings;
    /// <summary>
    /// The cameras, mesh renderers, lamps and particle emitters among <see cref="All"/>, in the same
    /// order: the 3D view looks only at these, not at every component each frame.
    /// </summary>
    public IReadOnlyList<Component> ViewParts => viewParts;
    /// <summary>
    /// The screen elements and pad focusables among <see cref="All"/>, in the same order: drawing the
    /// screen, its hit tests and the pad's focus look only at these.
    /// </summary>
    public List<Component> ScreenParts => screenParts;

    /// <summary>While suspended (a scene or a copy being built), new components wait to wake until all exist.</summary>
    public void Suspend() => suspendDepth++;

    public void Resume()
    {
        if (--suspendDepth > 0)
            return;
        // Wake in creation order; components attached by an Awake join the end of the list.
        for (int i = 0; i < pendingAwake.Count; i++)
            TryWake(pendingAwake[i]);
        pendingAwake.Clear();
    }

    public void ComponentAdded(Component c)
    {
        c.Order = nextOrder++;
        all.Add(c);
        var hooks = ComponentHookTable.Of(c);
        c.Hooks = hooks;
        c.SceneObject.HooksEver |= hooks;
        if ((hooks & ComponentHooks.PhysicsUpdate) != 0)
            physicsUpdates.Add(c);
        if ((hooks & ComponentHooks.Update) != 0)
            updates.Add(c);
        if ((hooks & ComponentHooks.LateUpdate) != 0)
            lateUpdates.Add(c);
        if ((hooks & ComponentHooks.Gui) != 0)
            guis.Add((GuiBehaviour)c);
        if (c is KeyBinding binding)
            keyBindings.Add(binding);
        if (c is MeshRenderer or PointLight or ParticleEmitter or Camera)
            viewParts.Add(c);
        if (c is UiElement or PadFocusable)
            screenParts.Add(c);
        if (suspendDepth > 0)
            pendingAwake.Add(c);
        else
            TryWake(c);
    }

    private void TryWake(Component c)
    {
        if (c.IsDestroyed || c.Awoken || !c.SceneObject.ActiveInHierarchy)
            return;
        c.Awoken = true;
        c.Awake();
        if (c.Enabled && !c.IsDestroyed && c.SceneObject.ActiveInHierarchy)
            Enable(c);
    }

    private void Enable(Component c)
    {
        if (c.EnabledCallbackDone)
            return;
        c.EnabledCallbackDone = true;
        c.OnEnable();
        QueueStart(c);
    }

    private void Disable(Component c)
    {
        if (!c.EnabledCallbackDone)
            return;
        c.EnabledCallbackDone = false;
        c.OnDisable();
    }

    private void QueueStart(Component c)
    {
        if (c.Started || c.StartQueued)
            return;
        c.StartQueued = true;
        pendingStart.Add(c);
    }

    public void EnabledChanged(Component c)
    {
        if (c.IsDestroyed || !c.Awoken || !c.SceneObject.ActiveInHierarchy)
            return;
        if (c.Enabled)
            Enable(c);
        else
            Disable(c);
    }

    public void ParentChanged(SceneObject obj) => RefreshActivation(obj);

    /// <summary>Recomputes active-in-hierarchy for an object's subtree and runs the callbacks that change implies.</summary>
    public void RefreshActivation(SceneObject obj)
    {
        bool parentActive = obj.Transform.Parent?.SceneObject.ActiveInHierarchy ?? true;
        Propagate(obj, parentActive);
    }

    private void Propagate(SceneObject obj, bool parentActive)
    {
        bool now = parentActive && obj.ActiveSelf;
        if (now != obj.ActiveInHierarchy)
        {
            obj.ActiveInHierarchy = now;
            var components = Snapshot(componentSnapshots, obj.ComponentList);
            if (now)
            {
                foreach (var c in components)
                {
                    if (!c.Awoken)
                    {
                        if (suspendDepth > 0) pendingAwake.Add(c);
                        else TryWake(c);
                    }
                    else if (c.Enabled && !c.IsDestroyed)
                        Enable(c);
                }
            }
            else
            {
                simulation.Sequences.StopOwnedBy(obj);
                foreach (var c in components)
                    if (!c.IsDestroyed)
                        Disable(c);
            }
            Return(componentSnapshots, components);
        }
        var children = Snapshot(childSnapshots, obj.Transform.Children);
        foreach (var child in children)
            Propagate(child.SceneObject, now);
        Return(childSnapshots, children);
    }

    private static List<T> Snapshot<T>(Stack<List<T>> pool, IReadOnlyList<T> items)
    {
        var copy = pool.Count > 0 ? pool.Pop() : [];
        for (int i = 0; i < items.Count; i++)
            copy.Add(items[i]);
        return copy;
    }

    private static void Return<T>(Stack<List<T>> pool, List<T> copy)
    {
        copy.Clear();
        pool.Push(copy);
    }

    /// <summary>Runs start for every queued component that is still enabled and active.</summary>
    public void RunPendingStarts()
    {
        // Starts may create objects whose components queue more starts: keep going until none are left.
        for (int i = 0; i < pendingStart.Count; i++)
        {
            var c = pendingStart[i];
            c.StartQueued = false;
            if (c.IsDestroyed || c.Started || !c.IsActiveAndEnabled)
                continue; // re-queued by the next enable
            c.Started = true;
            c.Start();
        }
        pendingStart.Clear();
    }

    public void RequestDestroy(SceneObject obj)
    {
        if (obj.IsDestroyed || obj.IsDestroyPending)
            return;
        obj.IsDestroyPending = true;
        pendingDestroy.Add(obj);
    }

    public void RequestDestroy(Component c)
    {
        if (c.IsDestroyed || c.IsDestroyPending)
            return;
        c.IsDestroyPending = true;
        pendingComponentDestroy.Add(c);
    }

    public bool HasPendingDestruction => pendingDestroy.Count > 0 || pendingComponentDestroy.Count > 0;

    /// <summary>The end-of-frame point at which asked-for destruction takes effect.</summary>
    public void FlushDestruction()
    {
        while (HasPendingDestruction)
        {
            var comps = Snapshot(componentSnapshots, pendingComponentDestroy);
            pendingComponentDestroy.Clear();
            foreach (var c in comps)
                DestroyComponentNow(c);
            Return(componentSnapshots, comps);

            var objs = Snapshot(objectSnapshots, pendingDestroy);
            pendingDestroy.Clear();
            foreach (var o in objs)
                DestroyObjectNow(o);
            Return(objectSnapshots, objs);
        }
        if (!anyDestroyed)
            return;
        anyDestroyed = false;
        all.RemoveAll(static c => c.IsDestroyed);
        physicsUpdates.RemoveAll(static c => c.IsDestroyed);
        updates.RemoveAll(static c => c.IsDestroyed);
        lateUpdates.RemoveAll(static c => c.IsDestroyed);
        guis.RemoveAll(static c => c.IsDestroyed);
        keyBindings.RemoveAll(static c => c.IsDestroyed);
        viewParts.RemoveAll(static c => c.IsDestroyed);
        screenParts.RemoveAll(static c => c.IsDestroyed);
    }

    /// <summary>Destroys an object tree immediately (scene unloads use this).</summary>
    public void DestroyObjectNow(SceneObject obj)
    {
        if (obj.IsDestroyed)
            return;
        obj.Transform.SetParentSilently(null);
        DestroyTree(obj);
    }

    private void DestroyTree(SceneObject obj)
    {
        var children = Snapshot(childSnapshots, obj.Transform.Children);
        foreach (var child in children)
            DestroyTree(child.SceneObject);
        Return(childSnapshots, children);
        simulation.Sequences.StopOwnedBy(obj);
        var components = Snapshot(componentSnapshots, obj.ComponentList);
        foreach (var c in components)
            DestroyComponentNow(c);
        Return(componentSnapshots, components);
        obj.IsDestroyed = true;
        simulation.Objects.Remove(obj);
    }

    private void DestroyComponentNow(Component c)
    {
        if (c.IsDestroyed)
            return;
        simulation.Sequences.StopOwnedBy(c);
        if (c.Awoken)
        {
            Disable(c);
            c.OnDestroy();
        }
        c.IsDestroyed = true;
        anyDestroyed = true;
        c.SceneObject.ComponentList.Remove(c);
    }
}
