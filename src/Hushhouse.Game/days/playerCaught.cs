using System.Collections;
using Hushhouse.Engine;

namespace Hushhouse.Game.Days;

/// <summary>The player's capture sequences; the fall death starts here once the day end exists.</summary>
public sealed class playerCaught : Component
{
    public bool vorklaTakePlayer;

    public IEnumerator fallingDead()
    {
        yield break;
    }
}
