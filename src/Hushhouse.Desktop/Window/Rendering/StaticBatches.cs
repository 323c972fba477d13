using System.Numerics;
using Hushhouse.Engine;
using Raylib_cs;

namespace Hushhouse.Desktop.Window.Rendering;

/// <summary>
/// The scene's static, opaque geometry merged into a few big meshes: one per texture and per set of
/// cells its faces are seen from (when the scene has a cell map; outside, or with no map, per box of
/// a grid of 18 m by one storey too, so that the view volume still turns most of a wood or a yard
/// away). A mesh whose faces more than <see cref="LitShader.MaxLights"/> lamps can reach between them
/// is halved across its longest side until each half's lamps fit (or it is down to one face), so every
/// face is lit by all the lamps that reach it while a room lit by few lamps stays one mesh a texture;
/// and split further to stay under 16-bit indices. Each mesh keeps the slots of the lamps that reach
/// it. Rebuilt whenever a static renderer appears, disappears, moves or changes colour.
/// </summary>
internal sealed class StaticBatches : IDisposable
{
    private const float GridSize = 18f;

    /// <summary>One storey, so a grid box never holds the floor above and the one below.</summary>
    private const float GridHeight = 3.6f;

    /// <summary>Pieces smaller than this across are not halved again for their lamps.</summary>
    private const float SmallestPiece = 0.5f;

    private readonly List<Chunk> chunks = [];
    private readonly Dictionary<(Engine.Texture?, ulong, int, int, int), List<Merged>> groups = [];
    private readonly List<int> nearLamps = [];
    private readonly List<int> run = [];
    private readonly List<int> masks = [];
    private readonly MeshUpload upload = new();
    private List<MeshRenderer> renderers = [];
    private long signature = long.MinValue;
    private CellMap? builtFor;

    public List<Chunk> Chunks => chunks;

    /// <summary>Whether this renderer's geometry goes into the merged meshes.</summary>
    public static bool Accepts(MeshRenderer r) =>
        r.IsStatic && !r.Material.IsTransparent && r.Material.Emission == Engine.Color.Black &&
        r.Mesh!.Positions.Length <= MeshUpload.MaxVertices;

    /// <summary>
    /// Rebuilds the chunks if the set of static renderers (or the cell map) differs from the last
    /// build, fixing the lamps standing then in the table.
    /// </summary>
    public void Refresh(List<MeshRenderer> statics, List<PointLight> lamps, CellMap? cells, LampTable table)
    {
        long s = Signature(statics);
        if (s == signature && cells == builtFor)
            return;
        signature = s;
        builtFor = cells;
        Release();
        table.Fix(lamps, cells);
        renderers = [.. statics];
        groups.Clear();
        for (int i = 0; i < renderers.Count; i++)
            Gather(i, cells, table);
        foreach (var ((texture, seenFrom, _, _, _), faces) in groups)
            Split(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(faces), texture, seenFrom, table);
        groups.Clear();
        renderers = [];
    }

    public void Dispose() => Release();

    /// <summary>Files every face of a renderer under its texture, cells and (outside) grid box, with the lamps that reach it.</summary>
    private void Gather(int index, CellMap? cells, LampTable table)
    {
        var r = renderers[index];
        var mesh = r.Mesh!;
        var world = r.Transform.LocalToWorld;
        Matrix4x4.Invert(world, out var inverse);
        var normals = Matrix4x4.Transpose(inverse);
        var bounds = WorldBounds(mesh.Bounds, world);
        bool split = bounds.Size.Length() > GridSize;
        var whole = Grid(Vector3.Transform(mesh.Bounds.Center, world));
        bool flip = world.GetDeterminant() < 0f;
        table.Near(bounds, nearLamps);

        var idx = mesh.Indices;
        for (int t = 0; t < idx.Length / 3; t++)
        {
            int ia = idx[t * 3], ib = idx[t * 3 + (flip ? 2 : 1)], ic = idx[t * 3 + (flip ? 1 : 2)];
            var face = new Face(Vector3.Transform(mesh.Positions[ia], world), Vector3.Transform(mesh.Positions[ib], world), Vector3.Transform(mesh.Positions[ic], world),
                Vector3.TransformNormal(mesh.Normals[ia], normals), Vector3.TransformNormal(mesh.Normals[ib], normals), Vector3.TransformNormal(mesh.Normals[ic], normals));
            ulong seenFrom = cells?.CellsFacing(face.A, face.B, face.C, FrontOf(face.A, face.B, face.C)) ?? ulong.MaxValue;
            // Indoors a room's cell bounds its pieces well enough; outside the grid does.
            bool outside = cells == null || seenFrom == 1UL << cells.Outside;
            var (x, y, z) = !outside ? default : split ? Grid(face.Centre) : whole;
            var key = (r.Material.Texture, seenFrom, x, y, z);
            if (!groups.TryGetValue(key, out var faces))
                groups[key] = faces = [];
            faces.Add(new Merged(index, t, face.Centre, table.Reaching(face, seenFrom, nearLamps)));
        }
    }

    /// <summary>Makes chunks of a group's faces, halving it while more lamps reach it than a draw can light with.</summary>
    private void Split(Span<Merged> faces, Engine.Texture? texture, ulong seenFrom, LampTable table)
    {
        var lamps = default(LampSet);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (ref readonly var f in faces)
        {
            lamps = lamps.Union(f.Lamps);
            min = Vector3.Min(min, f.Centre);
            max = Vector3.Max(max, f.Centre);
        }
        var size = max - min;
        if (lamps.Count <= LitShader.MaxMeshLights || faces.Length == 1 || MathF.Max(size.X, MathF.Max(size.Y, size.Z)) < SmallestPiece)
        {
            Build(faces, texture, seenFrom, table.Nearest(lamps, new Engine.BoundingBox(min, max), LitShader.MaxMeshLights));
            return;
        }
        int axis = size.X >= size.Y && size.X >= size.Z ? 0 : size.Y >= size.Z ? 1 : 2;
        faces.Sort((a, b) => Along(a.Centre, axis).CompareTo(Along(b.Centre, axis)));
        int half = faces.Length / 2;
        Split(faces[..half], texture, seenFrom, table);
        Split(faces[half..], texture, seenFrom, table);
    }

    private static float Along(Vector3 v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;

    /// <summary>Uploads a piece's faces, renderer by renderer, in as many meshes as 16-bit indices need.</summary>
    private void Build(Span<Merged> faces, Engine.Texture? texture, ulong seenFrom, int[] lamps)
    {
        faces.Sort((a, b) => a.Renderer != b.Renderer ? a.Renderer.CompareTo(b.Renderer) : a.Triangle.CompareTo(b.Triangle));
        upload.Clear();
        for (int start = 0; start < faces.Length;)
        {
            int end = start;
            run.Clear();
            masks.Clear();
            while (end < faces.Length && faces[end].Renderer == faces[start].Renderer)
            {
                masks.Add(faces[end].Lamps.MaskOf(lamps));
                run.Add(faces[end++].Triangle);
            }
            if (upload.VertexCount + run.Count * 3 > MeshUpload.MaxVertices)
            {
                AddChunk(texture, seenFrom, lamps);
                upload.Clear();
            }
            var r = renderers[faces[start].Renderer];
            var m = r.Material;
            upload.Append(r.Mesh!, r.Transform.LocalToWorld, m.Color.ToRaylib(), m.TextureScale, new Vector2(m.TextureOffset.X, m.TextureOffset.Y),
                System.Runtime.InteropServices.CollectionsMarshal.AsSpan(run), System.Runtime.InteropServices.CollectionsMarshal.AsSpan(masks));
            start = end;
        }
        if (upload.VertexCount > 0)
            AddChunk(texture, seenFrom, lamps);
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

    private void AddChunk(Engine.Texture? texture, ulong seenFrom, int[] lamps)
    {
        var bounds = Engine.BoundingBox.Of(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(upload.Positions));
        chunks.Add(new Chunk(upload.Upload(), texture, bounds.Center, bounds.Size.Length() / 2f, seenFrom, lamps));
    }

    private void Release()
    {
        foreach (var c in chunks)
            Raylib.UnloadMesh(c.Mesh);
        chunks.Clear();
    }

    private static (int, int, int) Grid(Vector3 p) => (Box(p.X, GridSize), Box(p.Y, GridHeight), Box(p.Z, GridSize));

    private static int Box(float v, float size) => (int)MathF.Floor(v / size);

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

    /// <summary>A face on its way into a chunk: its renderer (by index), triangle, middle and the lamps that reach it.</summary>
    private readonly record struct Merged(int Renderer, int Triangle, Vector3 Centre, LampSet Lamps);

    /// <summary>
    /// One merged mesh; its centre and radius are in OpenGL space, <see cref="SeenFrom"/> the cells
    /// its faces show to, <see cref="Lamps"/> the fixed slots of the lamps that can reach them.
    /// </summary>
    internal sealed record Chunk(Raylib_cs.Mesh Mesh, Engine.Texture? Texture, Vector3 Centre, float Radius, ulong SeenFrom, int[] Lamps);
}
