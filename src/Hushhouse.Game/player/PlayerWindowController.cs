using Hushhouse.Engine;

namespace Hushhouse.Game.Player;

/// <summary>
/// The window climb the open-door button starts. Stand-in until the climb lands: it counts the
/// requests so the button's side can be checked on its own.
/// </summary>
public sealed class PlayerWindowController : Component
{
    public int climbsOut;
    public int climbsIn;

    public void jumpOut() => climbsOut++;

    public void jumpIn() => climbsIn++;
}
