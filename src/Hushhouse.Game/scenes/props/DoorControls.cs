/*
 * Builds the on-screen button for doors as one inactive object that holds its image, the press
 * component with the given script holder, and the key binding for the use action.
 */
using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.House;
using Hushhouse.Game.State;
using Hushhouse.Game.Scenes.Player;

namespace Hushhouse.Game.Scenes.Props;

/// <summary>The open-door button: bottom right of the screen, hidden until something operable is aimed at.</summary>
public static class DoorControls
{
    public static SceneObject OpenDoorButton(Simulation sim, SceneObject doorScriptHolder, Transform? parent = null)
    {
        var button = sim.CreateObject("openDoorButton", parent);
        var image = button.AddComponent<UiImage>();
        // The middle pivot makes the layout position the button's centre, so changing its size
        // grows it evenly around that point.
        image.Place(anchor: HudLayout.Corner, position: HudLayout.OpenDoor, size: HudLayout.OpenDoorSize, pivot: new Vector2(0.5f, 0.5f));
        image.Tint = new Color(1f, 1f, 1f, 0.6f);
        image.Texture = ButtonTextures.OpenDoor;
        button.AddComponent<pressOpenDoor>().doorScriptHolder = doorScriptHolder;
        RigParts.BindKeys(button, PlayerKeys.Use, "Open, close or use what you look at");
        button.SetActive(false);
        return button;
    }
}
