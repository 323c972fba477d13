using System.Numerics;
using Hushhouse.Engine;
using Raylib_cs;

namespace Hushhouse.Desktop.Window.Rendering;

/// <summary>
/// The opaque moving parts of one thing drawn as one mesh per texture: those one animation moves (a figure's limbs, each on a pivot of its own), else the
/// children of one object (the bars of a gate, the parts of an item or of the car). Software GL pays
/// for every draw call whatever its size, and a figure has dozens of parts. When the parts can be seen
/// and have moved, they are placed into their mesh on the CPU; the mesh is made afresh only when the
/// set of parts, or a part's mesh or mirroring changes. A part's colour goes into its vertices, so one
/// mesh holds them all; parts differing in emission or texture placement are drawn alone.
/// </summary>
internal sealed class PartBatches : IDisposable
{
    /// <summary>Parts spread wider than this (a sphere's radius, metres) are drawn one by one.</summary>
    public const float LargestThing = 4f;

    private readonly Dictionary<MeshRenderer, Known> known = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<(object, Engine.Texture?), Batch> batches = [];

    public Dictionary<(object, Engine.Texture?), Batch>.ValueCollection All => batches.Values;

    /// <summary>
    /// Starts a frame's collection: every batch empties. An empty batch is kept with its mesh until
    /// the scene changes, as a thing shown again needs it again.
    /// </summary>
    public void Begin()
    {
        foreach (var batch in batches.Values)
        {
            batch.Members.Clear();
            batch.Vertices = 0;
        }
    }

    /// <summary>Takes an opaque moving renderer into its thing's batch; false leaves it to be drawn alone.</summary>
    public bool Take(MeshRenderer r)
    {
        var parent = r.Transform.Parent;
        var m = r.Material;
        // The owner and its batch are looked up once per renderer, and again only when it changes parent or texture.
        if (!known.TryGetValue(r, out var k) || k.Parent != parent || k.Texture != m.Texture)
            known[r] = k = Find(r, parent, m.Texture);
        var batch = k.Batch;
        if (batch == null)
            return false;
        // Emission and the texture's placement are the draw's (either may change every frame), so a
        // part differing from the first in them is drawn alone.
        var look = new Look(m.Texture, m.Emission, m.TextureScale, m.TextureOffset);
        if (batch.Members.Count == 0)
            batch.Look = look;
        else if (look != batch.Look)
            return false;
        // Merged, the parts share 16-bit indices.
        if (batch.Vertices + r.Mesh!.Positions.Length > MeshUpload.MaxVertices)
            return false;
        batch.Vertices += r.Mesh.Positions.Length;
        batch.Members.Add(r);
        return true;
    }

    /// <summary>Forgets everything, for a scene change.</summary>
    public void Clear()
    {
        foreach (var batch in batches.Values)
            batch.Dispose();
        batches.Clear();
        known.Clear();
    }

    private Known Find(MeshRenderer r, Engine.Transform? parent, Engine.Texture? texture)
    {
        object? owner = (object?)r.SceneObject.GetComponentInParent<Animation>() ?? parent;
        if (owner == null)
            return new Known(parent, texture, null);
        var key = (owner, texture);
        if (!batches.TryGetValue(key, out var batch))
            batches[key] = batch = new Batch();
        return new Known(parent, texture, batch);
    }

    /// <summary>A renderer's parent and texture when last seen, and the batch they put it in (none: it is drawn alone).</summary>
    private readonly record struct Known(Engine.Transform? Parent, Engine.Texture? Texture, Batch? Batch);

    public void Dispose() => Clear();

    internal readonly record struct Look(Engine.Texture? Texture, Engine.Color Emission, Vector2 TextureScale, Vector2 TextureOffset);

    /// <summary>The parts of one thing with one look, and their mesh.</summary>
    internal sealed class Batch : IDisposable
    {
        private readonly MeshUpload upload = new();
        private readonly List<int> memberEnds = [];
        private Raylib_cs.Mesh mesh;
        private bool hasMesh;
        private long builtParts = long.MinValue, builtMirroring;
        private long placedPose = long.MinValue;
        private long paintedColours = long.MinValue;
        private long boundsPose = long.MinValue;
        private (Vector3 Centre, float Radius) bounds;

        /// <summary>How the parts look this frame, the first part's.</summary>
        public Look Look { get; set; }
        public List<MeshRenderer> Members { get; } = [];

        /// <summary>The vertices of the members' meshes, an upper bound on the merged mesh's.</summary>
        public int Vertices { get; set; }
        public Raylib_cs.Mesh Mesh => mesh;

        /// <summary>Whether the mesh has been made (perhaps for other parts than the batch has now).</summary>
        public bool IsBuilt => hasMesh;

        /// <summary>
        /// A sphere (engine space) round the parts as they stand: round the box of their placed boxes,
        /// which a long thing of many parts (the car) fills far better than their spheres would.
        /// </summary>
        public (Vector3 Centre, float Radius) Bounds()
        {
            // Placing parts costs a matrix each, up its parents: worked out again only once they move.
            long pose = Pose();
            if (pose == boundsPose)
                return bounds;
            boundsPose = pose;
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            foreach (var r in Members)
            {
                var (centre, extent) = BoxOf(r);
                min = Vector3.Min(min, centre - extent);
                max = Vector3.Max(max, centre + extent);
            }
            return bounds = ((min + max) / 2f, Vector3.Distance(min, max) / 2f);
        }

        /// <summary>Brings the mesh up to the parts' placements now.</summary>
        public unsafe void Place()
        {
            long parts = Parts();
            long pose = Pose();
            // A part turns mirrored only by moving, so its placements are looked at only then.
            long mirroring = hasMesh && parts == builtParts && pose == placedPose ? builtMirroring : Mirroring();
            if (!hasMesh || parts != builtParts || mirroring != builtMirroring)
            {
                Build();
                (builtParts, builtMirroring, placedPose) = (parts, mirroring, pose);
                paintedColours = Colours();
                return;
            }
            long colours = Colours();
            if (colours != paintedColours)
            {
                paintedColours = colours;
                Paint();
            }
            if (pose == placedPose)
                return;
            placedPose = pose;
            int start = 0;
            for (int k = 0; k < Members.Count; k++)
            {
                var r = Members[k];
                var world = r.Transform.LocalToWorld;
                Matrix4x4.Invert(world, out var inverse);
                var normals = Matrix4x4.Transpose(inverse);
                var positions = r.Mesh!.Positions;
                var sourceNormals = r.Mesh.Normals;
                for (int i = start; i < memberEnds[k]; i++)
                {
                    int source = upload.Sources[i];
                    var p = Handedness.ToGl(Vector3.Transform(positions[source], world));
                    var n = Handedness.ToGl(Vector3.Normalize(Vector3.TransformNormal(sourceNormals[source], normals)));
                    MeshUpload.PutVertex(mesh, i, p, n);
                }
                start = memberEnds[k];
            }
            Raylib.UpdateMeshBuffer(mesh, 0, mesh.Vertices, mesh.VertexCount * 3 * sizeof(float), 0);
            Raylib.UpdateMeshBuffer(mesh, 2, mesh.Normals, mesh.VertexCount * 3 * sizeof(float), 0);
        }

        /// <summary>Rewrites the vertex colours from the parts' colours now.</summary>
        private unsafe void Paint()
        {
            int start = 0;
            for (int k = 0; k < Members.Count; k++)
            {
                var c = Members[k].Material.Color.ToRaylib();
                for (int i = start; i < memberEnds[k]; i++)
                {
                    mesh.Colors[i * 4] = c.R;
                    mesh.Colors[i * 4 + 1] = c.G;
                    mesh.Colors[i * 4 + 2] = c.B;
                    mesh.Colors[i * 4 + 3] = c.A;
                }
                start = memberEnds[k];
            }
            Raylib.UpdateMeshBuffer(mesh, 3, mesh.Colors, mesh.VertexCount * 4, 0);
        }

        public void Dispose()
        {
            if (hasMesh)
                Raylib.UnloadMesh(mesh);
            hasMesh = false;
        }

        private void Build()
        {
            Dispose();
            upload.Clear();
            memberEnds.Clear();
            foreach (var r in Members)
            {
                // The texture's placement stays a uniform, as for a part drawn alone.
                upload.Append(r.Mesh!, r.Transform.LocalToWorld, r.Material.Color.ToRaylib(), Vector2.One, Vector2.Zero);
                memberEnds.Add(upload.VertexCount);
            }
            mesh = upload.Upload(dynamic: true);
            hasMesh = true;
        }

        /// <summary>What the mesh is made of: the parts and their meshes.</summary>
        private long Parts()
        {
            var hash = new HashCode();
            foreach (var r in Members)
            {
                hash.Add(r);
                hash.Add(r.Mesh);
            }
            return hash.ToHashCode();
        }

        /// <summary>Which of the parts mirror (the mesh's winding depends on it).</summary>
        private long Mirroring()
        {
            var hash = new HashCode();
            foreach (var r in Members)
                hash.Add(r.Transform.LocalToWorld.GetDeterminant() < 0f);
            return hash.ToHashCode();
        }

        private long Colours()
        {
            var hash = new HashCode();
            foreach (var r in Members)
                hash.Add(r.Material.Color);
            return hash.ToHashCode();
        }

        /// <summary>Where the parts stand: which parts with which meshes, and how often each has moved.</summary>
        private long Pose()
        {
            var hash = new HashCode();
            foreach (var r in Members)
            {
                hash.Add(r);
                hash.Add(r.Mesh);
                hash.Add(r.Transform.Version);
            }
            return hash.ToHashCode();
        }

        /// <summary>The middle and half size of the box round a part's placed mesh box.</summary>
        private static (Vector3 Centre, Vector3 Extent) BoxOf(MeshRenderer r)
        {
            var bounds = r.Mesh!.Bounds;
            var m = r.Transform.LocalToWorld;
            var half = bounds.Size / 2f;
            var extent = new Vector3(
                MathF.Abs(m.M11) * half.X + MathF.Abs(m.M21) * half.Y + MathF.Abs(m.M31) * half.Z,
                MathF.Abs(m.M12) * half.X + MathF.Abs(m.M22) * half.Y + MathF.Abs(m.M32) * half.Z,
                MathF.Abs(m.M13) * half.X + MathF.Abs(m.M23) * half.Y + MathF.Abs(m.M33) * half.Z);
            return (Vector3.Transform(bounds.Center, m), extent);
        }
    }
}
