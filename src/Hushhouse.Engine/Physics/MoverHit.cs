using System.Numerics;

namespace Hushhouse.Engine;

/// <summary>A collider the character mover touched during one move.</summary>
public readonly record struct MoverHit(CharacterMover Mover, Collider Collider, Vector3 Point, Vector3 Normal, Vector3 MoveDirection, float MoveLength)
{
    public SceneObject SceneObject => Collider.SceneObject;
    public PhysicsBody? Body => Collider.AttachedBody;
}
