using Hushhouse.Engine;

namespace Hushhouse.Game.House;

/// <summary>The wardrobe's right door.</summary>
public sealed class IfHgarderobDoorOpens() : WardrobeDoorWatcher("HgarderobDoorOpen", "VgarderobDoorOpen")
{
    public SceneObject? gardeDoorV;

    protected override SceneObject? OtherDoor => gardeDoorV;
}
