using System.Numerics;
using Hushhouse.Engine;
using Raylib_cs;

namespace Hushhouse.Desktop.Window.Rendering;

/// <summary>
/// The moving renderers that are at rest (shut doors and drawers, items in their places, furniture
/// pieces, a limp body once it lies still) merged like the static geometry: one mesh per texture,
/// emission, set of cells they may be seen in and box of the static grid. On software GL a draw costs
/// the same whatever its size, so a room's twenty resting pieces cost one. A group's mesh is rebuilt
/// only when a member comes or goes: one that moves draws by itself until it has rested again.
/// </summary>
internal sealed class RestingBatches : IDisposable
{
    private readonly RestingGroups<Key> groups;
    private readonly Dictionary<RestingGroups<Key>.Group, List<StaticBatches.Chunk>> built = new(ReferenceEqualityComparer.Instance);
    private readonly List<RestingGroups<Key>.Group> gone = [];
    private readonly MeshUpload upload = new();
    private CellMap? cells;

    public RestingBatches() => groups = new RestingGroups<Key>(KeyOf);

    /// <summary>Whether a renderer may be merged while it rests; the rest are always drawn one by one.</summary>
    public static bool Accepts(MeshRenderer r) => !r.Material.IsTransparent && r.Mesh!.Positions.Length <= MeshUpload.MaxVertices;

    /// <summary>Starts a frame's offers; a new cell map forgets every group (their cells were the old map's).</summary>
    public void Begin(CellMap? map)
    {
        if (map == cells)
            return;
        Release();
        cells = map;
    }

    /// <summary>True when the renderer is drawn merged this frame, false when the caller draws it by itself.</summary>
    public bool Offer(MeshRenderer r) => groups.Offer(r);

    /// <summary>Ends the offers and rebuilds the groups whose members changed.</summary>
    public void End()
    {
        groups.EndFrame();
        gone.Clear();
        foreach (var group in built.Keys)
            if (group.Members.Count == 0)
                gone.Add(group);
        foreach (var group in gone)
        {
            Unload(built[group]);
            built.Remove(group);
        }
        foreach (var group in groups.Groups)
            if (group.Changed)
                Rebuild(group);
    }

    /// <summary>Every group's merged meshes, to be added to what the view may draw.</summary>
    public void AddChunksTo(List<StaticBatches.Chunk> chunks)
    {
        foreach (var group in groups.Groups)
            chunks.AddRange(built[group]);
    }

    public void Dispose() => Release();

    private void Rebuild(RestingGroups<Key>.Group group)
    {
        if (!built.TryGetValue(group, out var chunks))
            built.Add(group, chunks = []);
        Unload(chunks);
        upload.Clear();
        var members = new List<MeshRenderer>();
        foreach (var r in group.Members)
        {
            var mesh = r.Mesh!;
            if (upload.VertexCount + mesh.Positions.Length > MeshUpload.MaxVertices)
            {
                chunks.Add(StaticBatches.ChunkOf(upload, group.Key.Texture, group.Key.SeenFrom, group.Key.Emission, members));
                upload.Clear();
                members = [];
            }
            var m = r.Material;
            upload.Append(mesh, r.Transform.LocalToWorld, m.Color.ToRaylib(), m.TextureScale, m.TextureOffset);
            members.Add(r);
        }
        if (upload.VertexCount > 0)
            chunks.Add(StaticBatches.ChunkOf(upload, group.Key.Texture, group.Key.SeenFrom, group.Key.Emission, members));
        group.Changed = false;
    }

    private Key KeyOf(MeshRenderer r)
    {
        var (centre, radius) = SceneRenderer.SphereOf(r);
        ulong seenFrom = cells == null ? ulong.MaxValue : SceneRenderer.CellsOfSphere(cells, centre, radius);
        var (x, y, z) = StaticBatches.Grid(Handedness.ToGl(centre), StaticBatches.CellSize);
        return new Key(r.Material.Texture, r.Material.Emission, seenFrom, x, y, z);
    }

    private static void Unload(List<StaticBatches.Chunk> chunks)
    {
        foreach (var c in chunks)
            Raylib.UnloadMesh(c.Mesh);
        chunks.Clear();
    }

    private void Release()
    {
        foreach (var chunks in built.Values)
            Unload(chunks);
        built.Clear();
        groups.Clear();
    }

    private readonly record struct Key(Engine.Texture? Texture, Engine.Color Emission, ulong SeenFrom, int X, int Y, int Z);
}
