using System.Numerics;
using Hushhouse.Engine;
using Raylib_cs;

namespace Hushhouse.Desktop.Window.Rendering;

/// <summary>
/// The scene's static, opaque geometry merged into a few big meshes: one per texture and per cell of
/// a grid of 6 m by one storey (so each can pick the lights near it), split further to stay under 16-bit indices.
/// Rebuilt whenever a static renderer appears, disappears, moves or changes colour.
/// </summary>
internal sealed class StaticBatches : IDisposable
{
    private const float CellSize = 6f;

    /// <summary>One storey: the rooms above and below never share a mesh, nor so each other's lamps.</summary>
    private const float CellHeight = 3.6f;

    private readonly List<Chunk> chunks = [];
    private readonly Dictionary<(Engine.Texture?, int, int, int), MeshUpload> building = [];
    private long signature = long.MinValue;

    public List<Chunk> Chunks => chunks;

    /// <summary>Whether this renderer's geometry goes into the merged meshes.</summary>
    public static bool Accepts(MeshRenderer r) =>
        r.IsStatic && !r.Material.IsTransparent && r.Material.Emission == Engine.Color.Black &&
        r.Mesh!.Positions.Length <= MeshUpload.MaxVertices;

    /// <summary>Rebuilds the chunks if the set of static renderers differs from the last build.</summary>
    public void Refresh(List<MeshRenderer> statics)
    {
        long s = Signature(statics);
        if (s == signature)
            return;
        signature = s;
        Release();
        foreach (var r in statics)
        {
            var world = r.Transform.LocalToWorld;
            var centre = Vector3.Transform(r.Mesh!.Bounds.Center, world);
            var key = (r.Material.Texture, Cell(centre.X, CellSize), Cell(centre.Y, CellHeight), Cell(centre.Z, CellSize));
            if (!building.TryGetValue(key, out var upload))
                building[key] = upload = new MeshUpload();
            if (upload.VertexCount + r.Mesh.Positions.Length > MeshUpload.MaxVertices)
            {
                AddChunk(upload, key.Item1);
                upload.Clear();
            }
            upload.Append(r.Mesh, world, r.Material.Color.ToRaylib(), r.Material.TextureScale, new Vector2(r.Material.TextureOffset.X, r.Material.TextureOffset.Y));
        }
        foreach (var (key, upload) in building)
            if (upload.VertexCount > 0)
                AddChunk(upload, key.Item1);
        building.Clear();
    }

    public void Dispose() => Release();

    private void AddChunk(MeshUpload upload, Engine.Texture? texture)
    {
        var bounds = Engine.BoundingBox.Of(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(upload.Positions));
        chunks.Add(new Chunk(upload.Upload(), texture, bounds.Center, bounds.Size.Length() / 2f));
    }

    private void Release()
    {
        foreach (var c in chunks)
            Raylib.UnloadMesh(c.Mesh);
        chunks.Clear();
    }

    private static int Cell(float v, float size) => (int)MathF.Floor(v / size);

    private static long Signature(List<MeshRenderer> statics)
    {
        var hash = new HashCode();
        hash.Add(statics.Count);
        foreach (var r in statics)
        {
            hash.Add(r.SceneObject.Id);
            hash.Add(r.Transform.Version);
            hash.Add(r.Material.Color);
            hash.Add(r.Material.Texture);
            hash.Add(r.Mesh);
        }
        return hash.ToHashCode();
    }

    /// <summary>One merged mesh; its centre and radius are in OpenGL space.</summary>
    internal readonly record struct Chunk(Raylib_cs.Mesh Mesh, Engine.Texture? Texture, Vector3 Centre, float Radius);
}
