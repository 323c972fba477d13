/*
 * Fills the ready-made HelpMenu group with the goal, a two-column key list, the gamepad line and
 * two ways out. The key list is read from the settings through HelpKeyList, while the goal and
 * gamepad texts are fixed. Back and Close get their references copied from MenuObjects during
 * Build, so MainScreen.Build, which stores the title, help and quit buttons there, has to run
 * first.
 */
using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.State;
using Hushhouse.Game.Flow;

namespace Hushhouse.Game.Scenes.Menu;

/// <summary>The help screen: what the game asks of the player and the desktop controls.</summary>
internal static class HelpScreen
{
    private const string Goal =
        "You wake in a locked house. Find the keys, tools and codes for the locks\n" +
        "on the exit door and get out before your last day ends. The one who lives\n" +
        "here hears everything: falling things, creaking boards, a ringing clock.";

    /// <summary>
    /// Fixed text, not derived from any binding: a change to the gamepad controls has to be
    /// repeated here by hand.
    /// </summary>
    private const string Pad =
        "Gamepad: left stick walks, right stick looks, A jump, B crouch, X use, Y hide, RB take, LB drop,\n" +
        "LT place, RT fire, Start options. In menus the d-pad or left stick moves, A presses, B goes back.";

    public static void Build(Simulation sim, MenuObjects m)
    {
        var screen = m.HelpMenu;
        ContentPanel.Frame(sim, screen, "How to survive");
        MenuUi.Label(sim, "helpGoal", screen, ContentPanel.At(0.755f), Vector2.Zero, new Vector2(740f, 90f), ContentPanel.RowPivot, Goal, 20f, MenuUi.Dim);
        // The texts are fetched once to fill the labels; the component then keeps both labels, so
        // it can reach them later.
        var (keys, actions) = HelpKeyList.Columns(sim.Settings);
        var list = screen.AddComponent<HelpKeyList>();
        list.keys = MenuUi.Label(sim, "helpKeys", screen, ContentPanel.At(0.47f), Vector2.Zero, new Vector2(230f, 330f), ContentPanel.RowPivot, keys, 19f, MenuUi.Ink);
        // Same row, height and font size as the keys, so that each action stands level with its
        // key. The offset of 240 clears the 230 wide key column by 10.
        list.actions = MenuUi.Label(sim, "helpActions", screen, ContentPanel.At(0.47f), new Vector2(240f, 0f), new Vector2(500f, 330f), ContentPanel.RowPivot, actions, 19f, MenuUi.Dim);
        MenuUi.Label(sim, "helpPad", screen, ContentPanel.At(0.255f), Vector2.Zero, new Vector2(760f, 50f), ContentPanel.RowPivot, Pad, 15f, MenuUi.Dim);

        // Has no key or gamepad binding; those belong to Close below, so that one press does not
        // set off both buttons.
        var back = MenuUi.Button(sim, "helpBackButton", screen, ContentPanel.At(ContentPanel.ButtonRow), Vector2.Zero, new Vector2(200f, 60f),
            ContentPanel.RowPivot, "Back", description: "Back");
        var backButton = back.AddComponent<pressBackButtonHelpmenu>();
        backButton.HelpMenu = screen;
        backButton.playButton = m.playButton;
        backButton.quitButton = m.quitButton;
        backButton.helpButton = m.helpButton;
        backButton.ljudHolder = m.menuClick;

        var close = MenuUi.Button(sim, "helpCloseButton", screen, ContentPanel.AtRight(ContentPanel.ButtonRow), Vector2.Zero, new Vector2(200f, 60f),
            ContentPanel.RightPivot, "Close", description: "Close help", action: PlayerKeys.Options, keys: ControlNames.GamepadB);
        // Takes fewer references than Back: the help and quit buttons are not passed to it.
        var closeButton = close.AddComponent<PressCloseButton>();
        closeButton.HelpMenu = screen;
        closeButton.playButton = m.playButton;
        closeButton.ljudHolder = m.menuClick;
    }
}
