using System.Collections;
using Hushhouse.Engine;

namespace Hushhouse.Game.Days;

/// <summary>The player's capture sequences; the fall death starts here once the day end exists.</summary>
public sealed class playerCaught : Component
{
    public bool vorklaTakePlayer;
    /// <summary>The view's narrowing onto the enemy as the capture begins.</summary>
    public bool startFOV;

    public IEnumerator fallingDead()
    {
        yield break;
    }
}
