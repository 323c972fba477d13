using Hushhouse.Engine;

namespace Hushhouse.Game.House;

/// <summary>The open-door button: a finger lifted on it asks the dispatcher for one action.</summary>
public sealed class pressOpenDoor : Component
{
    public SceneObject? doorScriptHolder;

    private UiElement? image;
    private openDoors? dispatcher;

    protected override void Start()
    {
        image = GetComponent<UiElement>();
        dispatcher = doorScriptHolder?.GetComponent<openDoors>();
    }

    protected override void Update()
    {
        for (int i = 0; i < Input.TouchCount; i++)
        {
            var touch = Input.GetTouch(i);
            if (touch.Phase != TouchPhase.Ended || image == null || !image.HitTest(touch))
                continue;
            dispatcher!.openTheDoor = true;
            dispatcher.playSound = false;
        }
    }
}
