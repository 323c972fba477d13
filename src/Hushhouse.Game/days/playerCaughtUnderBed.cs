using System.Collections;
using Hushhouse.Engine;

namespace Hushhouse.Game.Days;

/// <summary>
/// The day end after the enemy found the player under a bed. The enemy starts it as a sequence of its
/// own; the sequence itself comes with the day end.
/// </summary>
public sealed class playerCaughtUnderBed : Component
{
    public IEnumerator EndDayUnderBed()
    {
        yield break;
    }
}
