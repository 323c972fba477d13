using System.Numerics;
using Raylib_cs;

namespace Hushhouse.Desktop.Window.Rendering;

/// <summary>
/// Vertex data on its way to the GPU: positions, normals, texture coordinates and a colour per vertex,
/// and in merged geometry which of its mesh's lamps reach the face (a bit mask: the first 24 lamps'
/// bits with its layer of the texture array in the second texture coordinates, the next 24 in the
/// tangents' w) and the glow of an emissive surface (a lamp's shade) in the tangents' xyz, which
/// nothing else of ours uses. A float holds a whole number of 24 bits exactly.
/// </summary>
internal sealed class MeshUpload
{
    public const int MaxVertices = ushort.MaxValue;

    public readonly List<Vector3> Positions = [];
    public readonly List<Vector3> Normals = [];
    public readonly List<Vector2> Uvs = [];
    public readonly List<Raylib_cs.Color> Colors = [];
    public readonly List<long> LampMasks = [];
    public readonly List<int> Layers = [];
    public readonly List<Vector3> Emissions = [];

    /// <summary>The vertex of its own mesh each vertex was made from.</summary>
    public readonly List<int> Sources = [];
    public readonly List<ushort> Indices = [];

    public int VertexCount => Positions.Count;

    private const long LowMask = (1L << 24) - 1;

    private readonly Dictionary<(int Vertex, long LampMask), ushort> remap = [];
    private int[] everyTriangle = [];

    /// <summary>Appends an engine mesh placed by a row-vector matrix, mirrored into OpenGL's handedness.</summary>
    public void Append(Engine.Mesh mesh, Matrix4x4 placement, Raylib_cs.Color color, Vector2 uvScale, Vector2 uvOffset)
    {
        int triangles = mesh.Indices.Length / 3;
        if (everyTriangle.Length < triangles)
        {
            everyTriangle = new int[Math.Max(triangles, everyTriangle.Length * 2)];
            for (int i = 0; i < everyTriangle.Length; i++)
                everyTriangle[i] = i;
        }
        Append(mesh, placement, color, uvScale, uvOffset, everyTriangle.AsSpan(0, triangles));
    }

    /// <summary>
    /// Appends some triangles of a placed mesh (by number), with only the vertices they use; each
    /// with the lamp mask of the same place in <paramref name="lampMasks"/> (none when that is empty).
    /// </summary>
    public void Append(Engine.Mesh mesh, Matrix4x4 placement, Raylib_cs.Color color, Vector2 uvScale, Vector2 uvOffset, ReadOnlySpan<int> triangles,
        ReadOnlySpan<long> lampMasks = default, int layer = 0, Vector3 emission = default)
    {
        Matrix4x4.Invert(placement, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        remap.Clear();
        // Mirroring already turns the engine's winding into OpenGL's; a mirroring placement turns it back.
        bool flip = placement.GetDeterminant() < 0f;
        var idx = mesh.Indices;
        for (int k = 0; k < triangles.Length; k++)
        {
            int i = triangles[k] * 3;
            // A corner shared by faces reached by different lamps is made once for each.
            long lamps = lampMasks.IsEmpty ? 0 : lampMasks[k];
            Indices.Add(Vertex(mesh, idx[i], lamps, layer, emission, placement, normalMatrix, color, uvScale, uvOffset));
            Indices.Add(Vertex(mesh, idx[flip ? i + 2 : i + 1], lamps, layer, emission, placement, normalMatrix, color, uvScale, uvOffset));
            Indices.Add(Vertex(mesh, idx[flip ? i + 1 : i + 2], lamps, layer, emission, placement, normalMatrix, color, uvScale, uvOffset));
        }
    }

    private ushort Vertex(Engine.Mesh mesh, int v, long lamps, int layer, Vector3 emission, Matrix4x4 placement, Matrix4x4 normalMatrix, Raylib_cs.Color color, Vector2 uvScale, Vector2 uvOffset)
    {
        if (!remap.TryGetValue((v, lamps), out ushort made))
        {
            made = (ushort)Positions.Count;
            remap.Add((v, lamps), made);
            Positions.Add(Handedness.ToGl(Vector3.Transform(mesh.Positions[v], placement)));
            Normals.Add(Handedness.ToGl(Vector3.Normalize(Vector3.TransformNormal(mesh.Normals[v], normalMatrix))));
            Uvs.Add(mesh.Uvs[v] * uvScale + uvOffset);
            Colors.Add(color);
            LampMasks.Add(lamps);
            Layers.Add(layer);
            Emissions.Add(emission);
            Sources.Add(v);
        }
        return made;
    }

    public void Clear()
    {
        Positions.Clear();
        Normals.Clear();
        Uvs.Clear();
        Colors.Clear();
        LampMasks.Clear();
        Layers.Clear();
        Emissions.Clear();
        Sources.Clear();
        Indices.Clear();
    }

    /// <summary>Writes one vertex's position and normal into a mesh's own arrays.</summary>
    public static unsafe void PutVertex(Mesh mesh, int i, Vector3 position, Vector3 normal)
    {
        mesh.Vertices[i * 3] = position.X;
        mesh.Vertices[i * 3 + 1] = position.Y;
        mesh.Vertices[i * 3 + 2] = position.Z;
        mesh.Normals[i * 3] = normal.X;
        mesh.Normals[i * 3 + 1] = normal.Y;
        mesh.Normals[i * 3 + 2] = normal.Z;
    }

    /// <summary>Makes the GPU mesh; a dynamic one may have its vertices updated later.</summary>
    public unsafe Mesh Upload(bool dynamic = false)
    {
        var mesh = new Mesh(Positions.Count, Indices.Count / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocColors();
        mesh.AllocIndices();
        bool second = false;
        foreach (long m in LampMasks)
            second |= (m & LowMask) != 0;
        foreach (int l in Layers)
            second |= l != 0;
        if (second)
            mesh.AllocTexCoords2();
        bool glows = Emissions.Exists(e => e != Vector3.Zero) || LampMasks.Exists(m => m >> 24 != 0);
        if (glows)
            mesh.AllocTangents();
        for (int i = 0; i < Positions.Count; i++)
        {
            var p = Positions[i];
            var n = Normals[i];
            var c = Colors[i];
            PutVertex(mesh, i, p, n);
            mesh.TexCoords[i * 2] = Uvs[i].X;
            // Engine textures keep row 0 at the top, as raylib uploads them; v runs upwards in the engine.
            mesh.TexCoords[i * 2 + 1] = 1f - Uvs[i].Y;
            mesh.Colors[i * 4] = c.R;
            mesh.Colors[i * 4 + 1] = c.G;
            mesh.Colors[i * 4 + 2] = c.B;
            mesh.Colors[i * 4 + 3] = c.A;
            if (second)
            {
                mesh.TexCoords2[i * 2] = LampMasks[i] & LowMask;
                mesh.TexCoords2[i * 2 + 1] = Layers[i];
            }
            if (glows)
            {
                mesh.Tangents[i * 4] = Emissions[i].X;
                mesh.Tangents[i * 4 + 1] = Emissions[i].Y;
                mesh.Tangents[i * 4 + 2] = Emissions[i].Z;
                mesh.Tangents[i * 4 + 3] = LampMasks[i] >> 24;
            }
        }
        for (int i = 0; i < Indices.Count; i++)
            mesh.Indices[i] = Indices[i];
        Raylib.UploadMesh(ref mesh, dynamic);
        return mesh;
    }
}
