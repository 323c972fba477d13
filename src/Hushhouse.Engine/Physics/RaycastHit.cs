using System.Numerics;

namespace Hushhouse.Engine;

/// <summary>Where a ray or line met a collider.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public SceneObject SceneObject => Collider.SceneObject;
    public Transform Transform => Collider.Transform;
    public PhysicsBody? Body => Collider.AttachedBody;
}
