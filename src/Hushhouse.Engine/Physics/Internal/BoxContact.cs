using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Hushhouse.Engine;

/// <summary>A box in world space: its middle, its three unit edge directions and half its edge lengths.</summary>
internal readonly record struct OrientedBox(Vector3 Center, Vector3 AxisX, Vector3 AxisY, Vector3 AxisZ, Vector3 HalfSize)
{
    public Vector3 Axis(int i) => i == 0 ? AxisX : i == 1 ? AxisY : AxisZ;

    public Vector3 ToLocal(Vector3 p)
    {
        var d = p - Center;
        return new Vector3(Vector3.Dot(d, AxisX), Vector3.Dot(d, AxisY), Vector3.Dot(d, AxisZ));
    }

    public Vector3 DirectionToLocal(Vector3 v) => new(Vector3.Dot(v, AxisX), Vector3.Dot(v, AxisY), Vector3.Dot(v, AxisZ));

    public Vector3 ToWorld(Vector3 local) => Center + AxisX * local.X + AxisY * local.Y + AxisZ * local.Z;

    public Vector3 DirectionToWorld(Vector3 local) => AxisX * local.X + AxisY * local.Y + AxisZ * local.Z;
}

/// <summary>
/// Exact contacts of boxes against capsules and boxes, in place of the general convex solver for the
/// shapes the house is made of. Conventions follow that solver: the normal points from the first shape
/// into the box, penetration is positive while they overlap, and the point lies on the box.
/// </summary>
internal static class BoxContact
{
    private const float ParallelEpsilon = 1e-6f;

    /// <summary>The world box of a box shape (alone or placed inside its body), or false for any other shape.</summary>
    public static bool TryGetBox(RigidBodyShape shape, out OrientedBox box)
    {
        box = default;
        if (Unwrap(shape, out var origin, out var ax, out var ay, out var az) is not BoxShape boxShape)
            return false;
        box = new OrientedBox(origin, ax, ay, az, (Vector3)boxShape.Size * 0.5f);
        return true;
    }

    /// <summary>The world segment and radius of a capsule shape (alone or placed inside its body), or false for any other shape.</summary>
    public static bool TryGetCapsule(RigidBodyShape shape, out Vector3 bottom, out Vector3 top, out float radius)
    {
        bottom = top = default;
        radius = 0f;
        if (Unwrap(shape, out var origin, out _, out var ay, out _) is not CapsuleShape capsule)
            return false;
        var half = ay * (capsule.Length * 0.5f);
        bottom = origin - half;
        top = origin + half;
        radius = capsule.Radius;
        return true;
    }

    /// <summary>
    /// The shape inside any placements, with the world frame it ends up in. Placements here only turn
    /// and move, so the axes stay unit length.
    /// </summary>
    private static RigidBodyShape? Unwrap(RigidBodyShape shape, out Vector3 origin, out Vector3 ax, out Vector3 ay, out Vector3 az)
    {
        origin = ax = ay = az = default;
        var body = shape.RigidBody;
        if (body == null)
            return null;
        Quaternion q = body.Orientation;
        origin = body.Position;
        ax = Vector3.Transform(Vector3.UnitX, q);
        ay = Vector3.Transform(Vector3.UnitY, q);
        az = Vector3.Transform(Vector3.UnitZ, q);
        while (shape is TransformedShape placed)
        {
            var m = placed.Transformation;
            Vector3 t = placed.Translation;
            origin += ax * t.X + ay * t.Y + az * t.Z;
            Vector3 mx = JVector.Transform(JVector.UnitX, m), my = JVector.Transform(JVector.UnitY, m), mz = JVector.Transform(JVector.UnitZ, m);
            (ax, ay, az) = (ax * mx.X + ay * mx.Y + az * mx.Z, ax * my.X + ay * my.Y + az * my.Z, ax * mz.X + ay * mz.Y + az * mz.Z);
            shape = placed.OriginalShape;
        }
        return shape;
    }

    /// <summary>
    /// Contact between the capsule around the segment a–b and the box. Apart or barely touching, the
    /// normal joins the closest points; once the segment itself enters the box, the capsule is pushed out
    /// along whichever face (or edge-against-segment) direction needs the least travel.
    /// </summary>
    public static void Capsule(Vector3 a, Vector3 b, float radius, in OrientedBox box,
        out Vector3 point, out Vector3 normal, out float penetration)
    {
        var p0 = box.ToLocal(a);
        var d = box.DirectionToLocal(b - a);
        var h = box.HalfSize;
        float t = ClosestParameter(p0, d, h, out float distanceSquared);
        if (distanceSquared > 1e-12f)
        {
            var s = p0 + d * t;
            var q = Vector3.Clamp(s, -h, h);
            float distance = MathF.Sqrt(distanceSquared);
            point = box.ToWorld(q);
            normal = box.DirectionToWorld((q - s) / distance);
            penetration = radius - distance;
            return;
        }

        var p1 = p0 + d;
        float best = float.PositiveInfinity;
        var push = Vector3.UnitY;
        for (int i = 0; i < 6; i++)
        {
            var axis = i < 3 ? Unit(i) : Vector3.Cross(Unit(i - 3), d);
            float lengthSquared = axis.LengthSquared();
            if (lengthSquared < ParallelEpsilon * ParallelEpsilon * MathF.Max(d.LengthSquared(), 1f))
                continue;
            axis /= MathF.Sqrt(lengthSquared);
            float reach = Vector3.Dot(Vector3.Abs(axis), h);
            float s0 = Vector3.Dot(p0, axis), s1 = Vector3.Dot(p1, axis);
            // Travel needed to leave through the +axis side, then through the -axis side.
            float up = reach - MathF.Min(s0, s1) + radius;
            float down = reach + MathF.Max(s0, s1) + radius;
            if (up < best) { best = up; push = axis; }
            if (down < best) { best = down; push = -axis; }
        }
        // The deepest part of the segment, moved onto the box face it leaves through.
        float e0 = Vector3.Dot(p0, push), e1 = Vector3.Dot(p1, push);
        var deepest = MathF.Abs(e0 - e1) < 1e-6f ? (p0 + p1) * 0.5f : e0 < e1 ? p0 : p1;
        var onBox = Vector3.Clamp(deepest, -h, h);
        onBox += push * (Vector3.Dot(Vector3.Abs(push), h) - Vector3.Dot(onBox, push));
        point = box.ToWorld(Vector3.Clamp(onBox, -h, h));
        normal = box.DirectionToWorld(-push);
        penetration = best;
    }

    public static bool CapsuleOverlaps(Vector3 a, Vector3 b, float radius, in OrientedBox box)
    {
        var p0 = box.ToLocal(a);
        ClosestParameter(p0, box.DirectionToLocal(b - a), box.HalfSize, out float distanceSquared);
        return distanceSquared <= radius * radius;
    }

    /// <summary>Separating-axis test over the fifteen candidate axes of two boxes.</summary>
    public static bool BoxesOverlap(in OrientedBox a, in OrientedBox b)
    {
        var offset = b.Center - a.Center;
        for (int i = 0; i < 3; i++)
        {
            if (Separates(a.Axis(i), offset, a, b))
                return false;
            if (Separates(b.Axis(i), offset, a, b))
                return false;
        }
        for (int i = 0; i < 3; i++)
        for (int j = 0; j < 3; j++)
        {
            var axis = Vector3.Cross(a.Axis(i), b.Axis(j));
            if (axis.LengthSquared() > ParallelEpsilon && Separates(axis, offset, a, b))
                return false;
        }
        return true;
    }

    private static bool Separates(Vector3 axis, Vector3 offset, in OrientedBox a, in OrientedBox b) =>
        MathF.Abs(Vector3.Dot(offset, axis)) > Reach(axis, a) + Reach(axis, b);

    private static float Reach(Vector3 axis, in OrientedBox box) =>
        box.HalfSize.X * MathF.Abs(Vector3.Dot(axis, box.AxisX))
        + box.HalfSize.Y * MathF.Abs(Vector3.Dot(axis, box.AxisY))
        + box.HalfSize.Z * MathF.Abs(Vector3.Dot(axis, box.AxisZ));

    /// <summary>
    /// The parameter along p0 + t·d (t in 0..1) nearest the box of half size h about the origin. The
    /// squared distance is a convex piecewise quadratic whose pieces end where the segment crosses a
    /// face plane; each piece is minimised exactly. When a whole piece is equally near (a segment
    /// lying along a face), its middle is returned, so a wall beside the capsule is met at its side.
    /// </summary>
    private static float ClosestParameter(Vector3 p0, Vector3 d, Vector3 h, out float distanceSquared)
    {
        Span<float> cuts = stackalloc float[8];
        int count = 0;
        cuts[count++] = 0f;
        cuts[count++] = 1f;
        for (int i = 0; i < 3; i++)
        {
            float di = d[i];
            if (MathF.Abs(di) < 1e-12f)
                continue;
            AddCut(cuts, ref count, (h[i] - p0[i]) / di);
            AddCut(cuts, ref count, (-h[i] - p0[i]) / di);
        }
        cuts[..count].Sort();

        float bestT = 0f, best = float.PositiveInfinity;
        for (int k = 0; k + 1 < count; k++)
        {
            float lo = cuts[k], hi = cuts[k + 1];
            float mid = 0.5f * (lo + hi);
            // On this piece each axis is either inside the slab (no term) or clamped to one face.
            float qa = 0f, qb = 0f;
            for (int i = 0; i < 3; i++)
            {
                float at = p0[i] + d[i] * mid;
                if (at > h[i])
                    qb += d[i] * (p0[i] - h[i]);
                else if (at < -h[i])
                    qb += d[i] * (p0[i] + h[i]);
                else
                    continue;
                qa += d[i] * d[i];
            }
            // A flat piece runs along a face: its middle wins ties with the pieces beside it.
            bool flat = qa <= 1e-12f;
            float t = flat ? mid : Math.Clamp(-qb / qa, lo, hi);
            float value = DistanceSquared(p0 + d * t, h);
            if (value < best || (flat && value <= best + 1e-6f * best + 1e-12f))
            {
                best = value;
                bestT = t;
            }
        }
        distanceSquared = best;
        return bestT;
    }

    private static void AddCut(Span<float> cuts, ref int count, float t)
    {
        if (t > 0f && t < 1f)
            cuts[count++] = t;
    }

    private static float DistanceSquared(Vector3 p, Vector3 h)
    {
        var outside = Vector3.Max(Vector3.Abs(p) - h, Vector3.Zero);
        return outside.LengthSquared();
    }

    private static Vector3 Unit(int i) => i == 0 ? Vector3.UnitX : i == 1 ? Vector3.UnitY : Vector3.UnitZ;
}
