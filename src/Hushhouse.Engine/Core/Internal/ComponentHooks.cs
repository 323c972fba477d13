using System.Collections.Concurrent;
using System.Reflection;

namespace Hushhouse.Engine;

/// <summary>
/// Which hooks a component type overrides: the phases visit only those components, and trigger and
/// mover-hit reports skip the components that would do nothing with them.
/// </summary>
[Flags]
internal enum ComponentHooks
{
    None = 0,
    PhysicsUpdate = 1,
    Update = 2,
    LateUpdate = 4,
    /// <summary>Lays out immediate-mode controls at the end of every frame.</summary>
    Gui = 8,
    TriggerEnter = 16,
    TriggerStay = 32,
    TriggerExit = 64,
    MoverHit = 128,
}

internal static class ComponentHookTable
{
    // Type facts, the same for every game in the process; the lists they feed are per simulation.
    private static readonly ConcurrentDictionary<Type, ComponentHooks> ByType = new();

    public static ComponentHooks Of(Component c) => ByType.GetOrAdd(c.GetType(), static t =>
        (Overrides(t, nameof(Component.PhysicsUpdate)) ? ComponentHooks.PhysicsUpdate : 0)
        | (Overrides(t, nameof(Component.Update)) ? ComponentHooks.Update : 0)
        | (Overrides(t, nameof(Component.LateUpdate)) ? ComponentHooks.LateUpdate : 0)
        | (typeof(GuiBehaviour).IsAssignableFrom(t) ? ComponentHooks.Gui : 0)
        | (Overrides(t, nameof(Component.OnTriggerEnter), typeof(Collider)) ? ComponentHooks.TriggerEnter : 0)
        | (Overrides(t, nameof(Component.OnTriggerStay), typeof(Collider)) ? ComponentHooks.TriggerStay : 0)
        | (Overrides(t, nameof(Component.OnTriggerExit), typeof(Collider)) ? ComponentHooks.TriggerExit : 0)
        | (Overrides(t, nameof(Component.OnMoverHit), typeof(MoverHit)) ? ComponentHooks.MoverHit : 0));

    private static bool Overrides(Type type, string hook, params Type[] parameters)
    {
        var method = type.GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, parameters);
        return method != null && method.GetBaseDefinition().DeclaringType != method.DeclaringType;
    }
}
