using Hushhouse.Engine;

namespace Hushhouse.Game.House;

/// <summary>The wardrobe's right door.</summary>
public sealed class IfHgarderobDoorOpens() : WardrobeDoorWatcher(OpenAnimation, IfgarderobDoorOpens.OpenAnimation)
{
    public const string OpenAnimation = "HgarderobDoorOpen";
    /// <summary>The tag the right door wears while the player is shut in.</summary>
    public const string HiddenTag = "garderobDoorH";

    public SceneObject? gardeDoorV;

    protected override SceneObject? OtherDoor => gardeDoorV;
}
