using Hushhouse.Engine;

namespace Hushhouse.Game.House;

/// <summary>The old doors of the second enemy's level: silent, blockable, and carving through their door stop.</summary>
public abstract class OldDoorComponent(DoorKind kind) : DoorComponent(kind)
{
    public SceneObject? doorStop;
    /// <summary>Set in the scene: the door cannot be opened.</summary>
    public bool DoorBlocked;

    protected override AudioClip? OpenSound => null;
    protected override AudioClip? CloseSound => null;
    protected override bool Blocked => DoorBlocked;
    protected override SceneObject? CarvingDoorStop => doorStop;
}
