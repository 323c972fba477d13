/*
 * Holds triangle geometry as parallel per-vertex arrays plus an index list, and the axis-aligned
 * box around its points. The constructor checks the array lengths, keeps the arrays uncopied and
 * has BoundingBox.Of measure them.
 */
using System.Numerics;

namespace Hushhouse.Engine;

/// <summary>Triangle geometry in the object's local space; indices run counter-clockwise seen from outside.</summary>
public sealed class Mesh
{
    public Mesh(string name, Vector3[] positions, Vector3[] normals, Vector2[] uvs, int[] indices)
    {
        if (normals.Length != positions.Length || uvs.Length != positions.Length || indices.Length % 3 != 0)
            throw new ArgumentException($"Mesh \"{name}\" has mismatched arrays.");
        Name = name;
        Positions = positions;
        Normals = normals;
        Uvs = uvs;
        Indices = indices;
        // Measured only once, so writing into Positions afterwards leaves Bounds stale.
        Bounds = BoundingBox.Of(positions);
    }

    public string Name { get; }
    public Vector3[] Positions { get; }
    public Vector3[] Normals { get; }
    public Vector2[] Uvs { get; }
    public int[] Indices { get; }
    public BoundingBox Bounds { get; }
}

public readonly record struct BoundingBox(Vector3 Min, Vector3 Max)
{
    public Vector3 Center => (Min + Max) * 0.5f;
    public Vector3 Size => Max - Min;

    public static BoundingBox Of(ReadOnlySpan<Vector3> points)
    {
        // No points give a zero-size box at the origin, since points[0] below would throw.
        if (points.IsEmpty)
            return new(Vector3.Zero, Vector3.Zero);
        // Starting from a real point keeps the origin out: x values 2 and 5 give 2..5, not 0..5.
        var min = points[0];
        var max = points[0];
        foreach (var p in points)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return new(min, max);
    }
}
