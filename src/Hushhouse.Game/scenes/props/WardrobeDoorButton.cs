using Hushhouse.Engine;
using Hushhouse.Game.Flow;
using Hushhouse.Game.House;

namespace Hushhouse.Game.Scenes.Props;

/// <summary>
/// Scene content of the wardrobe: the button shown while the player inside looks at its handle. A tap
/// opens the left door, and its watcher opens the right one and lets him out. The handle stays in
/// sight once the doors are open, so the button acts only while they are shut on the player.
/// </summary>
public sealed class WardrobeDoorButton : TapButton
{
    public SceneObject? door;

    protected override void Tapped()
    {
        if (door != null && door.CompareTag(IfgarderobDoorOpens.HiddenTag))
            door.GetComponent<Animation>()?.Play(IfgarderobDoorOpens.OpenAnimation);
    }
}
