using Hushhouse.Engine;

namespace Hushhouse.Game.House;

/// <summary>An old door of the second enemy's level; silent, and it carves through its door stop.</summary>
public sealed class OpenCloseOldDoor() : DoorComponent(DoorKind.OldDoor)
{
    public SceneObject? doorStop;
    /// <summary>Set in the scene: the door cannot be opened.</summary>
    public bool DoorBlocked;

    protected override AudioClip? OpenSound => null;
    protected override AudioClip? CloseSound => null;
    protected override bool Blocked => DoorBlocked;
    protected override SceneObject? CarvingDoorStop => doorStop;
}
