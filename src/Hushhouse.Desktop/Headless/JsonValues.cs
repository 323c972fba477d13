/*
 * Converts between game values and JSON in both directions for script commands. Going out, ToJson
 * turns a value into a JsonNode, and Matches compares such a node with what a script expects.
 * Coming in, ParseScriptValue reads script text into a JsonElement, and FromScript shapes that
 * element to the type of the member being set. No state is kept between calls. Input that does not
 * fit the target type ends as a ScriptException.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using Hushhouse.Engine;

namespace Hushhouse.Desktop.Headless;

/// <summary>
/// Game values to JSON and back. Vectors, quaternions and colours are arrays; objects, components
/// and transforms are shown by their object's name (null once destroyed); enums by name.
/// </summary>
public static class JsonValues
{
    /// <summary>Numbers closer than this count as equal in <c>expect</c>.</summary>
    public const double Tolerance = 1e-4;

    /// <summary>
    /// Collections open at depths 0 to 3; one found at depth 4 falls through to ToString. The limit
    /// also ends the walk when a collection contains itself.
    /// </summary>
    private const int MaxDepth = 4;

    public static readonly JsonSerializerOptions Output = new()
    {
        // Object names carry Swedish letters; keep them readable.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>
    /// The arms are tried from the top, so order matters: string has to come before IEnumerable, or
    /// text would be written as an array of characters. Whole numbers go through decimal, which
    /// holds the full ulong range exactly. A type with no arm of its own ends as its ToString text.
    /// </summary>
    public static JsonNode? ToJson(object? value, int depth = 0) => value switch
    {
        null => null,
        string s => s,
        bool b => b,
        SceneObject o => SceneObject.Exists(o) ? o.Name : null,
        Component c => c.IsDestroyed || !SceneObject.Exists(c.SceneObject) ? null : c.SceneObject.Name,
        Transform t => SceneObject.Exists(t.SceneObject) ? t.SceneObject.Name : null,
        Template t => t.Name,
        Enum e => e.ToString(),
        float f => Number(f),
        double d => Number(d),
        int or long or short or byte or sbyte or uint or ushort or ulong or decimal =>
            JsonValue.Create(Convert.ToDecimal(value, CultureInfo.InvariantCulture)),
        Vector2 v => Array(v.X, v.Y),
        Vector3 v => Array(v.X, v.Y, v.Z),
        Vector4 v => Array(v.X, v.Y, v.Z, v.W),
        Quaternion q => Array(q.X, q.Y, q.Z, q.W),
        Color c => Array(c.R, c.G, c.B, c.A),
        IDictionary d when depth < MaxDepth => Dictionary(d, depth),
        IEnumerable e when depth < MaxDepth => Sequence(e, depth),
        _ => value.ToString(),
    };

    /// <summary>
    /// JSON has no literal for NaN or infinity, so those become strings such as "NaN". A bare NaN
    /// in a script also ends up as a string, so expect can still match it.
    /// </summary>
    private static JsonNode Number(double d) =>
        double.IsFinite(d) ? JsonValue.Create(d) : d.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Kept apart from the double overload so that 0.1f prints as 0.1; widened to double first, it
    /// would print as 0.10000000149011612.
    /// </summary>
    private static JsonNode Number(float f) =>
        float.IsFinite(f) ? JsonValue.Create(f) : f.ToString(CultureInfo.InvariantCulture);

    private static JsonArray Array(params float[] values)
    {
        var a = new JsonArray();
        foreach (var v in values)
            a.Add(Number(v));
        return a;
    }

    private static JsonObject Dictionary(IDictionary d, int depth)
    {
        var o = new JsonObject();
        foreach (DictionaryEntry e in d)
            o[Convert.ToString(e.Key, CultureInfo.InvariantCulture) ?? ""] = ToJson(e.Value, depth + 1);
        return o;
    }

    private static JsonArray Sequence(IEnumerable e, int depth)
    {
        var a = new JsonArray();
        foreach (var item in e)
            a.Add(ToJson(item, depth + 1));
        return a;
    }

    /// <summary>A script value: JSON when it parses as JSON, else the bare text as a string.</summary>
    public static JsonElement ParseScriptValue(string text)
    {
        try
        {
            // Clone detaches the element from the document, which is disposed on return. Text such
            // as 12 or [1, 2] parses, while hello or 12 13 throws JsonException and becomes a
            // string.
            using var doc = JsonDocument.Parse(text);
            return doc.RootElement.Clone();
        }
        catch (JsonException)
        {
            return JsonSerializer.SerializeToElement(text);
        }
    }

    /// <summary>Whether the game's value matches what the script expects.</summary>
    public static bool Matches(JsonNode? actual, JsonElement expected)
    {
        // Serializing the game's value gives both sides the same form, so they can be compared by
        // kind. An actual "5" matches a script's 5 through its raw text; an expected null skips
        // that comparison, so a string never equals it.
        var a = JsonSerializer.SerializeToElement(actual, Output);
        // A string field compared with a bare number or word compares as text.
        if (a.ValueKind == JsonValueKind.String && expected.ValueKind is not (JsonValueKind.String or JsonValueKind.Null))
            return a.GetString() == expected.GetRawText();
        return Same(a, expected);
    }

    private static bool Same(JsonElement a, JsonElement b)
    {
        if (a.ValueKind != b.ValueKind)
            return false;
        switch (a.ValueKind)
        {
            case JsonValueKind.Number:
                double x = a.GetDouble(), y = b.GetDouble();
                // The tolerance is absolute up to magnitude 1 and relative above it: 0.5 may
                // differ by 0.0001, 1000 by about 0.1.
                return Math.Abs(x - y) <= Tolerance * Math.Max(1.0, Math.Max(Math.Abs(x), Math.Abs(y)));
            case JsonValueKind.String:
                return a.GetString() == b.GetString();
            case JsonValueKind.Array:
                if (a.GetArrayLength() != b.GetArrayLength())
                    return false;
                using (var ea = a.EnumerateArray().GetEnumerator())
                using (var eb = b.EnumerateArray().GetEnumerator())
                    while (ea.MoveNext() && eb.MoveNext())
                        if (!Same(ea.Current, eb.Current))
                            return false;
                return true;
            case JsonValueKind.Object:
                var props = a.EnumerateObject().ToList();
                // Equal counts, together with finding each name of a in b, rule out extra names in
                // b; the order of properties does not matter.
                if (props.Count != b.EnumerateObject().Count())
                    return false;
                foreach (var p in props)
                    if (!b.TryGetProperty(p.Name, out var other) || !Same(p.Value, other))
                        return false;
                return true;
            default:
                return true; // true, false, null: the kinds already agree
        }
    }

    /// <summary>Turns a script value into a value of the field's type.</summary>
    public static object? FromScript(JsonElement value, Type type, Simulation simulation)
    {
        var underlying = Nullable.GetUnderlyingType(type);
        // A null for a non-nullable value type is not handled here; it goes on to the typed
        // readers below, which throw, and comes out as a ScriptException.
        if (value.ValueKind == JsonValueKind.Null && (!type.IsValueType || underlying != null))
            return null;
        type = underlying ?? type;
        try
        {
            if (type == typeof(string))
                return value.ValueKind == JsonValueKind.String ? value.GetString() : value.GetRawText();
            if (type == typeof(bool))
                return value.GetBoolean();
            if (type.IsEnum)
                return value.ValueKind == JsonValueKind.String
                    ? Enum.Parse(type, value.GetString()!, ignoreCase: true)
                    : Enum.ToObject(type, value.GetInt64());
            if (type.IsPrimitive || type == typeof(decimal))
            {
                double d = value.GetDouble();
                // Convert.ChangeType would round 2.5 to 2 for an int, so fractions are refused
                // first. A whole number outside the target's range, such as 300 for a byte, makes
                // ChangeType throw OverflowException.
                if (IsWhole(type) && d != Math.Floor(d))
                    throw new FormatException("a whole number is needed");
                var converted = Convert.ChangeType(d, type, CultureInfo.InvariantCulture);
                // Converting 1e39 to float gives infinity without an exception, so this has to be
                // checked by hand.
                if (converted is float f && !float.IsFinite(f) || !double.IsFinite(d))
                    throw new OverflowException();
                return converted;
            }
            if (type == typeof(Vector2)) { var f = Floats(value, 2); return new Vector2(f[0], f[1]); }
            if (type == typeof(Vector3)) { var f = Floats(value, 3); return new Vector3(f[0], f[1], f[2]); }
            if (type == typeof(Vector4)) { var f = Floats(value, 4); return new Vector4(f[0], f[1], f[2], f[3]); }
            if (type == typeof(Quaternion)) { var f = Floats(value, 4); return new Quaternion(f[0], f[1], f[2], f[3]); }
            if (type == typeof(Color))
            {
                // Three numbers give a colour with alpha 1; for any other length Floats insists on
                // exactly 4.
                var f = Floats(value, value.GetArrayLength() == 3 ? 3 : 4);
                return new Color(f[0], f[1], f[2], f.Length == 4 ? f[3] : 1f);
            }
            if (type == typeof(SceneObject) || type == typeof(Transform))
            {
                // Null has already returned above, and another kind than string makes GetString
                // throw. The not-found ScriptException is outside the catch filter below, so its
                // message gets through unchanged.
                var name = value.GetString()!;
                var obj = simulation.Find(name) ?? simulation.FindIncludingInactive(name)
                    ?? throw new ScriptException($"no object \"{name}\" in the scene");
                return type == typeof(Transform) ? obj.Transform : obj;
            }
        }
        catch (Exception e) when (e is InvalidOperationException or FormatException or OverflowException or ArgumentException or InvalidCastException)
        {
            throw new ScriptException($"{value.GetRawText()} is not a {type.Name}");
        }
        throw new ScriptException($"a {type.Name} cannot be set from a script");
    }

    private static bool IsWhole(Type t) => t != typeof(float) && t != typeof(double) && t != typeof(decimal);

    private static float[] Floats(JsonElement value, int count)
    {
        // The count is exact: [1, 2] for a Vector3 throws, and FromScript turns that into a
        // ScriptException naming the type.
        if (value.ValueKind != JsonValueKind.Array || value.GetArrayLength() != count)
            throw new FormatException($"an array of {count} numbers is needed");
        var f = new float[count];
        int i = 0;
        foreach (var e in value.EnumerateArray())
        {
            // 1e39 reads as infinity, which would poison every sum it takes part in.
            f[i] = e.GetSingle();
            if (!float.IsFinite(f[i++]))
                throw new OverflowException();
        }
        return f;
    }
}
