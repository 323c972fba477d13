using Hushhouse.Engine;
using Hushhouse.Game.Flow;

namespace Hushhouse.Game.House;

/// <summary>The open-door button: a finger lifted on it asks the dispatcher for one action.</summary>
public sealed class pressOpenDoor : TapButton
{
    public SceneObject? doorScriptHolder;

    private openDoors? dispatcher;

    protected override void Start() => dispatcher = doorScriptHolder?.GetComponent<openDoors>();

    protected override void Tapped()
    {
        dispatcher!.openTheDoor = true;
        dispatcher.playSound = false;
    }
}
