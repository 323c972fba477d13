namespace Hushhouse.Game.House;

/// <summary>The left-hand old door of the second enemy's level.</summary>
public sealed class OpenCloseLeftOldDoor() : OldDoorComponent(DoorKind.OldLeftDoor);
