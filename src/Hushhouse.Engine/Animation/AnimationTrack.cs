using System.Numerics;

namespace Hushhouse.Engine;

/// <summary>
/// Keys of one property on one object of a clip. <see cref="Path"/> names the object below the animated
/// one: "" for the object itself, "Arm" for its child, "Arm/Hand" for that child's child.
/// </summary>
public sealed class AnimationTrack
{
    private readonly float[] times;
    // Positions, scales and Euler angles use xyz; rotations are quaternions; colours are r, g, b, a.
    private readonly Vector4[] values;

    private AnimationTrack(string path, TrackProperty property, float[] times, Vector4[] values, Interpolation interpolation)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (times.Length == 0)
            throw new ArgumentException("A track needs at least one key.");
        for (int i = 0; i < times.Length; i++)
        {
            if (!float.IsFinite(times[i]) || times[i] < 0f || (i > 0 && times[i] < times[i - 1]))
                throw new ArgumentException($"Key times must be finite, not negative and in order (key {i} at {times[i]}).");
        }
        Path = path;
        Property = property;
        Interpolation = interpolation;
        this.times = times;
        this.values = values;
    }

    public string Path { get; }
    public TrackProperty Property { get; }
    public Interpolation Interpolation { get; }

    /// <summary>Time of the last key.</summary>
    public float Duration => times[^1];

    public static AnimationTrack Position(string path, (float Time, Vector3 Value)[] keys, Interpolation interpolation = Interpolation.Linear) =>
        FromVectors(path, TrackProperty.LocalPosition, keys, interpolation);

    public static AnimationTrack Scale(string path, (float Time, Vector3 Value)[] keys, Interpolation interpolation = Interpolation.Linear) =>
        FromVectors(path, TrackProperty.LocalScale, keys, interpolation);

    public static AnimationTrack EulerAngles(string path, (float Time, Vector3 Degrees)[] keys, Interpolation interpolation = Interpolation.Linear) =>
        FromVectors(path, TrackProperty.LocalEulerAngles, keys, interpolation);

    public static AnimationTrack Rotation(string path, (float Time, Quaternion Value)[] keys, Interpolation interpolation = Interpolation.Linear)
    {
        var t = new float[keys.Length];
        var v = new Vector4[keys.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            var q = Quaternion.Normalize(keys[i].Value);
            t[i] = keys[i].Time;
            v[i] = new Vector4(q.X, q.Y, q.Z, q.W);
        }
        return new AnimationTrack(path, TrackProperty.LocalRotation, t, v, interpolation);
    }

    public static AnimationTrack Color(string path, (float Time, Color Value)[] keys, Interpolation interpolation = Interpolation.Linear)
    {
        var t = new float[keys.Length];
        var v = new Vector4[keys.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            var c = keys[i].Value;
            t[i] = keys[i].Time;
            v[i] = new Vector4(c.R, c.G, c.B, c.A);
        }
        return new AnimationTrack(path, TrackProperty.MaterialColor, t, v, interpolation);
    }

    private static AnimationTrack FromVectors(string path, TrackProperty property, (float Time, Vector3 Value)[] keys, Interpolation interpolation)
    {
        var t = new float[keys.Length];
        var v = new Vector4[keys.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            t[i] = keys[i].Time;
            v[i] = new Vector4(keys[i].Value, 0f);
        }
        return new AnimationTrack(path, property, t, v, interpolation);
    }

    /// <summary>
    /// The value at a clip time, held at the first and last key outside them. Rotation properties
    /// come back as a unit quaternion in x, y, z, w.
    /// </summary>
    internal Vector4 Sample(float time)
    {
        int last = times.Length - 1;
        if (time <= times[0] || last == 0)
            return AsOutput(values[0]);
        if (time >= times[last])
            return AsOutput(values[last]);

        // The first key past the sample time; the sample lies strictly inside the keys here.
        int hi = 1;
        int top = last;
        while (hi < top)
        {
            int mid = (hi + top) >>> 1;
            if (times[mid] <= time) hi = mid + 1;
            else top = mid;
        }
        int from = hi - 1;
        float span = times[hi] - times[from];
        float u = span > 0f ? (time - times[from]) / span : 1f;
        if (Interpolation == Interpolation.Smooth)
            u = u * u * (3f - 2f * u);

        var a = values[from];
        var b = values[hi];
        if (Property == TrackProperty.LocalRotation)
        {
            var q = Quaternion.Slerp(new Quaternion(a.X, a.Y, a.Z, a.W), new Quaternion(b.X, b.Y, b.Z, b.W), u);
            return new Vector4(q.X, q.Y, q.Z, q.W);
        }
        return AsOutput(Vector4.Lerp(a, b, u));
    }

    private Vector4 AsOutput(Vector4 value)
    {
        if (Property != TrackProperty.LocalEulerAngles)
            return value;
        var q = Rotations.FromEuler(new Vector3(value.X, value.Y, value.Z));
        return new Vector4(q.X, q.Y, q.Z, q.W);
    }
}
