using Jitter2.Collision;

namespace Hushhouse.Engine;

/// <summary>Keeps trigger volumes and ignored pairs out of Jitter's contact solving.</summary>
internal sealed class CollisionFilter(PhysicsWorld physics) : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (!physics.TryGetCollider(proxyA, out var a) || !physics.TryGetCollider(proxyB, out var b))
            return true;
        if (a.IsTrigger || b.IsTrigger)
            return false;
        return !physics.IsCollisionIgnored(a, b);
    }
}
