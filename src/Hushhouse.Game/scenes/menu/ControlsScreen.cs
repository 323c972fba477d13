using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Flow;
using Hushhouse.Game.State;

namespace Hushhouse.Game.Scenes.Menu;

/// <summary>
/// The controls screen, opened from both option screens: every rebindable action with its key in
/// two columns, a line saying what the last choice did, a reset and the way back to the screen it
/// was opened from.
/// </summary>
internal static class ControlsScreen
{
    private const float FirstRow = 0.74f;
    private const float RowStep = 0.066f;
    private const float StatusRow = 0.25f;
    private const int RowsPerColumn = 7;
    private const float ColumnWidth = 0.3f;
    private static readonly Vector2 KeySize = new(120f, 40f);

    /// <param name="returnTo">The screen the controls replace while open, shown again by Back.</param>
    /// <param name="clickHolder">Carries the button click (<c>ButtonClicks</c>).</param>
    public static SceneObject Build(Simulation sim, SceneObject parent, SceneObject returnTo, SceneObject? clickHolder, int order = 0)
    {
        var screen = MenuUi.Group(sim, "ControlsMenu", parent, active: false);
        ContentPanel.Frame(sim, screen, "Controls");
        var status = MenuUi.Label(sim, "controlsStatus", screen, ContentPanel.At(StatusRow), Vector2.Zero, new Vector2(760f, 34f), ContentPanel.RowPivot,
            KeyCapture.Prompt, 22f, MenuUi.Dim);
        var capture = screen.AddComponent<KeyCapture>();
        capture.status = status;
        capture.ljudHolder = clickHolder;

        var actions = PlayerKeys.All;
        for (int i = 0; i < actions.Count; i++)
        {
            var action = actions[i];
            var anchor = new Vector2(ContentPanel.Left + i / RowsPerColumn * ColumnWidth, FirstRow - i % RowsPerColumn * RowStep);
            string id = "key" + action.SettingsKey[3..];
            MenuUi.Label(sim, id + "Caption", screen, anchor, Vector2.Zero, new Vector2(200f, 40f), ContentPanel.RowPivot, action.Caption, 23f);
            var button = MenuUi.Button(sim, id + "Button", screen, anchor, new Vector2(200f, 0f), KeySize, ContentPanel.RowPivot, "", 22f);
            var rebind = button.AddComponent<KeyRebindButton>();
            rebind.action = action;
            rebind.capture = capture;
            rebind.label = button.Transform.Children[0].SceneObject.GetComponent<UiText>();
        }

        MenuUi.ActionButton(sim, "resetKeysButton", screen, ContentPanel.At(ContentPanel.ButtonRow), Vector2.Zero, new Vector2(220f, 56f),
            ContentPanel.RowPivot, "Reset keys", capture.ResetKeys, 24f);
        MenuUi.ActionButton(sim, "controlsBackButton", screen, ContentPanel.AtRight(ContentPanel.ButtonRow), Vector2.Zero, new Vector2(200f, 56f),
            ContentPanel.RightPivot, "Back", () =>
            {
                screen.SetActive(false);
                returnTo.SetActive(true);
                clickHolder?.GetComponent<Audio.ButtonClicks>()?.clickButton();
            }, 24f, key: PlayerKeys.Options, keys: ControlNames.GamepadB);
        MenuUi.RaiseAsScreen(screen, order);
        return screen;
    }

    /// <summary>The button on an option screen that swaps it for the controls screen.</summary>
    public static void OpenButton(Simulation sim, SceneObject optionScreen, SceneObject controls, Vector2 anchor, SceneObject? clickHolder, int order = 0) =>
        MenuUi.ActionButton(sim, "controlsButton", optionScreen, anchor, Vector2.Zero, new Vector2(200f, 50f), ContentPanel.RowPivot, "Controls", () =>
        {
            optionScreen.SetActive(false);
            controls.SetActive(true);
            clickHolder?.GetComponent<Audio.ButtonClicks>()?.clickButton();
        }, 24f, order: order);
}
