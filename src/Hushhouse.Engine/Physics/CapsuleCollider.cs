/*
 * Turns a radius and full height into a Jitter capsule; setting either rebuilds the shape only
 * while the collider is registered.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Hushhouse.Engine;

/// <summary>An upright capsule (along the object's Y axis); <see cref="Height"/> includes both caps.</summary>
public sealed class CapsuleCollider : Collider
{
    private float radius = 0.5f;
    private float height = 2f;

    public float Radius
    {
        get => radius;
        set { radius = value; ShapeChanged(); }
    }

    public float Height
    {
        get => height;
        set { height = value; ShapeChanged(); }
    }

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        var s = Vector3.Abs(scale);
        float r = Positive(radius * MathF.Max(s.X, s.Z));
        // Jitter's length excludes the caps: height 2 and radius 0.5 at unit scale give 1, and
        // heights under two radii clamp to 0, a sphere.
        return new CapsuleShape(r, MathF.Max(0f, height * s.Y - 2f * r));
    }
}
