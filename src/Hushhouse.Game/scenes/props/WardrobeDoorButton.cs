using Hushhouse.Engine;
using Hushhouse.Game.Flow;

namespace Hushhouse.Game.Scenes.Props;

/// <summary>
/// Scene content of the wardrobe: the button shown while the player inside looks at its handle. A tap
/// opens the left door, and its watcher opens the right one and lets him out.
/// </summary>
public sealed class WardrobeDoorButton : TapButton
{
    public SceneObject? door;

    protected override void Tapped() => door?.GetComponent<Animation>()?.Play("VgarderobDoorOpen");
}
