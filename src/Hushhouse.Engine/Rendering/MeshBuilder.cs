using System.Numerics;

namespace Hushhouse.Engine;

/// <summary>
/// Collects vertices and triangles for a <see cref="Mesh"/>. Every triangle is wound to face the way
/// its vertex normals point, so shape code only has to get the normals right.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Vector2> uvs = [];
    private readonly List<int> indices = [];

    public int VertexCount => positions.Count;

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        positions.Add(position);
        normals.Add(Vector3.Normalize(normal));
        uvs.Add(uv);
        return positions.Count - 1;
    }

    public void AddTriangle(int a, int b, int c)
    {
        // Counter-clockwise seen from outside in a left-handed frame: the right-hand cross product
        // of the edges points inwards.
        var facing = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
        var outward = normals[a] + normals[b] + normals[c];
        if (Vector3.Dot(facing, outward) > 0f)
            (b, c) = (c, b);
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    /// <summary>Two triangles over four corners given in order around the quad.</summary>
    public void AddQuad(int a, int b, int c, int d)
    {
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    /// <summary>Appends a whole mesh placed by a local-to-parent matrix (a part of a model).</summary>
    public void AddMesh(Mesh mesh, Matrix4x4 placement)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        Matrix4x4.Invert(placement, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        int baseIndex = positions.Count;
        for (int i = 0; i < mesh.Positions.Length; i++)
        {
            positions.Add(Vector3.Transform(mesh.Positions[i], placement));
            normals.Add(Vector3.Normalize(Vector3.TransformNormal(mesh.Normals[i], normalMatrix)));
            uvs.Add(mesh.Uvs[i]);
        }
        // A mirroring placement turns the winding inside out; re-wind those parts.
        bool mirrored = placement.GetDeterminant() < 0f;
        for (int i = 0; i < mesh.Indices.Length; i += 3)
        {
            indices.Add(baseIndex + mesh.Indices[i]);
            indices.Add(baseIndex + mesh.Indices[mirrored ? i + 2 : i + 1]);
            indices.Add(baseIndex + mesh.Indices[mirrored ? i + 1 : i + 2]);
        }
    }

    public void AddMesh(Mesh mesh, Vector3 position, Quaternion rotation, Vector3 scale) =>
        AddMesh(mesh, Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position));

    public Mesh Build(string name) => new(name, [.. positions], [.. normals], [.. uvs], [.. indices]);
}
