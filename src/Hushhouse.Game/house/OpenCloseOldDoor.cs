namespace Hushhouse.Game.House;

/// <summary>An old door of the second enemy's level.</summary>
public sealed class OpenCloseOldDoor() : OldDoorComponent(DoorKind.OldDoor);
