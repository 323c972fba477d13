using Hushhouse.Engine;

namespace Hushhouse.Game.House;

/// <summary>The wardrobe's left door; it sounds the doors opening.</summary>
public sealed class IfgarderobDoorOpens() : WardrobeDoorWatcher("VgarderobDoorOpen", "HgarderobDoorOpen")
{
    public SceneObject? gardeDoorH;
    public AudioClip? gardeDoorsOpen;

    protected override SceneObject? OtherDoor => gardeDoorH;
    protected override AudioClip? OpeningSound => gardeDoorsOpen;
}
