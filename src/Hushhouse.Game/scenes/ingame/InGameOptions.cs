using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Ads;
using Hushhouse.Game.Flow;
using Hushhouse.Game.Scenes.Menu;
using Hushhouse.Game.Scenes.Player;
using Hushhouse.Game.State;

namespace Hushhouse.Game.Scenes.InGame;

/// <summary>
/// The in-game options button (Esc), the pause overlay and its back-to-menu button, and the game
/// controller that leaves the house: what every scene away from the menu carries.
/// </summary>
internal static class InGameOptions
{
    private const int OverlayOrder = 10;

    /// <param name="soundHolder">The object carrying the in-game click (<c>backgroundSound</c>).</param>
    /// <param name="player">The player whose controls the pause hides and shows, and whose enemy leaving stops; none in the ending's room.</param>
    /// <returns>The in-game canvas, for the scene's own labels.</returns>
    public static SceneObject Build(Simulation sim, SceneObject soundHolder, PlayerRig? player = null)
    {
        sim.CreateObject("AdsMediation").AddComponent<AdsMediation>();

        var canvas = sim.CreateObject("InGameCanvas");
        var centre = new Vector2(0.5f, 0.5f);

        var blackScreen = MenuUi.Cover(sim, "blackScreen", canvas, null, Color.Black, OverlayOrder + 10, blocksTouches: false).SceneObject;
        blackScreen.SetActive(false);
        var optionMenu = MenuUi.Group(sim, "optionMenu", canvas, active: false);
        var topRight = new Vector2(1f, 1f);
        var optionButton = MenuUi.Button(sim, "optionButton", canvas, topRight, new Vector2(-24f, -24f), new Vector2(180f, 56f), topRight,
            "Options", 24f, description: "Options", action: PlayerKeys.Options, padFocus: false);

        var controller = sim.CreateObject("GameController");
        var fetch = controller.AddComponent<FetchAds>();
        fetch.blackScreen = blackScreen;
        fetch.optionMenu = optionMenu;
        fetch.vorkla = player?.Vorkla;

        var open = optionButton.AddComponent<clickOptionButtonIG>();
        open.optionMenu = optionMenu;
        open.optionButton = optionButton;
        open.soundHolder = soundHolder;
        (open.joystick, open.crouchButton, open.bedButtons) = (player?.JoystickParent, player?.CrouchButtonParent, player?.AllBedButtons);

        MenuUi.Cover(sim, "pauseShade", optionMenu, null, new Color(0f, 0f, 0f, 0.7f), OverlayOrder);
        MenuUi.Label(sim, "pauseHeading", optionMenu, MenuUi.Centre, new Vector2(0f, 130f), new Vector2(600f, 70f), centre,
            "Paused", 56f, alignment: TextAlignment.Center, order: OverlayOrder);
        // Look speed can be changed without leaving the house; the row sits where the menu's does.
        SensitivityRow.Build(sim, optionMenu, OverlayOrder);
        CaptionsRow.Build(sim, optionMenu, 0.59f, OverlayOrder);
        var controls = ControlsScreen.Build(sim, canvas, optionMenu, soundHolder, OverlayOrder);
        LookRows.Build(sim, optionMenu, controls, soundHolder, OverlayOrder);
        var resume = MenuUi.Button(sim, "closeOptionButton", optionMenu, MenuUi.Centre, new Vector2(0f, -100f), new Vector2(320f, 64f), centre,
            "Resume", order: OverlayOrder, description: "Resume", action: PlayerKeys.Options, keys: ControlNames.GamepadB);
        var close = resume.AddComponent<closeOptionMenuIG>();
        close.optionMenu = optionMenu;
        close.optionButton = optionButton;
        close.soundHolder = soundHolder;
        (close.joystick, close.crouchButton, close.bedButtons) = (player?.JoystickParent, player?.CrouchButtonParent, player?.AllBedButtons);
        var back = MenuUi.Button(sim, "backToMenuButton", optionMenu, MenuUi.Centre, new Vector2(0f, -180f), new Vector2(320f, 64f), centre,
            "Back to menu", order: OverlayOrder, description: "Back to menu", keys: "M");
        var backToMenu = back.AddComponent<BackToMenu>();
        backToMenu.soundHolder = soundHolder;
        backToMenu.gameController = controller;
        return canvas;
    }
}
