using Hushhouse.Engine;

namespace Hushhouse.Desktop.Headless;

/// <summary>
/// How a script names an object: <c>"name"</c> (active objects first, then inactive ones, so hidden
/// panels can be inspected), <c>@Type</c> (the first active object carrying a component of that type)
/// or <c>#tag</c> (the first active object with the tag).
/// </summary>
public sealed class ObjectReference
{
    private enum Kind { Name, Type, Tag }

    private readonly Kind kind;
    private readonly string text;

    private ObjectReference(Kind kind, string text, string written)
    {
        this.kind = kind;
        this.text = text;
        Written = written;
    }

    public string Written { get; }

    /// <summary>What <c>find</c> prints for an object it did not find: the name, or the reference as written.</summary>
    public string Label => kind == Kind.Name ? text : Written;

    public static ObjectReference Parse(Token token)
    {
        if (token.Quoted)
            return new ObjectReference(token.Prefix switch { '@' => Kind.Type, '#' => Kind.Tag, _ => Kind.Name }, token.Text, token.Written);
        if (token.Text.Length > 1 && token.Text[0] is '@' or '#')
            return new ObjectReference(token.Text[0] == '@' ? Kind.Type : Kind.Tag, token.Text[1..], token.Written);
        throw new ScriptException($"an object is written \"name\", @Type or #tag, not {token.Written}");
    }

    public SceneObject? Resolve(Simulation simulation) => kind switch
    {
        Kind.Name => simulation.Find(text) ?? simulation.FindIncludingInactive(text),
        Kind.Tag => simulation.FindWithTag(text),
        _ => FirstActiveWithComponent(simulation, text),
    };

    public SceneObject ResolveOrFail(Simulation simulation) =>
        Resolve(simulation) ?? throw new ScriptException($"no object {Written} in the scene");

    private static SceneObject? FirstActiveWithComponent(Simulation simulation, string typeName)
    {
        foreach (var obj in simulation.AllObjects)
            if (obj.ActiveInHierarchy && ComponentTypes.Find(obj, typeName) != null)
                return obj;
        return null;
    }
}
