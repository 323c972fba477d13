using System.Numerics;

namespace Hushhouse.Engine;

/// <summary>
/// An opening between two cells: a rectangle round <see cref="Centre"/> spanned by two half-extents
/// (a doorway, a window, a hole in a floor). A <see cref="Leaf"/> (a door, a hatch) shuts it while one of
/// its opaque parts covers the whole rectangle and has not moved since it was last looked at, so a
/// door that is open, swinging, barred or glazed leaves it open.
/// </summary>
public sealed class Portal
{
    /// <summary>How far a leaf may fall short of the rectangle's edges and still shut it.</summary>
    private const float EdgeTolerance = 0.1f;

    /// <summary>A shutting part lies flat in the opening: within this of its plane and no thicker than twice this.</summary>
    private const float PlaneTolerance = 0.3f;

    private readonly Vector3 axisU, axisV, normal;
    private readonly float halfU, halfV;
    private long leafVersion = long.MinValue;

    public Portal(string name, int cellA, int cellB, Vector3 centre, Vector3 halfU, Vector3 halfV, SceneObject? leaf = null)
    {
        Name = name;
        CellA = cellA;
        CellB = cellB;
        Centre = centre;
        HalfU = halfU;
        HalfV = halfV;
        Leaf = leaf;
        this.halfU = halfU.Length();
        this.halfV = halfV.Length();
        axisU = halfU / this.halfU;
        axisV = halfV / this.halfV;
        normal = Vector3.Normalize(Vector3.Cross(axisU, axisV));
    }

    public string Name { get; }
    public int CellA { get; }
    public int CellB { get; }
    public Vector3 Centre { get; }
    public Vector3 HalfU { get; }
    public Vector3 HalfV { get; }
    public SceneObject? Leaf { get; }

    public Vector3 Corner(int i) => Centre + (i is 0 or 3 ? -HalfU : HalfU) + (i < 2 ? -HalfV : HalfV);

    /// <summary>The cell on the other side from <paramref name="cell"/>.</summary>
    public int Across(int cell) => cell == CellA ? CellB : CellA;

    /// <summary>Distance from a point to the nearest point of the rectangle.</summary>
    public float DistanceTo(Vector3 point)
    {
        var d = point - Centre;
        float u = Math.Clamp(Vector3.Dot(d, axisU), -halfU, halfU);
        float v = Math.Clamp(Vector3.Dot(d, axisV), -halfV, halfV);
        return Vector3.Distance(point, Centre + axisU * u + axisV * v);
    }

    /// <summary>Whether it can be seen through now; call once per view, since a leaf that moved in between counts as open.</summary>
    public bool IsOpen()
    {
        if (Leaf == null || !Leaf.ActiveInHierarchy || Leaf.IsDestroyed)
            return true;
        long version = LatestMove(Leaf.Transform);
        bool still = version == leafVersion;
        leafVersion = version;
        return !still || !Covered(Leaf.Transform);
    }

    /// <summary>Transform stamps only grow, so the largest under the leaf changes whenever any of its parts moves.</summary>
    private static long LatestMove(Transform t)
    {
        long latest = t.Version;
        var children = t.Children;
        for (int i = 0; i < children.Count; i++)
            latest = Math.Max(latest, LatestMove(children[i]));
        return latest;
    }

    private bool Covered(Transform t)
    {
        var components = t.SceneObject.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is MeshRenderer { Mesh: not null } r && r.IsActiveAndEnabled && !r.Material.IsTransparent && Covers(r))
                return true;
        var children = t.Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i].SceneObject.ActiveInHierarchy && Covered(children[i]))
                return true;
        return false;
    }

    private bool Covers(MeshRenderer r)
    {
        var bounds = r.Mesh!.Bounds;
        var world = r.Transform.LocalToWorld;
        float minU = float.MaxValue, maxU = float.MinValue, minV = float.MaxValue, maxV = float.MinValue, minN = float.MaxValue, maxN = float.MinValue;
        for (int i = 0; i < 8; i++)
        {
            var local = new Vector3((i & 1) == 0 ? bounds.Min.X : bounds.Max.X, (i & 2) == 0 ? bounds.Min.Y : bounds.Max.Y, (i & 4) == 0 ? bounds.Min.Z : bounds.Max.Z);
            var d = Vector3.Transform(local, world) - Centre;
            float u = Vector3.Dot(d, axisU), v = Vector3.Dot(d, axisV), n = Vector3.Dot(d, normal);
            (minU, maxU) = (MathF.Min(minU, u), MathF.Max(maxU, u));
            (minV, maxV) = (MathF.Min(minV, v), MathF.Max(maxV, v));
            (minN, maxN) = (MathF.Min(minN, n), MathF.Max(maxN, n));
        }
        return minU <= -halfU + EdgeTolerance && maxU >= halfU - EdgeTolerance
            && minV <= -halfV + EdgeTolerance && maxV >= halfV - EdgeTolerance
            && minN >= -PlaneTolerance && maxN <= PlaneTolerance && maxN - minN <= PlaneTolerance / 2f;
    }
}
