using System.Collections;
using Hushhouse.Engine;

namespace Hushhouse.Game.Days;

/// <summary>
/// The reset of fallen furniture. The enemy starts it as a sequence of its own after clearing the
/// noise objects; the reset itself comes with the day end.
/// </summary>
public sealed class furnitureControlls : Component
{
    public IEnumerator cleanUp()
    {
        yield break;
    }
}
