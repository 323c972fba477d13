using Hushhouse.Engine;

namespace Hushhouse.Game.House;

/// <summary>The wardrobe's left door; it sounds the doors opening.</summary>
public sealed class IfgarderobDoorOpens() : WardrobeDoorWatcher(OpenAnimation, IfHgarderobDoorOpens.OpenAnimation)
{
    public const string OpenAnimation = "VgarderobDoorOpen";
    /// <summary>The tag the left door wears while the player is shut in.</summary>
    public const string HiddenTag = "garderobDoorV";

    public SceneObject? gardeDoorH;
    public AudioClip? gardeDoorsOpen;

    protected override SceneObject? OtherDoor => gardeDoorH;
    protected override AudioClip? OpeningSound => gardeDoorsOpen;
}
