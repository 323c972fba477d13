using System.Numerics;
using Hushhouse.Engine;

namespace Hushhouse.Game.Player;

/// <summary>Loose physics bodies the player walks into are shoved along the way he walks.</summary>
public sealed class pushRigidbody : Component
{
    private const float SteepestPush = -0.3f;

    public float pushPower = 2f;

    protected override void OnMoverHit(MoverHit hit)
    {
        var body = hit.Body;
        if (body == null || body.IsKinematic || hit.MoveDirection.Y < SteepestPush)
            return;
        body.Velocity = new Vector3(hit.MoveDirection.X, 0f, hit.MoveDirection.Z) * pushPower;
    }
}
