namespace Hushhouse.Game.House;

/// <summary>A door that swings shut and locks itself three seconds after it came to rest open.</summary>
public sealed class OpenCloseDoorVind() : LockableDoor(DoorKind.SelfLockingDoor);
