/*
 * Checks how the menu's screens cover one another, and what the player is shown on the way into a
 * game or out to a link. Most tests go through MenuFixture, open a screen by tapping named buttons
 * and then ask which objects are visible. The link test builds its own Simulation, because
 * MenuFixture always supplies a host whose type the caller cannot change. The last test inspects
 * the pictures of the freshly loaded scene without touching anything.
 */
using Hushhouse.Engine;
using Hushhouse.Game.Flow;
using Hushhouse.Game.Scenes.Menu;
using Hushhouse.Game.Tests.Flow;

namespace Hushhouse.Game.Tests.Menu;

public class MenuScreenTests
{
    /// <summary>
    /// The screens of which exactly one may be visible after an opener is tapped. A new opener case
    /// needs its screen listed here, or the final comparison fails.
    /// </summary>
    private static readonly string[] Screens = ["OptionsMenu", "HelpMenu", "difficultyMenu", "rateUsCanvas"];

    /// <summary>
    /// Starts at the object itself, so a screen counts as within itself, and gives false once the
    /// walk passes the root.
    /// </summary>
    private static bool Within(SceneObject obj, SceneObject screen)
    {
        for (var t = obj.Transform; t != null; t = t.Parent)
            if (t.SceneObject == screen)
                return true;
        return false;
    }

    /// <summary>Everything in the menu a touch can work: buttons, tick boxes, the difficulty list.</summary>
    private static IEnumerable<UiElement> Touchable(MenuFixture game) =>
        game.Sim.AllComponents.OfType<UiElement>().Where(e =>
            e.SceneObject.GetComponent<ButtonLook>() != null || e.SceneObject.GetComponent<SettingToggle>() != null || e is UiDropDown);

    [Theory]
    [InlineData("optionButton", "OptionsMenu")]
    [InlineData("helpButton", "HelpMenu")]
    [InlineData("playButton", "difficultyMenu")]
    [InlineData("quitButton", "rateUsCanvas", "NoRateAndQuitBtn")]
    public void An_open_screen_is_the_only_one_live_and_takes_every_touch_that_misses_its_own_controls(string opener, string screenName, string? alsoOfTheScreen = null)
    {
        var game = MenuFixture.PastConsent();
        game.Tap(opener);
        game.Step(2);
        var screen = game.Object(screenName);
        Assert.True(screen.ActiveInHierarchy);

        // The quit prompt is spread over two objects, so both count as the open screen. For the
        // other cases the part is the screen itself and the second check just repeats the first.
        var part = alsoOfTheScreen == null ? screen : game.Object(alsoOfTheScreen);
        // A control is live if it is shown, belongs to neither part of the open screen and accepts
        // a touch at its own centre. Names are collected so a failure prints which controls leaked
        // through.
        var live = Touchable(game).Where(e => e.IsShown && !Within(e.SceneObject, screen) && !Within(e.SceneObject, part)
            && e.HitTest(e.GetRect(game.Sim.Input.ScreenSize).Center)).Select(e => e.SceneObject.Name).ToList();
        Assert.Empty(live);

        // Tapping where the main column's buttons were opens nothing else.
        foreach (var name in new[] { "playButton", "optionButton", "helpButton", "quitButton", "quickPlayButton", "watchVideoButton" })
        {
            // Centre finds inactive objects too, so the position of a hidden button can still be
            // tapped.
            game.Tap(game.Centre(name));
            game.Step(2);
        }
        Assert.Equal([screenName], Screens.Where(game.Shown));
        Assert.Null(((HouseAdService)game.Sim.Ads).Card);
    }

    [Theory]
    [InlineData("startGameButton")]
    [InlineData("quickPlayButton")]
    public void The_pre_game_panel_has_its_dimmed_art_whichever_way_it_came_and_escape_steps_back(string through)
    {
        var game = MenuFixture.PastConsent();
        // startGameButton sits on the difficulty screen, which has to be opened first;
        // quickPlayButton is reached straight from the main menu.
        if (through == "startGameButton")
        {
            game.Tap("playButton");
            game.StepSeconds(1f);
        }
        game.Tap(through);
        var ads = (HouseAdService)game.Sim.Ads;
        // An ad card comes up on the way in, so it is given time and then closed directly on the
        // service before the panel is examined.
        game.StepSeconds(3.2f);
        ads.CloseCard();
        game.Step(2);
        Assert.True(game.Shown("LoadingScreen"));
        Assert.True(game.Shown("preGameBackdrop"));
        // The backdrop is drawn over the menu's own art, so the panel never sits on undimmed art.
        Assert.True(UiDrawList.IsDrawnAbove(game.Get<UiImage>("preGameBackdrop"), game.Get<UiImage>("background")));

        // Escape is held for one step and released for the next. Apply has to come before each
        // step, since it is what passes the frame's controls to the simulation.
        var desktop = new DesktopInput();
        var frame = new DesktopInputFrame { DeltaTime = MenuFixture.Frame };
        frame.HeldControls.Add(ControlNames.Escape);
        desktop.Apply(game.Sim, frame);
        game.Sim.Step(MenuFixture.Frame);
        frame.HeldControls.Clear();
        desktop.Apply(game.Sim, frame);
        game.Sim.Step(MenuFixture.Frame);
        Assert.False(game.Shown("LoadingScreen"));
        Assert.True(game.Shown("allButtons"));
        Assert.True(game.Shown("background"));
    }

    /// <summary>
    /// A host that reports failure for any link, which selects the wording that gives the address
    /// for the player to open by hand.
    /// </summary>
    private sealed class NoBrowser : IHostActions
    {
        public void Quit() { }
        public bool OpenLink(string url) => false;
    }

    [Theory]
    [InlineData(true, "Opening https://hushhouse.example/about in your browser")]
    [InlineData(false, "No browser could be opened. The address is https://hushhouse.example/about")]
    public void A_link_says_whether_a_browser_is_opening_it_and_gives_the_address(bool browser, string notice)
    {
        var sim = new Simulation(new SimulationOptions { Seed = 1, Host = browser ? new HeadlessHostActions() : new NoBrowser(), Scenes = Scenes.GameScenes.CreateCatalog() });
        sim.SceneManager.LoadImmediately(Scenes.GameScenes.Menu);
        sim.Step(MenuFixture.Frame);
        sim.OpenLink("https://hushhouse.example/about");
        sim.Step(MenuFixture.Frame);
        var label = sim.FindIncludingInactive("linkNotice")!.GetComponent<UiText>()!;
        Assert.Equal(notice, label.Text);
        // The cast drops any fraction of a frame, so two more frames are added to be past the end:
        // a notice of 4 seconds would be stepped about 242 times.
        for (int i = 0; i < (int)(LinkNotice.ShownSeconds / MenuFixture.Frame) + 2; i++)
            sim.Step(MenuFixture.Frame);
        Assert.Equal("", label.Text);
    }

    [Fact]
    public void Every_full_window_picture_of_the_menu_keeps_its_proportions_at_any_window_shape()
    {
        var game = new MenuFixture();
        // Anchors from zero to one stretch a picture over its whole parent. Inactive objects are
        // included so that closed screens are checked as well.
        var pictures = game.Sim.FindComponents<UiImage>(includeInactive: true)
            .Where(i => i.Texture != null && i.AnchorMin == System.Numerics.Vector2.Zero && i.AnchorMax == System.Numerics.Vector2.One).ToList();
        // Assert.All passes on an empty list, so this makes sure the filter found something.
        Assert.Contains(pictures, p => p.SceneObject.Name == "background");
        Assert.All(pictures, p => Assert.True(p.CropToFill, $"{p.SceneObject.Name} stretches"));
    }
}
