using Hushhouse.Engine;

namespace Hushhouse.Game.Enemies.Pursuer;

/// <summary>By mother's bed: the pursuer is put in the wardrobe room, between the player and the way out.</summary>
public sealed class MomTeleport : PursuerTeleport
{
    public SceneObject? mom;

    protected override SceneObject? Pursuer => mom;
}
