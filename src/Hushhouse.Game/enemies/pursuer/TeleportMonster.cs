using Hushhouse.Engine;

namespace Hushhouse.Game.Enemies.Pursuer;

/// <summary>Inside the sliding door: the pursuer is waiting in the wing hall when the player turns round.</summary>
public sealed class TeleportMonster : PursuerTeleport
{
    public SceneObject? monster;

    protected override SceneObject? Pursuer => monster;
}
