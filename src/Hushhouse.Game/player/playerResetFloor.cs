using Hushhouse.Engine;
using Hushhouse.Game.Enemies.Hearing;

namespace Hushhouse.Game.Player;

/// <summary>The safety net: a player who reaches the "resetfloor" volume under the world is put back in the house.</summary>
public sealed class playerResetFloor : Component
{
    public SceneObject player = null!;
    public SceneObject playerResetPos = null!;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.CompareTag(FallingObject.ResetFloorTag))
            player.Transform.Position = playerResetPos.Transform.Position;
    }
}
