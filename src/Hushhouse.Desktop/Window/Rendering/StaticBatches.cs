using System.Numerics;
using Hushhouse.Engine;
using Raylib_cs;

namespace Hushhouse.Desktop.Window.Rendering;

/// <summary>
/// The scene's static, opaque geometry merged into a few big meshes: one per texture, per set of cells
/// its faces are seen from (when the scene has a cell map) and per box of a grid of 6 m by one storey
/// (so each can pick the lights near it), split further to stay under 16-bit indices. A renderer
/// larger than a grid box (a wood, a yard) is split face by face; a smaller one stays whole in the box
/// of its middle. Rebuilt whenever a static renderer appears, disappears, moves or changes colour.
/// </summary>
internal sealed class StaticBatches : IDisposable
{
    private const float CellSize = 6f;

    /// <summary>Outside, few lamps light the ground and the wood, so bigger pieces keep the draws few.</summary>
    private const float OutsideCellSize = 18f;

    /// <summary>One storey: the rooms above and below never share a mesh, nor so each other's lamps.</summary>
    private const float CellHeight = 3.6f;

    private readonly List<Chunk> chunks = [];
    private readonly Dictionary<(Engine.Texture?, ulong, int, int, int), MeshUpload> building = [];
    private readonly Dictionary<(ulong, int, int, int), List<int>> trianglesByKey = [];
    private long signature = long.MinValue;
    private CellMap? builtFor;

    public List<Chunk> Chunks => chunks;

    /// <summary>Whether this renderer's geometry goes into the merged meshes.</summary>
    public static bool Accepts(MeshRenderer r) =>
        r.IsStatic && !r.Material.IsTransparent && r.Material.Emission == Engine.Color.Black &&
        r.Mesh!.Positions.Length <= MeshUpload.MaxVertices;

    /// <summary>Rebuilds the chunks if the set of static renderers (or the cell map) differs from the last build.</summary>
    public void Refresh(List<MeshRenderer> statics, CellMap? cells)
    {
        long s = Signature(statics);
        if (s == signature && cells == builtFor)
            return;
        signature = s;
        builtFor = cells;
        Release();
        foreach (var r in statics)
            Add(r, cells);
        foreach (var (key, upload) in building)
            if (upload.VertexCount > 0)
                AddChunk(upload, key.Item1, key.Item2);
        building.Clear();
    }

    public void Dispose() => Release();

    private void Add(MeshRenderer r, CellMap? cells)
    {
        var mesh = r.Mesh!;
        var world = r.Transform.LocalToWorld;
        var bounds = WorldBounds(mesh.Bounds, world);
        bool split = bounds.Size.Length() > CellSize;
        var whole = Grid(Vector3.Transform(mesh.Bounds.Center, world), CellSize);
        bool flip = world.GetDeterminant() < 0f;
        foreach (var list in trianglesByKey.Values)
            list.Clear();

        var idx = mesh.Indices;
        for (int t = 0; t < idx.Length / 3; t++)
        {
            var a = Vector3.Transform(mesh.Positions[idx[t * 3]], world);
            var b = Vector3.Transform(mesh.Positions[idx[t * 3 + (flip ? 2 : 1)]], world);
            var c = Vector3.Transform(mesh.Positions[idx[t * 3 + (flip ? 1 : 2)]], world);
            ulong seenFrom = cells?.CellsFacing(a, b, c, FrontOf(a, b, c)) ?? ulong.MaxValue;
            var (x, y, z) = !split ? whole : Grid((a + b + c) / 3f, cells != null && seenFrom == 1UL << cells.Outside ? OutsideCellSize : CellSize);
            if (!trianglesByKey.TryGetValue((seenFrom, x, y, z), out var list))
                trianglesByKey[(seenFrom, x, y, z)] = list = [];
            list.Add(t);
        }

        var m = r.Material;
        foreach (var ((seenFrom, x, y, z), list) in trianglesByKey)
        {
            if (list.Count == 0)
                continue;
            var key = (m.Texture, seenFrom, x, y, z);
            if (!building.TryGetValue(key, out var upload))
                building[key] = upload = new MeshUpload();
            if (upload.VertexCount + list.Count * 3 > MeshUpload.MaxVertices)
            {
                AddChunk(upload, m.Texture, seenFrom);
                upload.Clear();
            }
            upload.Append(mesh, world, m.Color.ToRaylib(), m.TextureScale, new Vector2(m.TextureOffset.X, m.TextureOffset.Y),
                System.Runtime.InteropServices.CollectionsMarshal.AsSpan(list));
        }
    }

    /// <summary>
    /// The side a face shows from, in engine space. Uploading mirrors Z, which turns the engine's
    /// winding into OpenGL's counter-clockwise front, so the front is the mirrored OpenGL normal.
    /// </summary>
    private static Vector3 FrontOf(Vector3 a, Vector3 b, Vector3 c)
    {
        var ga = Handedness.ToGl(a);
        return Handedness.ToGl(Vector3.Cross(Handedness.ToGl(b) - ga, Handedness.ToGl(c) - ga));
    }

    private static Engine.BoundingBox WorldBounds(Engine.BoundingBox local, Matrix4x4 world)
    {
        Span<Vector3> corners = stackalloc Vector3[8];
        for (int i = 0; i < 8; i++)
            corners[i] = Vector3.Transform(new Vector3((i & 1) == 0 ? local.Min.X : local.Max.X, (i & 2) == 0 ? local.Min.Y : local.Max.Y,
                (i & 4) == 0 ? local.Min.Z : local.Max.Z), world);
        return Engine.BoundingBox.Of(corners);
    }

    private void AddChunk(MeshUpload upload, Engine.Texture? texture, ulong seenFrom)
    {
        var bounds = Engine.BoundingBox.Of(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(upload.Positions));
        chunks.Add(new Chunk(upload.Upload(), texture, bounds.Center, bounds.Size.Length() / 2f, seenFrom));
    }

    private void Release()
    {
        foreach (var c in chunks)
            Raylib.UnloadMesh(c.Mesh);
        chunks.Clear();
    }

    private static (int, int, int) Grid(Vector3 p, float size) => (Cell(p.X, size), Cell(p.Y, CellHeight), Cell(p.Z, size));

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

    /// <summary>One merged mesh; its centre and radius are in OpenGL space, <see cref="SeenFrom"/> the cells its faces show to.</summary>
    internal readonly record struct Chunk(Raylib_cs.Mesh Mesh, Engine.Texture? Texture, Vector3 Centre, float Radius, ulong SeenFrom);
}
