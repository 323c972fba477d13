namespace Hushhouse.Game.House;

/// <summary>A room door: closed, open or locked; a locked one rattles when tried.</summary>
public sealed class OpenCloseDoors() : LockableDoor(DoorKind.RoomDoor);
