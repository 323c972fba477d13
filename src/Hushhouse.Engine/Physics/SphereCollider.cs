/*
 * Turns a radius and a scale into a Jitter2 sphere, calling ShapeChanged whenever the radius is
 * set.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Hushhouse.Engine;

public sealed class SphereCollider : Collider
{
    private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set { radius = value; ShapeChanged(); }
    }

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        var s = Vector3.Abs(scale);
        // A sphere cannot stretch, so the largest axis counts: radius 0.5 at scale (1, -3, 2)
        // passes 1.5 to Positive.
        return new SphereShape(Positive(radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z))));
    }
}
