/*
 * Collects axis-aligned boxes and turns them into one mesh plus box colliders on a single object.
 * Box records a collider range and adds faces through Quad, which takes texture coordinates from
 * the vertex positions. Call Box as often as needed, then Build for a new static object or Attach
 * for an existing one; neither clears what was collected.
 */
using System.Numerics;
using Hushhouse.Engine;

namespace Hushhouse.Game.Scenes.House;

[Flags]
internal enum BoxFaces
{
    None = 0,
    /// <summary>
    /// One bit per group, so groups combine with |; Sides covers the four upright faces together.
    /// </summary>
    Top = 1,
    Bottom = 2,
    Sides = 4,
    All = Top | Bottom | Sides,
}

/// <summary>
/// World-space boxes merged into one static object: one mesh with its texture repeated per metre (so
/// long walls and small shelves share one material without stretching), and a box collider per solid
/// box. The object stays at the origin, so collider centres are world positions.
/// </summary>
internal sealed class BoxGeometry
{
    private readonly MeshBuilder mesh = new();
    private readonly List<(Vector3 Min, Vector3 Max)> solids = [];

    /// <summary>
    /// A box that is neither solid nor has faces adds nothing, so the geometry can still be empty
    /// after calls to Box.
    /// </summary>
    public bool IsEmpty => mesh.VertexCount == 0 && solids.Count == 0;

    /// <summary>
    /// The corners may come in any order. tileMetres must be above zero because it is a divisor: at
    /// 2, a wall from x = 0 to 6 shows its texture three times.
    /// </summary>
    public void Box(Vector3 min, Vector3 max, float tileMetres, BoxFaces faces = BoxFaces.All, bool solid = true)
    {
        var lo = Vector3.Min(min, max);
        var hi = Vector3.Max(min, max);
        // Recorded before the faces are looked at, so a solid box with BoxFaces.None becomes an
        // invisible collider.
        if (solid)
            solids.Add((lo, hi));
        float k = 1f / tileMetres;
        if ((faces & BoxFaces.Top) != 0)
            Quad(new(lo.X, hi.Y, lo.Z), new(hi.X, hi.Y, lo.Z), new(hi.X, hi.Y, hi.Z), new(lo.X, hi.Y, hi.Z), Vector3.UnitY, k, 0, 2);
        if ((faces & BoxFaces.Bottom) != 0)
            Quad(new(lo.X, lo.Y, lo.Z), new(hi.X, lo.Y, lo.Z), new(hi.X, lo.Y, hi.Z), new(lo.X, lo.Y, hi.Z), -Vector3.UnitY, k, 0, 2);
        if ((faces & BoxFaces.Sides) == 0)
            return;
        // The last two arguments pick the axes the texture runs along: X and Y here, Z and Y for
        // the faces looking along X.
        Quad(new(lo.X, lo.Y, lo.Z), new(hi.X, lo.Y, lo.Z), new(hi.X, hi.Y, lo.Z), new(lo.X, hi.Y, lo.Z), -Vector3.UnitZ, k, 0, 1);
        Quad(new(lo.X, lo.Y, hi.Z), new(hi.X, lo.Y, hi.Z), new(hi.X, hi.Y, hi.Z), new(lo.X, hi.Y, hi.Z), Vector3.UnitZ, k, 0, 1);
        Quad(new(lo.X, lo.Y, lo.Z), new(lo.X, lo.Y, hi.Z), new(lo.X, hi.Y, hi.Z), new(lo.X, hi.Y, lo.Z), -Vector3.UnitX, k, 2, 1);
        Quad(new(hi.X, lo.Y, lo.Z), new(hi.X, lo.Y, hi.Z), new(hi.X, hi.Y, hi.Z), new(hi.X, hi.Y, lo.Z), Vector3.UnitX, k, 2, 1);
    }

    /// <summary>Creates the object; null when nothing was added.</summary>
    public SceneObject? Build(Simulation sim, string name, Material material, Transform? parent = null,
        NavigationRole navigation = NavigationRole.Obstacle, string? tag = null)
    {
        if (IsEmpty)
            return null;
        var obj = sim.CreateObject(name, parent);
        if (tag != null)
            obj.Tag = tag;
        Attach(obj, material, isStatic: true, navigation);
        return obj;
    }

    /// <summary>Puts the geometry on an existing object, read in that object's own space.</summary>
    public void Attach(SceneObject obj, Material material, bool isStatic, NavigationRole navigation = NavigationRole.Obstacle)
    {
        // With colliders only, no renderer is added.
        if (mesh.VertexCount > 0)
        {
            var renderer = obj.AddComponent<MeshRenderer>();
            renderer.Mesh = mesh.Build(obj.Name);
            renderer.Material = material;
            renderer.IsStatic = isStatic;
        }
        foreach (var (min, max) in solids)
        {
            var box = obj.AddComponent<BoxCollider>();
            // Corners (0, 0, 0) and (4, 3, 0.2) give centre (2, 1.5, 0.1) and size (4, 3, 0.2).
            box.Center = (min + max) / 2f;
            box.Size = max - min;
            box.Navigation = navigation;
        }
    }

    /// <summary>
    /// Corners go round the rectangle. Each face has its own four vertices, so edges stay sharp.
    /// </summary>
    private void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 normal, float k, int uAxis, int vAxis)
    {
        int i0 = mesh.AddVertex(a, normal, Uv(a, k, uAxis, vAxis));
        int i1 = mesh.AddVertex(b, normal, Uv(b, k, uAxis, vAxis));
        int i2 = mesh.AddVertex(c, normal, Uv(c, k, uAxis, vAxis));
        int i3 = mesh.AddVertex(d, normal, Uv(d, k, uAxis, vAxis));
        mesh.AddQuad(i0, i1, i2, i3);
    }

    /// <summary>
    /// Taken from position, not from the box's corner, so the pattern runs on across neighbouring
    /// boxes.
    /// </summary>
    private static Vector2 Uv(Vector3 p, float k, int uAxis, int vAxis) => new(Axis(p, uAxis) * k, Axis(p, vAxis) * k);

    private static float Axis(Vector3 p, int axis) => axis switch { 0 => p.X, 1 => p.Y, _ => p.Z };
}
