/*
 * Builds the first screen and wires its buttons to the groups that the other screens fill. Build
 * makes the column buttons and stores them in MenuObjects, then BuildTitle reads them back and
 * adds the title, and BuildCard and BuildPoints finish the lower left and upper right corners.
 * MenuObjects is the shared state, and the order matters: later steps use what earlier ones
 * stored, and HelpScreen.Build needs the buttons too.
 */
using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Ads;
using Hushhouse.Game.Flow;

namespace Hushhouse.Game.Scenes.Menu;

/// <summary>
/// The main screen: the name of the game, the fading Play title at the head of a column of buttons
/// on the dark left of the backdrop, the quick-play and video card below it and the points.
/// </summary>
internal static class MainScreen
{
    /// <summary>Seconds to fade the title in: the fade ends when its progress reaches 0.5.</summary>
    private const float TitleFadeSeconds = 0.9f;

    public static void Build(Simulation sim, MenuObjects m)
    {
        // Serves as both anchor and pivot, so offsets run from the window corner to the label's
        // own corner, and a negative y moves down.
        var topLeft = new Vector2(0f, 1f);
        MenuUi.Label(sim, "gameName", m.allButtons, topLeft, new Vector2(60f, -40f), new Vector2(700f, 80f), topLeft, "HUSHHOUSE", 62f, MenuUi.Ink);
        MenuUi.Label(sim, "tagLine", m.Menu, topLeft, new Vector2(64f, -118f), new Vector2(700f, 30f), topLeft,
            "Five days. One way out. Keep quiet.", 22f, MenuUi.Dim);

        // Rows are 76 apart: Options at 40, More games at -36, Help at -112, Quit at -188. With a
        // height of 62 that leaves gaps of 14.
        var help = Column(sim, m, "helpButton", -112f, "Help", "H");
        var quit = Column(sim, m, "quitButton", -188f, "Quit", "Q");
        var moreGames = Column(sim, m, "moreGamesButton", -36f, "More games");
        // Stored before BuildTitle runs, which copies these three into the title's fade and
        // attaches the help action to the help button.
        m.helpButton = help;
        m.quitButton = quit;
        m.moreGamesButton = moreGames;

        // Belongs to Menu rather than menuButtons and is not made by Column, though it lines up
        // with that column. It is also left out of the hiding below, so it shows from the start.
        var options = MenuUi.Button(sim, "optionButton", m.Menu, MenuUi.Left, new Vector2(72f, 40f), new Vector2(300f, 62f), new Vector2(0f, 0.5f),
            "Options", description: "Options", keys: "O");
        var optionButton = options.AddComponent<ClickOptionButton>();
        optionButton.ljudHolder = m.buttonSounds;
        optionButton.OptionsMenu = m.OptionsMenu;

        var moreGamesButton = moreGames.AddComponent<ClickMoregamesButton>();
        moreGamesButton.ljudHolder = m.buttonSounds;
        moreGamesButton.moreGamesLink = MenuScene.MoreGamesLink;
        var quitButton = quit.AddComponent<clickQuitButton>();
        quitButton.ljudHolder = m.buttonSounds;
        quitButton.rateUsCanvas = m.rateUsCanvas;
        quitButton.NoRateAndQuitBtn = m.NoRateAndQuitBtn;

        BuildTitle(sim, m);
        // Hidden until the title has been used; the title's fadeText component holds references to
        // all three.
        foreach (var button in new[] { help, quit, moreGames })
            button.SetActive(false);

        // Level with the title at y 140, and 22 to the right of its edge at 44 + 370 = 414.
        var hint = MenuUi.Label(sim, "titleHint", m.Menu, MenuUi.Left, new Vector2(436f, 140f), new Vector2(400f, 30f), new Vector2(0f, 0.5f),
            "Click the title, or press Enter, to begin", 20f, MenuUi.Dim);
        var hintFade = hint.SceneObject.AddComponent<fadeText1>();
        hintFade.text = hint;
        hintFade.fadeTextSpeed = 0.5f;

        // Must come before BuildPoints, which writes to the m.points that this call sets.
        BuildCard(sim, m);
        BuildPoints(sim, m);
    }

    /// <summary>
    /// Makes a button at the shared left edge and size, only the height varying. Keys may be left
    /// out, as for More games, which then has no shortcut.
    /// </summary>
    private static SceneObject Column(Simulation sim, MenuObjects m, string name, float y, string caption, params string[] keys)
    {
        var button = MenuUi.Button(sim, name, m.menuButtons, MenuUi.Left, new Vector2(72f, y), new Vector2(300f, 62f), new Vector2(0f, 0.5f),
            caption, description: caption, keys: keys);
        return button;
    }

    private static void BuildTitle(Simulation sim, MenuObjects m)
    {
        var title = MenuUi.Button(sim, "playButton", m.menuButtons, MenuUi.Left, new Vector2(44f, 140f), new Vector2(370f, 110f), new Vector2(0f, 0.5f),
            "PLAY", 56f, MenuArt.Title, description: "Play", keys: ["Enter", "KpEnter"]);
        var image = title.GetComponent<UiImage>()!;
        image.AlphaMode = UiAlphaMode.Fade;
        // Starts fully transparent; the fade component below is given this image to work on.
        image.Alpha = 0f;
        var fade = title.AddComponent<fadeText>();
        fade.text = image;
        // Speed is progress per second, so the end value is divided by the wanted time: an end of
        // 0.5 over 0.9 s gives about 0.56.
        fade.fadeTextSpeed = TitleFade.TitleEnd / TitleFadeSeconds;
        fade.ljudHolder = m.menuClick;
        fade.difficultyMenu = m.difficultyMenu;
        fade.Menu = m.Menu;
        fade.helpButton = m.helpButton;
        fade.quitButton = m.quitButton;
        fade.moreGamesButton = m.moreGamesButton;
        fade.buttonEffect = MenuArt.TitleFlash;
        fade.playButton = MenuArt.Title;
        // Kept for HelpScreen, whose Back and Close buttons both need the title.
        m.playButton = title;

        var help = m.helpButton!.AddComponent<pressHelpButton>();
        help.HelpMenu = m.HelpMenu;
        help.playButton = title;
        help.quitButton = m.quitButton;
        help.helpButton = m.helpButton;
        help.ljudHolder = m.menuClick;

        // Coming back from the difficulty screen asks the title for its entrance once.
        var check = m.Root.AddComponent<checkIfEnabled>();
        check.Menu = m.Menu;
        check.playButton = title;
        // Watches the Menu group and holds the check above, so the two work as a pair on the root
        // object.
        var watch = m.Root.AddComponent<ReturnToMainCheck>();
        watch.mainGroup = m.Menu;
        watch.check = check;
    }

    /// <summary>The card under the column: straight to the house at the stored level, and a video for points.</summary>
    private static void BuildCard(Simulation sim, MenuObjects m)
    {
        // The panel has to exist here, although the pre-game Back button copes without one.
        var panel = m.moreGamesPanel!;
        var corner = Vector2.Zero;
        MenuUi.Image(sim, "moreGamesCard", panel, corner, new Vector2(56f, 14f), new Vector2(332f, 112f), corner, MenuArt.PanelTexture);
        // The pivot is at mid-height, so this button spans 74 to 114 and the video button below it
        // 26 to 66, which leaves 12 to the card's edges at 14 and 126.
        var quick = MenuUi.Button(sim, "quickPlayButton", panel, corner, new Vector2(68f, 94f), new Vector2(308f, 40f), new Vector2(0f, 0.5f),
            "Quick play at your level", 22f);
        var continue2 = quick.AddComponent<ClickContinueButton2>();
        continue2.LoadingScreen = m.LoadingScreen;
        continue2.allButtons = m.allButtons;
        continue2.ljudHolder = m.buttonSounds;

        var watch = MenuUi.Button(sim, "watchVideoButton", panel, corner, new Vector2(68f, 46f), new Vector2(308f, 40f), new Vector2(0f, 0.5f),
            "Watch a video: +100 points", 22f);
        var video = watch.AddComponent<clickWatchVideo>();
        video.ljudHolder = m.buttonSounds;
        // The video component also owns the points label, which BuildPoints hands to it.
        m.points = video;
    }

    private static void BuildPoints(Simulation sim, MenuObjects m)
    {
        var topRight = new Vector2(1f, 1f);
        // Right-aligned and ending 150 from the window edge, while the left-aligned score begins
        // at 40 + 100 = 140, so the two read as one line with a gap of 10.
        MenuUi.Label(sim, "pointsCaption", m.Menu, topRight, new Vector2(-150f, -40f), new Vector2(200f, 30f), topRight,
            "POINTS", 20f, MenuUi.Dim, TextAlignment.Right);
        var score = MenuUi.Label(sim, "scoreTxt", m.Menu, topRight, new Vector2(-40f, -36f), new Vector2(100f, 36f), topRight,
            "0", 30f, MenuUi.Ink, TextAlignment.Left);
        m.points!.scoreTxt = score;
    }
}
