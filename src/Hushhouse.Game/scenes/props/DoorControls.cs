using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.House;

namespace Hushhouse.Game.Scenes.Props;

/// <summary>The open-door button: bottom right of the screen, hidden until something operable is aimed at.</summary>
public static class DoorControls
{
    public static readonly string[] Keys = ["F", ControlNames.GamepadX];

    public static SceneObject OpenDoorButton(Simulation sim, SceneObject doorScriptHolder, Transform? parent = null)
    {
        var button = sim.CreateObject("openDoorButton", parent);
        var image = button.AddComponent<UiImage>();
        image.Place(anchor: new Vector2(1f, 0f), position: new Vector2(-190f, 230f), size: new Vector2(150f, 150f), pivot: new Vector2(0.5f, 0.5f));
        image.Tint = new Color(1f, 1f, 1f, 0.8f);
        button.AddComponent<pressOpenDoor>().doorScriptHolder = doorScriptHolder;
        button.AddComponent(new KeyBinding { Controls = Keys, Description = "Open, close or use what you look at" });
        button.SetActive(false);
        return button;
    }
}
