using Hushhouse.Game.House;

namespace Hushhouse.Game.Player;

/// <summary>Inside by the window: while the player stands here, the climb out is offered.</summary>
public sealed class CanJumpOut : WindowClimbVolume
{
    protected override void Offer(openDoors doors, bool offered) => doors.canJumpOut = offered;
}
