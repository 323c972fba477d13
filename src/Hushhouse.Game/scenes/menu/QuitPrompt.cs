/*
 * Builds the quit prompt in two separate groups: the card with its shade, text, rating link and
 * Stay goes into rateUsCanvas, and the Quit button into NoRateAndQuitBtn. They look like one panel
 * only while both are active, so code that shows or hides the prompt has to switch the two
 * together.
 */
using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.State;
using Hushhouse.Game.Flow;

namespace Hushhouse.Game.Scenes.Menu;

/// <summary>The quit prompt: a card with a rating link and Stay, and the quit button beside them.</summary>
internal static class QuitPrompt
{
    /// <summary>
    /// Above MenuUi.ScreenOrder, which is 4, so the prompt is drawn over an open screen.
    /// </summary>
    private const int Order = 10;
    private const float ButtonRow = 0.64f;

    public static void Build(Simulation sim, MenuObjects m)
    {
        var card = m.rateUsCanvas;
        // A prompt takes every touch: nothing beneath it is live until it is answered.
        MenuUi.Cover(sim, "rateUsShade", card, null, MenuUi.Shade, Order);
        MenuUi.Panel(sim, "rateUsPanel", card, new Vector2(0.4f, 0.56f), new Vector2(0.9f, 0.9f), Order);
        MenuUi.Label(sim, "rateUsHeading", card, new Vector2(0.43f, 0.83f), Vector2.Zero, new Vector2(560f, 50f), ContentPanel.RowPivot,
            "Leave the house?", 38f, order: Order);
        MenuUi.Label(sim, "rateUsText", card, new Vector2(0.43f, 0.75f), Vector2.Zero, new Vector2(560f, 30f), ContentPanel.RowPivot,
            "If the night treated you well, tell others about it.", 21f, MenuUi.Dim, order: Order);
        var size = new Vector2(170f, 56f);
        MenuUi.ActionButton(sim, "rateButton", card, new Vector2(0.43f, ButtonRow), Vector2.Zero, size, ContentPanel.RowPivot,
            "Rate us", () => sim.OpenLink(MenuScene.RateLink), order: Order);
        MenuUi.ActionButton(sim, "stayButton", card, new Vector2(0.43f, ButtonRow), new Vector2(186f, 0f), size, ContentPanel.RowPivot,
            "Stay", () =>
            {
                // Hiding the card alone would leave Quit on the screen, as it is not a child of
                // the card.
                m.rateUsCanvas.SetActive(false);
                m.NoRateAndQuitBtn.SetActive(false);
            }, order: Order, key: PlayerKeys.Options, keys: ControlNames.GamepadB);

        // Uses the card buttons' anchor with offset 372, twice the step of 186 (170 wide plus 16),
        // so it lines up as third in their row.
        var quit = MenuUi.Button(sim, "quitAppButton", m.NoRateAndQuitBtn, new Vector2(0.43f, ButtonRow), new Vector2(372f, 0f), size, ContentPanel.RowPivot,
            "Quit", order: Order, description: "Quit", keys: "Q");
        quit.AddComponent<QuitApp>().ljudHolder = m.menuClick;
    }
}
