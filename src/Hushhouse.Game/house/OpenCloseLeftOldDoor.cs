using Hushhouse.Engine;

namespace Hushhouse.Game.House;

/// <summary>The left-hand old door of the second enemy's level.</summary>
public sealed class OpenCloseLeftOldDoor() : DoorComponent(DoorKind.OldLeftDoor)
{
    public SceneObject? doorStop;
    /// <summary>Set in the scene: the door cannot be opened.</summary>
    public bool DoorBlocked;

    protected override AudioClip? OpenSound => null;
    protected override AudioClip? CloseSound => null;
    protected override bool Blocked => DoorBlocked;
    protected override SceneObject? CarvingDoorStop => doorStop;
}
