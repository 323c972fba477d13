using Hushhouse.Engine;

namespace Hushhouse.Game.House;

/// <summary>The open-door tap dispatcher; so far only the window flags its volumes set.</summary>
public sealed class openDoors : Component
{
    public bool canJumpOut;
    public bool canJumpIn;
}
