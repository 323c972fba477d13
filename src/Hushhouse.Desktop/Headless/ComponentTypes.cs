/*
 * Goes through an object's components in order, skipping destroyed ones, and compares the name
 * with each one's class and then its base classes; the first match wins.
 */
using Hushhouse.Engine;

namespace Hushhouse.Desktop.Headless;

/// <summary>Finds components by the class name a script writes, base classes included.</summary>
public static class ComponentTypes
{
    public static Component? Find(SceneObject obj, string typeName)
    {
        foreach (var c in obj.Components)
            if (!c.IsDestroyed && IsNamed(c.GetType(), typeName))
                return c;
        return null;
    }

    private static bool IsNamed(Type? type, string typeName)
    {
        // Stops short of Component itself, so that name matches nothing.
        for (; type != null && type != typeof(Component); type = type.BaseType)
            if (type.Name == typeName)
                return true;
        return false;
    }
}
