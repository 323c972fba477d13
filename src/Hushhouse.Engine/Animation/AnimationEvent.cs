using System.Collections.Concurrent;
using System.Reflection;

namespace Hushhouse.Engine;

/// <summary>
/// A point on a clip's timeline that calls a parameterless method, by name, on every component of
/// the animated object that has one (public or not, inherited included; enabled or not). Components without the
/// method are skipped; methods that return a value are not called.
/// </summary>
public sealed class AnimationEvent
{
    // Resolved once per component type. Clips may be shared by simulations running side by side.
    private readonly ConcurrentDictionary<Type, Action<Component>?> invokers = new();

    public AnimationEvent(float time, string methodName)
    {
        if (!float.IsFinite(time) || time < 0f)
            throw new ArgumentOutOfRangeException(nameof(time), time, "An event needs a finite time of at least 0.");
        ArgumentException.ThrowIfNullOrEmpty(methodName);
        Time = time;
        MethodName = methodName;
    }

    public float Time { get; }
    public string MethodName { get; }

    /// <summary>Looks up the method on every component of the object ahead of the first event.</summary>
    internal void Prepare(SceneObject target)
    {
        foreach (var c in target.ComponentList)
            Invoker(c);
    }

    internal void Send(SceneObject target)
    {
        var components = target.ComponentList;
        // A called method may attach components; those hear the next event, not this one.
        int count = components.Count;
        for (int i = 0; i < count && i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed)
                continue;
            Invoker(c)?.Invoke(c);
        }
    }

    private Action<Component>? Invoker(Component c) =>
        invokers.GetOrAdd(c.GetType(), static (type, name) => Resolve(type, name), MethodName);

    private static Action<Component>? Resolve(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
        {
            var method = t.GetMethod(name, flags, Type.EmptyTypes);
            if (method == null)
                continue;
            if (method.ReturnType != typeof(void) || method.IsGenericMethodDefinition)
                return null;
            var make = typeof(AnimationEvent).GetMethod(nameof(OpenInvoker), BindingFlags.NonPublic | BindingFlags.Static)!
                .MakeGenericMethod(t);
            return (Action<Component>)make.Invoke(null, [method])!;
        }
        return null;
    }

    private static Action<Component> OpenInvoker<T>(MethodInfo method) where T : Component
    {
        var call = method.CreateDelegate<Action<T>>();
        return c => call((T)c);
    }
}
