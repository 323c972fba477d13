using Hushhouse.Engine;

namespace Hushhouse.Game.Enemies;

/// <summary>
/// The second enemy, the pursuer. For now only the flags that start its hunt; the hunt itself
/// (navigation, ray, breathing and voice) comes with the pursuer's own behaviour.
/// </summary>
public sealed class AIfollow : Component
{
    public bool seePlayer;
    public bool FollowPlayer;
}
