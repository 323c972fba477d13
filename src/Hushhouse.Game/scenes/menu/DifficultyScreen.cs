using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.State;
using Hushhouse.Game.Flow;

namespace Hushhouse.Game.Scenes.Menu;

/// <summary>The difficulty screen the title opens: the level list with a step either way, what each level means, Back and Play.</summary>
internal static class DifficultyScreen
{
    private const float ListRow = 0.68f;

    /// <summary>The list as the scene sets it: Normal, before the stored level is selected.</summary>
    private const int InitialEntry = 2;

    // Two labels side by side, line for line, so the notes line up in any font.
    private const string LevelNames = "Extreme\nHard\nNormal\nEasy";

    private const string LevelNotes =
        "the hunter runs, fog never lifts, no picture, no extra day\n" +
        "a keen hunter that returns at once from a knock-out\n" +
        "the house as it was meant to be played\n" +
        "a slow hunter with poor eyes, who forgets quickly";

    public static void Build(Simulation sim, MenuObjects m)
    {
        var screen = m.difficultyMenu;
        ContentPanel.Frame(sim, screen, "Choose your night", "How hard the hunter hunts; stored the moment you pick it.");

        var list = sim.CreateObject("dropdownOptions", screen.Transform);
        var dropDown = list.AddComponent<UiDropDown>();
        dropDown.Place(ContentPanel.At(ListRow), Vector2.Zero, new Vector2(340f, 52f), ContentPanel.RowPivot);
        dropDown.Options.AddRange(["Extreme", "Hard", "Normal", "Easy"]);
        dropDown.SetValueWithoutNotify(InitialEntry);
        dropDown.FontSize = 28f;
        // Drawn above the notes, which the open list covers.
        dropDown.DrawOrder = 5;
        var options = list.AddComponent<dropDownOptions>();
        options.dropdownOptions = dropDown;
        m.difficultyList = options;

        MenuUi.ActionButton(sim, "harderButton", screen, ContentPanel.At(ListRow), new Vector2(356f, 0f), new Vector2(130f, 52f), ContentPanel.RowPivot,
            "Harder", () => Step(dropDown, -1), 24f, keys: "Up");
        MenuUi.ActionButton(sim, "easierButton", screen, ContentPanel.At(ListRow), new Vector2(498f, 0f), new Vector2(130f, 52f), ContentPanel.RowPivot,
            "Easier", () => Step(dropDown, 1), 24f, keys: "Down");

        MenuUi.Label(sim, "levelNames", screen, ContentPanel.At(0.42f), Vector2.Zero, new Vector2(120f, 170f), ContentPanel.RowPivot, LevelNames, 21f, MenuUi.Ink);
        MenuUi.Label(sim, "levelNotes", screen, ContentPanel.At(0.42f), new Vector2(130f, 0f), new Vector2(600f, 170f), ContentPanel.RowPivot, LevelNotes, 21f, MenuUi.Dim);

        var back = MenuUi.Button(sim, "difficultyBackButton", screen, ContentPanel.At(ContentPanel.ButtonRow), Vector2.Zero, new Vector2(200f, 60f),
            ContentPanel.RowPivot, "Back", description: "Back", action: PlayerKeys.Options, keys: ControlNames.GamepadB);
        var backButton = back.AddComponent<ClickBackButton>();
        backButton.Menu = m.Menu;
        backButton.difficultyMenu = screen;
        backButton.ljudHolder = m.menuClick;

        var play = MenuUi.Button(sim, "startGameButton", screen, ContentPanel.AtRight(ContentPanel.ButtonRow), Vector2.Zero, new Vector2(280f, 72f),
            ContentPanel.RightPivot, "Play", 34f, description: "Play", keys: ["Enter", "KpEnter"]);
        var playButton = play.AddComponent<ClickPlayButton>();
        playButton.LoadingScreen = m.LoadingScreen;
        playButton.allButtons = m.allButtons;
        playButton.ljudHolder = m.buttonSounds;
        playButton.background = m.background;
        playButton.Optionbackground = m.Optionbackground;
        playButton.moreGamesPanel = m.moreGamesPanel;
    }

    /// <summary>One entry up (harder) or down (easier), through the list's own setter so the choice is stored.</summary>
    private static void Step(UiDropDown list, int by) => list.Value = Math.Clamp(list.Value + by, 0, list.Options.Count - 1);
}
