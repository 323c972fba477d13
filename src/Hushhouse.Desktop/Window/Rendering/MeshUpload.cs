using System.Numerics;
using Raylib_cs;

namespace Hushhouse.Desktop.Window.Rendering;

/// <summary>Vertex data on its way to the GPU: positions, normals, texture coordinates and a colour per vertex.</summary>
internal sealed class MeshUpload
{
    public const int MaxVertices = ushort.MaxValue;

    public readonly List<Vector3> Positions = [];
    public readonly List<Vector3> Normals = [];
    public readonly List<Vector2> Uvs = [];
    public readonly List<Raylib_cs.Color> Colors = [];
    public readonly List<ushort> Indices = [];

    public int VertexCount => Positions.Count;

    /// <summary>Appends an engine mesh placed by a row-vector matrix, mirrored into OpenGL's handedness.</summary>
    public void Append(Engine.Mesh mesh, Matrix4x4 placement, Raylib_cs.Color color, Vector2 uvScale, Vector2 uvOffset)
    {
        Matrix4x4.Invert(placement, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        int first = Positions.Count;
        for (int i = 0; i < mesh.Positions.Length; i++)
        {
            Positions.Add(Handedness.ToGl(Vector3.Transform(mesh.Positions[i], placement)));
            Normals.Add(Handedness.ToGl(Vector3.Normalize(Vector3.TransformNormal(mesh.Normals[i], normalMatrix))));
            Uvs.Add(mesh.Uvs[i] * uvScale + uvOffset);
            Colors.Add(color);
        }
        // Mirroring already turns the engine's winding into OpenGL's; a mirroring placement turns it back.
        bool flip = placement.GetDeterminant() < 0f;
        var idx = mesh.Indices;
        for (int i = 0; i < idx.Length; i += 3)
        {
            Indices.Add((ushort)(first + idx[i]));
            Indices.Add((ushort)(first + idx[flip ? i + 2 : i + 1]));
            Indices.Add((ushort)(first + idx[flip ? i + 1 : i + 2]));
        }
    }

    public void Clear()
    {
        Positions.Clear();
        Normals.Clear();
        Uvs.Clear();
        Colors.Clear();
        Indices.Clear();
    }

    public unsafe Mesh Upload()
    {
        var mesh = new Mesh(Positions.Count, Indices.Count / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocColors();
        mesh.AllocIndices();
        for (int i = 0; i < Positions.Count; i++)
        {
            var p = Positions[i];
            var n = Normals[i];
            var c = Colors[i];
            mesh.Vertices[i * 3] = p.X;
            mesh.Vertices[i * 3 + 1] = p.Y;
            mesh.Vertices[i * 3 + 2] = p.Z;
            mesh.Normals[i * 3] = n.X;
            mesh.Normals[i * 3 + 1] = n.Y;
            mesh.Normals[i * 3 + 2] = n.Z;
            mesh.TexCoords[i * 2] = Uvs[i].X;
            // Engine textures keep row 0 at the top, as raylib uploads them; v runs upwards in the engine.
            mesh.TexCoords[i * 2 + 1] = 1f - Uvs[i].Y;
            mesh.Colors[i * 4] = c.R;
            mesh.Colors[i * 4 + 1] = c.G;
            mesh.Colors[i * 4 + 2] = c.B;
            mesh.Colors[i * 4 + 3] = c.A;
        }
        for (int i = 0; i < Indices.Count; i++)
            mesh.Indices[i] = Indices[i];
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}
