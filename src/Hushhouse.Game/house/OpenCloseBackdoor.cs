namespace Hushhouse.Game.House;

/// <summary>The back door: it answers to its own animation names and, like the self-locking doors, shuts and locks itself.</summary>
public sealed class OpenCloseBackdoor() : LockableDoor(DoorKind.BackDoor);
