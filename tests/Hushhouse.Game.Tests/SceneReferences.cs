using System.Reflection;
using Hushhouse.Engine;
using Hushhouse.Game.Scenes;

namespace Hushhouse.Game.Tests;

/// <summary>The scenes' wiring check: which reference fields of the game's components were left unset.</summary>
internal static class SceneReferences
{
    /// <summary>
    /// Every public reference field of every game component, inactive objects included, that is null,
    /// an empty text or list, or a destroyed object, as "object: Type.field"; fields the scene leaves
    /// empty on purpose are skipped by <paramref name="meant"/>.
    /// </summary>
    public static List<string> Unset(Simulation sim, Func<Component, FieldInfo, bool>? meant = null)
    {
        var missing = new List<string>();
        var gameAssembly = typeof(GameScenes).Assembly;
        foreach (var component in sim.FindComponents<Component>(includeInactive: true))
        {
            var type = component.GetType();
            if (type.Assembly != gameAssembly)
                continue;
            foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
            {
                if (field.FieldType.IsValueType || meant?.Invoke(component, field) == true)
                    continue;
                var value = field.GetValue(component);
                if (value == null || value is string { Length: 0 } || value is SceneObject { IsDestroyed: true } ||
                    value is System.Collections.ICollection { Count: 0 })
                    missing.Add($"{component.SceneObject.Name}: {type.Name}.{field.Name}");
            }
        }
        return missing;
    }
}
