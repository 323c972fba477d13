using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Hushhouse.Engine;

public sealed partial class PhysicsWorld
{
    private const int MaxHitsPerRay = 64;

    private readonly DynamicTree.RayCastFilterPre rayPre;
    private readonly DynamicTree.RayCastFilterPost rayPost;
    private readonly List<Collider> rayExcluded = [];
    private int rayMask;

    /// <summary>
    /// The first non-trigger collider on a layer in <paramref name="layerMask"/> along the ray. A ray that
    /// starts inside a collider does not hit that collider.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit,
        float maxDistance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        rayExcluded.Clear();
        return CastOnce(origin, direction, maxDistance, layerMask, out hit);
    }

    /// <summary>The first collider between two points.</summary>
    public bool Linecast(Vector3 start, Vector3 end, out RaycastHit hit, int layerMask = AllLayers) =>
        Raycast(start, end - start, out hit, Vector3.Distance(start, end), layerMask);

    /// <summary>Every collider along the ray, nearest first, into <paramref name="results"/> (cleared first).</summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, List<RaycastHit> results,
        float maxDistance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        results.Clear();
        rayExcluded.Clear();
        while (results.Count < MaxHitsPerRay && CastOnce(origin, direction, maxDistance, layerMask, out var hit))
        {
            results.Add(hit);
            rayExcluded.Add(hit.Collider);
        }
        return results.Count;
    }

    private bool CastOnce(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit)
    {
        hit = default;
        float length = direction.Length();
        if (length < 1e-9f || !(maxDistance > 0f))
            return false;
        var dir = direction / length;
        rayMask = layerMask;
        float maxLambda = float.IsPositiveInfinity(maxDistance) ? float.MaxValue : maxDistance;
        if (!world.DynamicTree.RayCast(origin, dir, maxLambda, rayPre, rayPost, out var proxy, out var normal, out float lambda))
            return false;
        if (!TryGetCollider(proxy!, out var collider))
            return false;
        hit = new RaycastHit(collider, origin + dir * lambda, normal, lambda);
        return true;
    }

    private bool AcceptRayCandidate(IDynamicTreeProxy proxy)
    {
        if (!TryGetCollider(proxy, out var c) || c.IsTrigger)
            return false;
        if ((rayMask & (1 << c.SceneObject.Layer)) == 0)
            return false;
        return rayExcluded.Count == 0 || !rayExcluded.Contains(c);
    }

    // A zero hit parameter means the ray started inside the shape.
    private static bool AcceptRayHit(DynamicTree.RayCastResult result) => result.Lambda > 0f;

    /// <summary>
    /// Where a ray meets one collider, whatever its layer or trigger flag. A ray that starts inside
    /// the collider does not hit it.
    /// </summary>
    public static bool RaycastCollider(Collider collider, Vector3 origin, Vector3 direction, out RaycastHit hit,
        float maxDistance = float.PositiveInfinity)
    {
        hit = default;
        float length = direction.Length();
        if (collider.Shape is not { RigidBody: { } body } shape || length < 1e-9f)
            return false;
        var dir = direction / length;
        JQuaternion orientation = body.Orientation;
        JVector position = body.Position;
        JVector from = origin, along = dir;
        if (!NarrowPhase.RayCast(shape, orientation, position, from, along, out float lambda, out JVector normal) ||
            lambda <= 0f || lambda > maxDistance)
            return false;
        hit = new RaycastHit(collider, origin + dir * lambda, normal, lambda);
        return true;
    }

    /// <summary>
    /// Every collider whose shape overlaps the axis-aligned box, triggers included, into
    /// <paramref name="results"/> (cleared first), in no promised order.
    /// </summary>
    public int OverlapBox(Vector3 center, Vector3 halfExtents, List<Collider> results)
    {
        results.Clear();
        overlapProbe.Size = halfExtents * 2f;
        JQuaternion identity = JQuaternion.Identity;
        JVector probeAt = center;
        var proxies = QueryBox(new JBoundingBox(center - halfExtents, center + halfExtents));
        for (int i = 0; i < proxies.Count; i++)
        {
            if (!TryGetCollider(proxies[i], out var c) || c.Shape is not { RigidBody: { } body } shape)
                continue;
            JQuaternion orientation = body.Orientation;
            JVector position = body.Position;
            if (NarrowPhase.Overlap(overlapProbe, shape, identity, orientation, probeAt, position))
                results.Add(c);
        }
        return results.Count;
    }

    // ---- overlap queries shared by triggers, the mover and the navigation bake --------------------

    // Sized for the most a trigger or the mover meets in the house, so play does not grow it.
    private readonly List<IDynamicTreeProxy> queryScratch = new(256);
    // Resized for every box query; never part of the world.
    private readonly BoxShape overlapProbe = new(1f);

    /// <summary>Colliders whose boxes touch the box, in no promised order; the list is reused by the next call.</summary>
    internal List<IDynamicTreeProxy> QueryBox(in JBoundingBox box)
    {
        queryScratch.Clear();
        world.DynamicTree.Query(queryScratch, box);
        return queryScratch;
    }
}
