/*
 * Plays the way from the menu into the house and back on small scenes that hold just the objects
 * each button touches. A test builds its scene through a FlowFixture callback, loads it, feeds
 * touches or calls a method, and steps a frame so the components can react. Results are read from
 * the active flags, the current scene name, the captured log and the ad service's card. The
 * builders fill variables that the test reads afterwards, so Load must come before any use of
 * them.
 */
using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Flow;
using Hushhouse.Game.Scenes;

namespace Hushhouse.Game.Tests.Flow;

public class PlayFlowTests
{
    private static readonly ScreenRect ButtonRect = new(500, 300, 200, 80);
    private static readonly Vector2 OnButton = ButtonRect.Center;
    private static readonly Vector2 OffButton = new(50, 50);

    /// <summary>The difficulty screen with Play and the pre-game panel with both continue buttons.</summary>
    private sealed class PlayMenu
    {
        public SceneObject LoadingScreen = null!, AllButtons = null!, Background = null!, OptionBackground = null!, MoreGames = null!;
        public ClickPlayButton Play = null!;

        /// <summary>
        /// Passed to the fixture as the menu builder. The loading screen and the option background
        /// start hidden and the other groups shown, so each check for a swap sees a real change of
        /// state.
        /// </summary>
        public void Build(Simulation sim)
        {
            FlowFixture.Facade(sim);
            LoadingScreen = FlowFixture.Group(sim, "LoadingScreen", active: false);
            AllButtons = FlowFixture.Group(sim, "allButtons");
            Background = FlowFixture.Group(sim, "background");
            OptionBackground = FlowFixture.Group(sim, "Optionbackground", active: false);
            MoreGames = FlowFixture.Group(sim, "moreGamesPanel");
            var button = FlowFixture.Button(sim, "playButton", ButtonRect);
            // The resting position matters: pressing shifts the button from here, and the tests
            // expect exactly this value back after release.
            button.Transform.LocalPosition = new Vector3(-0.28f, 0.15f, 2f);
            Play = button.AddComponent<ClickPlayButton>();
            Play.LoadingScreen = LoadingScreen;
            Play.allButtons = AllButtons;
            Play.background = Background;
            Play.Optionbackground = OptionBackground;
            Play.moreGamesPanel = MoreGames;
        }
    }

    /// <summary>
    /// Gives back a loaded menu with the banner already showing, so a test can tell whether
    /// starting play took it down.
    /// </summary>
    private static (FlowFixture game, PlayMenu menu) Launch()
    {
        var menu = new PlayMenu();
        var game = new FlowFixture(menu: menu.Build).Load(GameScenes.Menu);
        game.Ads.ShowBanner();
        return (game, menu);
    }

    [Fact]
    public void Releasing_play_on_the_button_swaps_the_menu_for_the_pre_game_panel_behind_an_interstitial()
    {
        var (game, menu) = Launch();
        game.Sim.Input.SetTouches([new Touch(0, OnButton, TouchPhase.Began)]);
        game.Step();
        Assert.True(menu.Play.buttonPressed);
        // A press moves the button 0.03 along x, from -0.28 to -0.25, and leaves the other axes
        // alone.
        Assert.Equal(new Vector3(-0.25f, 0.15f, 2f), menu.Play.Transform.LocalPosition);

        // The finger simply vanishes, with no Ended touch sent, and this must still count as a
        // release on the button.
        game.Sim.Input.ClearTouches();
        game.Step();

        Assert.Contains("Play", game.Log.Lines);
        Assert.Equal(AdCardKind.Interstitial, game.Ads.Card?.Kind);
        Assert.False(game.Ads.BannerVisible);
        Assert.Equal(new Vector3(-0.28f, 0.15f, 2f), menu.Play.Transform.LocalPosition);
        Assert.False(menu.Play.buttonPressed);
        Assert.True(menu.LoadingScreen.ActiveSelf);
        Assert.False(menu.AllButtons.ActiveSelf);
        Assert.False(menu.Background.ActiveSelf);
        // The pre-game panel is already active while the interstitial card is up, so it is there
        // when the card goes.
        Assert.True(menu.OptionBackground.ActiveSelf);
        Assert.False(menu.MoreGames.ActiveSelf);
    }

    [Fact]
    public void Lifting_the_finger_after_sliding_off_play_starts_nothing()
    {
        var (game, menu) = Launch();
        // Touch steps one frame per entry and then one with no finger, so the button also sees the
        // empty frame that starts play in the test above. Having slid off first is what must
        // prevent it here.
        game.Touch((OnButton, TouchPhase.Began), (OffButton, TouchPhase.Moved), (OffButton, TouchPhase.Ended));

        Assert.DoesNotContain("Play", game.Log.Lines);
        Assert.Null(game.Ads.Card);
        Assert.False(menu.LoadingScreen.ActiveSelf);
        Assert.True(menu.AllButtons.ActiveSelf);
        // The press is undone even though play did not start.
        Assert.Equal(new Vector3(-0.28f, 0.15f, 2f), menu.Play.Transform.LocalPosition);
    }

    [Fact]
    public void Continue_loads_the_house()
    {
        SceneObject loadingScreen = null!, button = null!;
        var game = new FlowFixture(menu: sim =>
        {
            loadingScreen = FlowFixture.Group(sim, "LoadingScreen", active: false);
            button = FlowFixture.Button(sim, "continueButton", ButtonRect);
            var cont = button.AddComponent<ClickContinueButton>();
            cont.LoadingScreen = loadingScreen;
            cont.button = button;
        }).Load(GameScenes.Menu);

        // A lift away from the button comes first, to show that the later scene change depends on
        // where the finger was.
        game.Sim.Input.SetTouches([new Touch(0, OffButton, TouchPhase.Ended)]);
        game.Step();
        Assert.Equal(GameScenes.Menu, game.Sim.SceneManager.CurrentName);

        // An Ended touch alone is enough for this button; no Began frame is sent before it.
        game.Sim.Input.SetTouches([new Touch(0, OnButton, TouchPhase.Ended)]);
        game.Step();
        Assert.Equal(GameScenes.House, game.Sim.SceneManager.CurrentName);
        // The button belonged to the menu scene and must be gone once the house has replaced it.
        Assert.False(SceneObject.Exists(button));
    }

    [Fact]
    public void Second_continue_asks_for_an_interstitial_and_stays_in_the_menu()
    {
        SceneObject loadingScreen = null!, allButtons = null!;
        var game = new FlowFixture(menu: sim =>
        {
            FlowFixture.Facade(sim);
            loadingScreen = FlowFixture.Group(sim, "LoadingScreen", active: false);
            allButtons = FlowFixture.Group(sim, "allButtons");
            var cont = FlowFixture.Button(sim, "continueButton2", ButtonRect).AddComponent<ClickContinueButton2>();
            cont.LoadingScreen = loadingScreen;
            cont.allButtons = allButtons;
        }).Load(GameScenes.Menu);

        game.Tap(OnButton);

        // The whole log is compared in order, so a second request, or one made after the button's
        // own line, would fail the test.
        Assert.Equal(["interstitial called", "ContinueBtn2 : mediation ad"], game.Log.Lines);
        Assert.NotNull(game.Ads.Card);
        Assert.True(loadingScreen.ActiveSelf);
        Assert.False(allButtons.ActiveSelf);
        // Tap has stepped four frames by now, so a scene load requested by the button would have
        // had time to show.
        Assert.Equal(GameScenes.Menu, game.Sim.SceneManager.CurrentName);
    }

    [Fact]
    public void Leaving_the_house_unfreezes_time_hides_the_house_and_loads_the_menu()
    {
        SceneObject blackScreen = null!, optionMenu = null!, vorkla = null!;
        FetchAds fetch = null!;
        var game = new FlowFixture(house: sim =>
        {
            blackScreen = FlowFixture.Group(sim, "blackScreen", active: false);
            optionMenu = FlowFixture.Group(sim, "optionMenu");
            vorkla = FlowFixture.Group(sim, "vorkla");
            fetch = sim.CreateObject("gameController").AddComponent<FetchAds>();
            fetch.blackScreen = blackScreen;
            fetch.optionMenu = optionMenu;
            fetch.vorkla = vorkla;
        }).Load(GameScenes.House);
        // Time is frozen here so that the value of 1 checked below has to come from toMainMenu.
        game.Sim.Clock.TimeScale = 0f;

        // The checks that follow run before any frame is stepped, so the call itself must restore
        // time and switch the objects.
        fetch.toMainMenu();
        Assert.Equal(1f, game.Sim.Clock.TimeScale);
        Assert.True(blackScreen.ActiveSelf);
        Assert.False(optionMenu.ActiveSelf);
        Assert.False(vorkla.ActiveSelf);

        // The scene is checked only after a step, which gives the requested load a frame to take
        // place.
        game.Step();
        Assert.Equal(GameScenes.Menu, game.Sim.SceneManager.CurrentName);
    }
}
