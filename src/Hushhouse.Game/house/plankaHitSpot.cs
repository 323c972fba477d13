using Hushhouse.Engine;
using Hushhouse.Game.Player;

namespace Hushhouse.Game.House;

/// <summary>The volume in the hole: the player passes through it, anything else (a falling plank) does not.</summary>
public sealed class plankaHitSpot : Component
{
    protected override void OnTriggerEnter(Collider other)
    {
        bool player = PlayerBody.Is(other);
        foreach (var own in SceneObject.GetComponents<Collider>())
            Simulation.Physics.IgnoreCollision(own, other, player);
    }
}
