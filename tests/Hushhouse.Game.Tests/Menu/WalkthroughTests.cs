/*
 * Plays longer stretches of the game and checks that choices survive scene changes and restarts.
 * Settings go to files in a temporary folder, and a restart is imitated by building a second
 * MenuFixture on a new store over the same folder. What the second game shows must therefore have
 * come from disk. The folder is removed when the test ends.
 */
using Hushhouse.Engine;
using Hushhouse.Game.Flow;
using Hushhouse.Game.Scenes;
using Hushhouse.Game.State;
using Hushhouse.Game.Tests.Days;

namespace Hushhouse.Game.Tests.Menu;

/// <summary>Whole play-throughs of the menu as a new player meets it, on a real settings file.</summary>
public sealed class WalkthroughTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test, so the random name gives each one its own folder
    /// and no settings leak between them.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "hushhouse-menu-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Deleting a missing folder throws, which would fail the test during clean-up.
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Each call returns a new store on the same folder, so a second call shares nothing in memory
    /// with the first.
    /// </summary>
    private FileSettingsStore Store() => new(folder, new CapturedLog());

    [Fact]
    public void Fresh_start_through_consent_difficulty_and_play_into_the_house_and_back()
    {
        var game = new MenuFixture(Store());
        Assert.True(game.Shown("loadingPanel") && game.Shown("GDPRmenu"));
        // The loading panel lies over the consent panel: a click there cannot accept unseen.
        game.Tap("acceptButton");
        Assert.Equal(0, game.Settings.GetInt(SettingsKeys.GDPRoption));
        // The constructor's step and the four of the tap have used about 0.08 seconds. This brings
        // the total to about 4.98, just short of the panel's five seconds, and the next 0.2 goes
        // past them.
        game.StepSeconds(4.9f);
        Assert.True(game.Shown("loadingPanel"));
        game.StepSeconds(0.2f);
        Assert.False(game.Shown("loadingPanel"));
        Assert.Equal(1, game.Settings.GetInt(SettingsKeys.ShowLoading));

        game.Tap("acceptButton");
        Assert.Equal(1, game.Settings.GetInt(SettingsKeys.GDPRoption));
        game.StepSeconds(1.5f);
        game.Tap("playButton");
        Assert.True(game.Shown("difficultyMenu"));
        // One step up from the normal level of a fresh store gives hard, which is checked once the
        // house has loaded.
        game.Tap("harderButton");
        game.Tap("startGameButton");
        Assert.True(game.Shown("LoadingScreen") && game.Shown("Optionbackground"));
        Assert.False(game.Shown("allButtons") || game.Shown("background"));
        Assert.Contains("Play", game.Log.Lines);
        // The interstitial Play asked for covers the panel until its close button comes up after 3 s.
        var ads = (HouseAdService)game.Sim.Ads;
        Assert.NotNull(ads.Card);
        game.StepSeconds(3.1f);
        // The close button's place comes from AdLayout for the current screen size, so it is
        // tapped by position and not by object name.
        game.Tap(AdLayout.For(game.Sim.Input.ScreenSize).CloseButton.Center);
        Assert.Null(ads.Card);

        game.Tap("continueButton");
        Assert.Equal(GameScenes.House, game.Sim.SceneManager.CurrentName);
        Assert.Equal((int)Difficulty.Hard, game.Settings.GetInt(SettingsKeys.DiffData));
        DayPlay.ThroughTheIntro(game.Sim);

        game.Tap("optionButton");
        Assert.Equal(0f, game.Sim.Clock.TimeScale);
        game.Tap("backToMenuButton");
        Assert.Equal(GameScenes.Menu, game.Sim.SceneManager.CurrentName);
        // The pause had stopped the clock, and the scene change must set it running again or the
        // menu would stand still.
        Assert.Equal(1f, game.Sim.Clock.TimeScale);
        // Consent and the first run are behind us: straight to the menu.
        Assert.False(game.Shown("loadingPanel") || game.Shown("GDPRmenu"));
        Assert.True(game.Shown("MenuButtons"));
    }

    [Fact]
    public void The_ending_leads_back_to_the_menu()
    {
        var game = new MenuFixture(Store(), GameScenes.Ending);
        game.Tap("optionButton");
        game.Tap("backToMenuButton");
        Assert.Equal(GameScenes.Menu, game.Sim.SceneManager.CurrentName);
    }

    [Fact]
    public void Every_option_changed_is_kept_by_the_next_start_on_the_same_settings_folder()
    {
        var first = MenuFixture.PastConsent(Store());
        first.Tap("playButton");
        first.Tap("harderButton");
        first.Tap("difficultyBackButton");
        // Going back fades the title in again, so the menu is given time to settle before the next
        // tap.
        first.StepSeconds(1.5f);
        first.Tap("optionButton");
        // A single press flips each box once from its fresh state: fog and two locks go on, music
        // goes off.
        foreach (var box in new[] { "fogBox", "twoLocksBox", "musicBox" })
            first.Touches([new Touch(0, first.Centre(box), TouchPhase.Began)]);
        var track = first.Sim.Gui.Commands[0].Rect;
        float y = first.Sim.Input.ScreenSize.Y - (track.Y + track.Height / 2f);
        first.Touches([new Touch(0, new(track.X + 5f, y), TouchPhase.Began)], [new Touch(0, new(track.X + track.Width + 50f, y), TouchPhase.Moved)],
            [new Touch(0, new(track.X + track.Width + 50f, y), TouchPhase.Ended)]);

        // The first game is not shut down beforehand, so all its changes must already be on disk,
        // including the slider value stored on release.
        var again = new MenuFixture(Store());
        Assert.False(again.Shown("GDPRmenu") || again.Shown("loadingPanel"));
        again.StepSeconds(1.5f);
        again.Tap("optionButton");
        Assert.True(again.Get<FogOnOff>("fogBox").fogOnOff);
        Assert.True(again.Get<LocksOnOff>("twoLocksBox").twoLocksOnOff);
        Assert.False(again.Get<ClickOnOffMusic>("musicBox").musicOnOff);
        Assert.False(again.Get<AudioSource>("MenuMusic").IsPlaying);
        Assert.Equal(600f, again.Get<SensitivitySlider>("sensitivitySlider").hSliderValue);
        again.Step();
        Assert.True(again.Shown("diffHardText"));
        again.Tap("optionsCloseButton");
        again.Tap("playButton");
        // Entry 1 is hard, the level that one harder tap chose in the first game.
        Assert.Equal(1, again.Get<UiDropDown>("dropdownOptions").Value);
    }

    [Fact]
    public void Declining_consent_quits_and_the_panel_returns_at_the_next_start()
    {
        var game = new MenuFixture(Store());
        game.StepSeconds(5.1f);
        game.Tap("rejectButton");
        Assert.True(game.Host.QuitRequested);
        // A second start on the same folder asks again, so declining has not been stored as an
        // answer.
        Assert.True(new MenuFixture(Store()).Shown("GDPRmenu"));
    }
}
