using Hushhouse.Engine;
using Hushhouse.Game.Player;

namespace Hushhouse.Game.Items;

/// <summary>A painting hanging on the wall: brushed by the player or hit by an arrow, it comes down.</summary>
public sealed class rivNerTavla : Component
{
    protected override void OnTriggerEnter(Collider other)
    {
        if ((PlayerBody.Is(other) || other.SceneObject.CompareTag("arrow")) && GetComponent<PhysicsBody>() is { } body)
            body.IsKinematic = false;
    }
}
