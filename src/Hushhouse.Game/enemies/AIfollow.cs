using Hushhouse.Engine;

namespace Hushhouse.Game.Enemies;

/// <summary>
/// The second enemy, the pursuer. For now only the flags others write: the bat volume starts its
/// hunt, the wardrobe hides the player from it. The hunt itself comes with the pursuer's own behaviour.
/// </summary>
public sealed class AIfollow : Component
{
    public bool seePlayer;
    public bool FollowPlayer;
    public bool playerHiding;
}
