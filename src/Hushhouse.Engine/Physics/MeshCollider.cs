using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Hushhouse.Engine;

/// <summary>
/// A collider taken from a mesh (its own, or the object's <see cref="MeshRenderer"/>): the mesh's bounding
/// box, or its convex hull once <see cref="Convex"/> is set, which a moving body needs for a snug fit.
/// </summary>
public sealed class MeshCollider : Collider
{
    private Mesh? mesh;
    private bool convex;

    public Mesh? Mesh
    {
        get => mesh;
        set { mesh = value; ShapeChanged(); }
    }

    public bool Convex
    {
        get => convex;
        set { convex = value; ShapeChanged(); }
    }

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        var source = mesh ?? GetComponent<MeshRenderer>()?.Mesh;
        if (source == null || source.Positions.Length == 0)
            return new BoxShape(Positive(MathF.Abs(scale.X)), Positive(MathF.Abs(scale.Y)), Positive(MathF.Abs(scale.Z)));
        if (!convex)
        {
            var size = Vector3.Abs(source.Bounds.Size * scale);
            var box = new BoxShape(Positive(size.X), Positive(size.Y), Positive(size.Z));
            var mid = source.Bounds.Center * scale;
            return mid.LengthSquared() < 1e-12f ? box : new TransformedShape(box, mid);
        }
        var points = new JVector[source.Positions.Length];
        for (int i = 0; i < points.Length; i++)
            points[i] = source.Positions[i] * scale;
        return new PointCloudShape(points);
    }
}
