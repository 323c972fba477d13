using Hushhouse.Engine;

namespace Hushhouse.Game.Days;

/// <summary>The game-over sequences; for now only the flag the enemy reads before a knock-out body appears.</summary>
public sealed class playerDead : Component
{
    /// <summary>A game-over scene is running.</summary>
    public bool endSceneRunning;
}
