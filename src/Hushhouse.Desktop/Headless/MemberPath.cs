/*
 * Turns the text of a member path into reads, writes and method lookups on a scene object. Parse
 * checks the spelling and splits the text; nothing is looked up until Read, Write or BindMethod
 * gets an object, so one path can be applied to different objects. Paths without a component use
 * fixed cases for the object's own values, while the others go through BindComponent and
 * reflection over public instance members. ReadAll stands apart and lists members without needing
 * a path.
 */
using System.Numerics;
using System.Reflection;
using System.Text.Json;
using Hushhouse.Engine;

namespace Hushhouse.Desktop.Headless;

/// <summary>
/// A value of an object a script reads or writes: <c>Component.member</c> (a public field or property
/// of the first component of that class) or one of the object's own <c>name</c>, <c>tag</c>,
/// <c>layer</c>, <c>active</c> and <c>position</c>.
/// </summary>
public sealed class MemberPath
{
    private const BindingFlags Instance = BindingFlags.Public | BindingFlags.Instance;

    private readonly string path;
    /// <summary>
    /// Null when the path names one of the object's own values; Read and Write branch on this, and
    /// BindMethod refuses it.
    /// </summary>
    private readonly string? componentName;
    private readonly string memberName;

    private MemberPath(string path, string? componentName, string memberName)
    {
        this.path = path;
        this.componentName = componentName;
        this.memberName = memberName;
    }

    public override string ToString() => path;

    public static MemberPath Parse(Token token)
    {
        var text = token.Text;
        // The split is at the first dot: Health.current gives Health and current, while A.b.c
        // gives A and b.c, a name that reflection will not find.
        int dot = text.IndexOf('.', StringComparison.Ordinal);
        if (dot < 0)
        {
            // Read and Write rely on this list: their default arm stands for position, so a name
            // added here without a case there would silently act on the position.
            if (text is "name" or "tag" or "layer" or "active" or "position" or "rotation")
                return new MemberPath(text, null, text);
            throw new ScriptException($"a field is written Component.field, name, tag, layer, active, position or rotation, not {token.Written}");
        }
        if (dot == 0 || dot == text.Length - 1)
            throw new ScriptException($"a field is written Component.field, not {token.Written}");
        return new MemberPath(text, text[..dot], text[(dot + 1)..]);
    }

    /// <summary>
    /// Reading "active" uses ActiveInHierarchy, whereas Write goes through SetActive. An exception
    /// from a property getter leaves here wrapped in TargetInvocationException, unlike in
    /// ReadForDump, which turns it into text.
    /// </summary>
    public object? Read(SceneObject obj)
    {
        if (componentName == null)
        {
            return memberName switch
            {
                "name" => obj.Name,
                "tag" => obj.Tag,
                "layer" => obj.Layer,
                "active" => obj.ActiveInHierarchy,
                "rotation" => obj.Transform.EulerAngles,
                _ => obj.Transform.Position,
            };
        }
        var (component, member) = Bind(obj);
        if (member is FieldInfo f)
            return f.GetValue(component);
        var property = (PropertyInfo)member;
        if (property.PropertyType.IsByRefLike)
            throw new ScriptException($"{path} is a {Unreadable(property)}");
        return property.GetValue(component);
    }

    /// <summary>A property as <c>dump</c> shows it: its value, or what it is when it cannot be read.</summary>
    private static object? ReadForDump(PropertyInfo property, Component component)
    {
        // A dump covers many members, so one that cannot be read gets a text in its place and the
        // rest still print.
        if (property.PropertyType.IsByRefLike)
            return $"<{Unreadable(property)}>";
        try
        {
            return property.GetValue(component);
        }
        catch (TargetInvocationException e) when (e.InnerException != null)
        {
            return $"<not readable now: {e.InnerException.Message}>";
        }
    }

    // Spans and other stack-only values cannot be boxed, so reflection cannot hand them over.
    private static string Unreadable(PropertyInfo property) => $"{property.PropertyType.Name} view, which a script cannot read";

    /// <summary>
    /// FromScript runs before the assignment, so a value that does not convert leaves the member as
    /// it was. Rotation takes three Euler angles, the form Read returns.
    /// </summary>
    public void Write(SceneObject obj, JsonElement value)
    {
        if (componentName == null)
        {
            switch (memberName)
            {
                case "name": obj.Name = (string)JsonValues.FromScript(value, typeof(string), obj.Simulation)!; break;
                case "tag": obj.Tag = (string)JsonValues.FromScript(value, typeof(string), obj.Simulation)!; break;
                case "layer": obj.Layer = (int)JsonValues.FromScript(value, typeof(int), obj.Simulation)!; break;
                case "active": obj.SetActive((bool)JsonValues.FromScript(value, typeof(bool), obj.Simulation)!); break;
                case "rotation": obj.Transform.EulerAngles = (Vector3)JsonValues.FromScript(value, typeof(Vector3), obj.Simulation)!; break;
                default: obj.Transform.Position = (Vector3)JsonValues.FromScript(value, typeof(Vector3), obj.Simulation)!; break;
            }
            return;
        }
        var (component, member) = Bind(obj);
        if (member is FieldInfo field)
        {
            // Reflection is able to set a readonly instance field, so the rule has to be enforced
            // here.
            if (field.IsInitOnly || field.IsLiteral)
                throw new ScriptException($"{path} is read-only");
            field.SetValue(component, JsonValues.FromScript(value, field.FieldType, obj.Simulation));
        }
        else
        {
            var property = (PropertyInfo)member;
            // SetValue would also run a private setter, so the setter's visibility is checked
            // first.
            if (property.SetMethod is not { IsPublic: true })
                throw new ScriptException($"{path} is read-only");
            property.SetValue(component, JsonValues.FromScript(value, property.PropertyType, obj.Simulation));
        }
    }

    /// <summary>The public method of the component that <c>call</c> runs.</summary>
    public (Component Component, MethodInfo Method) BindMethod(SceneObject obj)
    {
        var component = BindComponent(obj);
        // Type.EmptyTypes picks the overload without parameters even when others share the name.
        // The second lookup serves only the error text, telling a method that needs arguments from
        // one that does not exist.
        var method = component.GetType().GetMethod(memberName, Instance, Type.EmptyTypes)
            ?? throw new ScriptException(component.GetType().GetMember(memberName, MemberTypes.Method, Instance).Length > 0
                ? $"{path} takes arguments; call runs methods without any"
                : $"{componentName} has no public method {memberName}");
        return (component, method);
    }

    private Component BindComponent(SceneObject obj)
    {
        // Reached only through BindMethod, since Read and Write deal with a null component name
        // before they bind.
        if (componentName == null)
            throw new ScriptException($"{path} is not a method");
        return ComponentTypes.Find(obj, componentName)
            ?? throw new ScriptException($"\"{obj.Name}\" has no {componentName} component");
    }

    private (Component, MemberInfo) Bind(SceneObject obj)
    {
        var component = BindComponent(obj);
        var type = component.GetType();
        // A field wins over a property. A property counts only with a public getter and no index
        // parameters, so a write-only property is reported as missing to Write as well.
        MemberInfo? member = type.GetField(memberName, Instance);
        if (member == null && type.GetProperty(memberName, Instance) is { GetMethod.IsPublic: true } p && p.GetIndexParameters().Length == 0)
            member = p;
        return (component, member ?? throw new ScriptException($"{componentName} has no public field {memberName}"));
    }

    /// <summary>
    /// Every public field and property of every component (of the engine's own only the enable switch),
    /// keyed "Component.member"; the first component of a class wins.
    /// </summary>
    public static IEnumerable<(string Key, object? Value)> ReadAll(SceneObject obj)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var component in obj.Components)
        {
            // Destroyed components are skipped before their class name is recorded, so a live one
            // of the same class further on is still listed.
            if (component.IsDestroyed)
                continue;
            var type = component.GetType();
            if (!seen.Add(type.Name))
                continue;
            foreach (var f in type.GetFields(Instance))
                yield return ($"{type.Name}.{f.Name}", f.GetValue(component));
            // Of the properties declared on Component itself, just Enabled passes. This is an
            // iterator, so the getters run while the caller enumerates.
            foreach (var p in type.GetProperties(Instance))
                if ((p.DeclaringType != typeof(Component) || p.Name == nameof(Component.Enabled)) && p.GetMethod is { IsPublic: true } && p.GetIndexParameters().Length == 0)
                    yield return ($"{type.Name}.{p.Name}", ReadForDump(p, component));
        }
    }
}
