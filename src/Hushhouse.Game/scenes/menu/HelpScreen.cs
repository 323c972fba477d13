using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Flow;

namespace Hushhouse.Game.Scenes.Menu;

/// <summary>The help screen: what the game asks of the player and the desktop controls.</summary>
internal static class HelpScreen
{
    private const string Goal =
        "You wake in a locked house. Find the keys, tools and codes for the locks\n" +
        "on the exit door and get out before your last day ends. The one who lives\n" +
        "here hears everything: falling things, creaking boards, a ringing clock.";

    private const string Keys =
        "W A S D  /  arrows\nMouse\nLeft click\nF\nE\nQ\nR\nC  /  Ctrl\nH\nSpace\nEsc\nF11";

    private const string Actions =
        "move\nlook (click the view to capture the pointer)\ntouch a button\nopen a door\npick up, or use what you hold\ndrop\nlay the plank\ncrouch\nhide\njump\noptions, frees the pointer\nfullscreen";

    public static void Build(Simulation sim, MenuObjects m)
    {
        var screen = m.HelpMenu;
        ContentPanel.Frame(sim, screen, "How to survive");
        MenuUi.Label(sim, "helpGoal", screen, ContentPanel.At(0.7f), Vector2.Zero, new Vector2(740f, 90f), ContentPanel.RowPivot, Goal, 20f, MenuUi.Dim);
        MenuUi.Label(sim, "helpKeys", screen, ContentPanel.At(0.41f), Vector2.Zero, new Vector2(230f, 330f), ContentPanel.RowPivot, Keys, 21f, MenuUi.Ink);
        MenuUi.Label(sim, "helpActions", screen, ContentPanel.At(0.41f), new Vector2(240f, 0f), new Vector2(500f, 330f), ContentPanel.RowPivot, Actions, 21f, MenuUi.Dim);

        var back = MenuUi.Button(sim, "helpBackButton", screen, ContentPanel.At(ContentPanel.ButtonRow), Vector2.Zero, new Vector2(200f, 60f),
            ContentPanel.RowPivot, "Back", description: "Back");
        var backButton = back.AddComponent<pressBackButtonHelpmenu>();
        backButton.HelpMenu = screen;
        backButton.playButton = m.playButton;
        backButton.quitButton = m.quitButton;
        backButton.helpButton = m.helpButton;
        backButton.ljudHolder = m.menuClick;

        var close = MenuUi.Button(sim, "helpCloseButton", screen, ContentPanel.AtRight(ContentPanel.ButtonRow), Vector2.Zero, new Vector2(200f, 60f),
            ContentPanel.RightPivot, "Close", description: "Close help", keys: "Escape");
        var closeButton = close.AddComponent<PressCloseButton>();
        closeButton.HelpMenu = screen;
        closeButton.playButton = m.playButton;
        closeButton.ljudHolder = m.menuClick;
    }
}
