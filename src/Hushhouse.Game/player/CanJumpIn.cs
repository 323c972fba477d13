using Hushhouse.Game.House;

namespace Hushhouse.Game.Player;

/// <summary>Outside by the window: while the player stands here, the climb in is offered.</summary>
public sealed class CanJumpIn : WindowClimbVolume
{
    protected override void Offer(openDoors doors, bool offered) => doors.canJumpIn = offered;
}
