using System.Numerics;

namespace Hushhouse.Engine;

/// <summary>A rectangle of the screen in view tangents (x right, y up, each over the distance ahead).</summary>
public readonly record struct ViewRect(float MinX, float MinY, float MaxX, float MaxY)
{
    public static readonly ViewRect Empty = new(float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);

    public bool IsEmpty => MinX >= MaxX || MinY >= MaxY;

    public ViewRect Union(ViewRect o) => new(MathF.Min(MinX, o.MinX), MathF.Min(MinY, o.MinY), MathF.Max(MaxX, o.MaxX), MathF.Max(MaxY, o.MaxY));

    public ViewRect Intersect(ViewRect o) => new(MathF.Max(MinX, o.MinX), MathF.Max(MinY, o.MinY), MathF.Min(MaxX, o.MaxX), MathF.Min(MaxY, o.MaxY));

    /// <summary>
    /// Whether a sphere in view space (z ahead) may show inside the rectangle: it reaches past each
    /// of the four planes through the eye and the rectangle's edges.
    /// </summary>
    public bool MayHold(Vector3 c, float radius)
    {
        if (IsEmpty)
            return false;
        return Reaches(c.X - MinX * c.Z, MinX, radius) && Reaches(MaxX * c.Z - c.X, MaxX, radius)
            && Reaches(c.Y - MinY * c.Z, MinY, radius) && Reaches(MaxY * c.Z - c.Y, MaxY, radius);
    }

    /// <summary>The plane x = t·z has the unnormalised normal (1, 0, −t): a signed distance of d / √(1 + t²).</summary>
    private static bool Reaches(float d, float t, float radius) => d >= -radius * MathF.Sqrt(1f + t * t);
}
