using System.Numerics;
using System.Runtime.InteropServices;
using Hushhouse.Engine;
using Raylib_cs;

namespace Hushhouse.Desktop.Window.Rendering;

/// <summary>
/// The scene's static, opaque geometry merged into a few big meshes: one per cell its faces are seen
/// from (and per texture, but for the textures of the most common size, which are layers of one array
/// texture and share meshes); outside, per column of a grid of 18 m, so that the view volume still
/// turns most of a wood or a yard away (with no cell map, per box of 18 m by one storey). A face seen
/// from several cells is in the mesh of each. A cell's own faces whose lamps, between them, are more
/// than a mesh keeps (<see cref="LitShader.MaxMeshLights"/>) are halved across their longest side
/// until each half's lamps fit (or it is down to one face), so every face is lit by all the lamps that
/// reach it while a room lit by few lamps stays one mesh a texture; the faces it shares go where their
/// lamps still fit. Meshes are split further to stay under 16-bit indices. Each keeps the lamps that
/// reach it. Rebuilt whenever a static renderer appears, disappears, moves or changes colour or glow.
/// </summary>
internal sealed class StaticBatches : IDisposable
{
    private const float GridSize = 18f;

    /// <summary>One storey, so a grid box never holds the floor above and the one below.</summary>
    private const float GridHeight = 3.6f;

    /// <summary>Pieces smaller than this across are not halved again for their lamps.</summary>
    private const float SmallestPiece = 0.5f;

    private readonly List<Chunk> chunks = [];
    private readonly Dictionary<(Engine.Texture?, ulong, (int, int, int)), Group> groups = [];
    private readonly TextureLayers layers = new();
    private readonly List<int> nearLamps = [];
    private readonly List<Piece> pieces = [];
    private readonly List<int> run = [];
    private readonly List<long> masks = [];
    private readonly MeshUpload upload = new();
    private readonly List<Standing> built = [];
    private List<MeshRenderer> renderers = [];
    private CellMap? builtFor;
    private bool everBuilt;

    public List<Chunk> Chunks => chunks;

    /// <summary>The array texture of the layered chunks.</summary>
    public TextureLayers Layers => layers;

    /// <summary>Whether this renderer's geometry goes into the merged meshes.</summary>
    public static bool Accepts(MeshRenderer r) =>
        r.IsStatic && !r.Material.IsTransparent && r.Mesh!.Positions.Length <= MeshUpload.MaxVertices;

    /// <summary>
    /// Rebuilds the chunks if the set of static renderers (or the cell map) differs from the last
    /// build, fixing the lamps standing then in the table.
    /// </summary>
    public void Refresh(List<MeshRenderer> statics, List<PointLight> lamps, CellMap? cells, LampTable table)
    {
        if (everBuilt && cells == builtFor && Unchanged(statics))
            return;
        everBuilt = true;
        builtFor = cells;
        built.Clear();
        foreach (var r in statics)
            built.Add(new Standing(r, r.Transform.Version, r.Material.Color, r.Material.Emission, r.Material.Texture, r.Mesh));
        Release();
        table.Fix(lamps, cells);
        renderers = [.. statics];
        layers.Build(renderers.Where(r => r.Material.Texture != null).Select(r => r.Material.Texture!));
        groups.Clear();
        for (int i = 0; i < renderers.Count; i++)
            Gather(i, cells, table);
        foreach (var ((texture, seenFrom, _), group) in groups)
            MakeChunks(group, texture, seenFrom, table);
        groups.Clear();
        renderers = [];
    }

    public void Dispose()
    {
        Release();
        layers.Dispose();
        built.Clear();
        everBuilt = false;
    }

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
            var merged = new Merged(index, t, face.Centre, table.Reaching(face, seenFrom, nearLamps), seenFrom);
            // Faces of the array's textures share a group: their key's texture is none.
            var texture = layers.LayerOf(r.Material.Texture) >= 0 ? null : r.Material.Texture;
            if (cells == null)
            {
                File((texture, seenFrom, split ? Grid(face.Centre) : whole), merged, shared: false);
                continue;
            }
            // A face seen from several cells (a doorway's jamb, a stairwell's wall) goes into the mesh of
            // each, so a cell is one mesh a texture however many cells its faces share; drawn twice
            // where both cells are in view, the copies lie at the same depth and are lit alike.
            for (ulong bits = seenFrom; bits != 0; bits &= bits - 1)
            {
                int cell = System.Numerics.BitOperations.TrailingZeroCount(bits);
                // Indoors a room's cell bounds its pieces well enough; outside the grid's columns do
                // (the storeys matter only without cells: the outside has no floor above another).
                var box = cell != cells.Outside ? default : (split ? Grid(face.Centre) : whole) with { Item2 = 0 };
                File((texture, 1UL << cell, box), merged, shared: (seenFrom & (seenFrom - 1)) != 0);
            }
        }
    }

    private void File((Engine.Texture?, ulong, (int, int, int)) key, Merged face, bool shared)
    {
        if (!groups.TryGetValue(key, out var group))
            groups[key] = group = new Group();
        (shared ? group.Shared : group.Own).Add(face);
    }

    /// <summary>
    /// Makes the chunks of a group: its own faces halved while more lamps reach them than a draw can
    /// light with; then each face it shares with other cells put into the nearest piece its lamps
    /// still fit in, or where they fit in none, into a new piece.
    /// </summary>
    private void MakeChunks(Group group, Engine.Texture? texture, ulong seenFrom, LampTable table)
    {
        pieces.Clear();
        if (group.Own.Count > 0)
            Split(CollectionsMarshal.AsSpan(group.Own), table);
        foreach (var face in group.Shared)
        {
            Piece? nearest = null;
            float best = float.MaxValue;
            foreach (var piece in pieces)
            {
                float d = Vector3.Distance(Vector3.Clamp(face.Centre, piece.Min, piece.Max), face.Centre);
                if (d < best && piece.Fits(face, table))
                    (nearest, best) = (piece, d);
            }
            if (nearest == null)
                pieces.Add(nearest = new Piece());
            nearest.Add(face, table);
        }
        foreach (var piece in pieces)
            Build(CollectionsMarshal.AsSpan(piece.Faces), texture, seenFrom, table,
                table.Nearest(piece.Lamps, new Engine.BoundingBox(piece.Min, piece.Max), LitShader.MaxMeshLights));
    }

    /// <summary>Makes pieces of faces, halving them while more lamps reach them than a draw can light with.</summary>
    private void Split(Span<Merged> faces, LampTable table)
    {
        var piece = new Piece();
        foreach (ref readonly var f in faces)
            piece.Add(f, table);
        var size = piece.Max - piece.Min;
        if (piece.Lamps.Count <= LitShader.MaxMeshLights || faces.Length == 1 || MathF.Max(size.X, MathF.Max(size.Y, size.Z)) < SmallestPiece)
        {
            pieces.Add(piece);
            return;
        }
        int axis = size.X >= size.Y && size.X >= size.Z ? 0 : size.Y >= size.Z ? 1 : 2;
        faces.Sort((a, b) => Along(a.Centre, axis).CompareTo(Along(b.Centre, axis)));
        int half = faces.Length / 2;
        Split(faces[..half], table);
        Split(faces[half..], table);
    }

    private static float Along(Vector3 v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;

    /// <summary>Uploads a piece's faces, renderer by renderer, in as many meshes as 16-bit indices need.</summary>
    private void Build(Span<Merged> faces, Engine.Texture? texture, ulong seenFrom, LampTable table, MeshLamp[] lamps)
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
                masks.Add(MaskOf(faces[end], table, lamps));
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
                CollectionsMarshal.AsSpan(run), CollectionsMarshal.AsSpan(masks),
                Math.Max(0, layers.LayerOf(m.Texture)), new Vector3(m.Emission.R, m.Emission.G, m.Emission.B));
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

    /// <summary>A bit for each of a mesh's lamps that lights the face.</summary>
    private static long MaskOf(in Merged face, LampTable table, MeshLamp[] lamps)
    {
        long mask = 0;
        for (int i = 0; i < lamps.Length; i++)
            if (face.Lamps.Contains(lamps[i].Slot) && table.ForFaces(lamps[i].Slot, face.SeenFrom) == lamps[i])
                mask |= 1L << i;
        return mask;
    }

    private void AddChunk(Engine.Texture? texture, ulong seenFrom, MeshLamp[] lamps)
    {
        var bounds = Engine.BoundingBox.Of(CollectionsMarshal.AsSpan(upload.Positions));
        chunks.Add(new Chunk(upload.Upload(), texture, texture == null && !layers.IsEmpty, bounds.Center, bounds.Size.Length() / 2f, seenFrom, lamps));
    }

    private void Release()
    {
        foreach (var c in chunks)
            Raylib.UnloadMesh(c.Mesh);
        chunks.Clear();
    }

    private static (int, int, int) Grid(Vector3 p) => (Box(p.X, GridSize), Box(p.Y, GridHeight), Box(p.Z, GridSize));

    private static int Box(float v, float size) => (int)MathF.Floor(v / size);

    /// <summary>Whether the static renderers are those of the last build, each as it stood then.</summary>
    private bool Unchanged(List<MeshRenderer> statics)
    {
        if (statics.Count != built.Count)
            return false;
        for (int i = 0; i < statics.Count; i++)
        {
            var r = statics[i];
            var b = built[i];
            var m = r.Material;
            if (r != b.Renderer || r.Mesh != b.Mesh || m.Texture != b.Texture || m.Color != b.Color || m.Emission != b.Emission || r.Transform.Version != b.Version)
                return false;
        }
        return true;
    }

    /// <summary>A static renderer as the merged meshes were built from it.</summary>
    private readonly record struct Standing(MeshRenderer Renderer, long Version, Engine.Color Color, Engine.Color Emission, Engine.Texture? Texture, Engine.Mesh? Mesh);

    /// <summary>The faces of one texture seen from one cell (and outside, in one grid box): those seen from it alone and those it shares.</summary>
    private sealed class Group
    {
        public readonly List<Merged> Own = [];
        public readonly List<Merged> Shared = [];
    }

    /// <summary>Faces that will be one chunk, the lamps that light them and the box round their middles.</summary>
    private sealed class Piece
    {
        public readonly List<Merged> Faces = [];
        public readonly List<MeshLamp> Lamps = [];
        private readonly HashSet<MeshLamp> lampSet = [];
        public Vector3 Min = new(float.MaxValue), Max = new(float.MinValue);

        public void Add(in Merged face, LampTable table)
        {
            Faces.Add(face);
            foreach (int slot in face.Lamps.ToSlots())
            {
                var lamp = table.ForFaces(slot, face.SeenFrom);
                if (lampSet.Add(lamp))
                    Lamps.Add(lamp);
            }
            Min = Vector3.Min(Min, face.Centre);
            Max = Vector3.Max(Max, face.Centre);
        }

        /// <summary>Whether the piece with the face would still be lit by no more lamps than a mesh keeps.</summary>
        public bool Fits(in Merged face, LampTable table)
        {
            int count = Lamps.Count;
            foreach (int slot in face.Lamps.ToSlots())
                if (!lampSet.Contains(table.ForFaces(slot, face.SeenFrom)))
                    count++;
            return count <= LitShader.MaxMeshLights;
        }
    }

    /// <summary>A face on its way into a chunk: its renderer (by index), triangle, middle, the lamps that reach it and the cells it is seen from.</summary>
    private readonly record struct Merged(int Renderer, int Triangle, Vector3 Centre, LampSet Lamps, ulong SeenFrom);

    /// <summary>
    /// One merged mesh; its centre and radius are in OpenGL space, <see cref="SeenFrom"/> the cell
    /// (with no cell map, every cell) its faces show to, <see cref="Lamps"/> the fixed lamps that can reach them.
    /// </summary>
    internal sealed record Chunk(Raylib_cs.Mesh Mesh, Engine.Texture? Texture, bool Layered, Vector3 Centre, float Radius, ulong SeenFrom, MeshLamp[] Lamps);
}
