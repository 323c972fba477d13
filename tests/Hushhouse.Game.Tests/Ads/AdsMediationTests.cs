/*
 * Tests the ad facade through a game fixture, from the request through the ad card to the log, the
 * score and the stored settings. Scenes are populated by callbacks given to FlowFixture, and the
 * facade is looked up per simulation with AdsMediation.ins. Simulated time plays a video to its
 * end, while TapCardClose ends it early. The reward tests use a settings store that they read
 * directly to see whether points were saved.
 */
using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Ads;
using Hushhouse.Game.Scenes;
using Hushhouse.Game.Tests.Flow;

namespace Hushhouse.Game.Tests.Ads;

public class AdsMediationTests
{
    private static readonly ScreenRect ButtonRect = new(100, 100, 160, 60);

    /// <summary>
    /// Builds a menu with a score text and a watch button. The callback assigns both locals while
    /// the menu scene is being built, so they hold real components only once Load has run, which is
    /// why the tuple is made afterwards.
    /// </summary>
    private static (FlowFixture game, clickWatchVideo watch, UiText score) WatchVideoMenu(ISettingsStore? settings = null)
    {
        clickWatchVideo watch = null!;
        UiText score = null!;
        var game = new FlowFixture(settings: settings, menu: sim =>
        {
            FlowFixture.Facade(sim);
            score = sim.CreateObject("scoreTxt").AddComponent<UiText>();
            watch = FlowFixture.Button(sim, "watchVideo", ButtonRect).AddComponent<clickWatchVideo>();
            watch.scoreTxt = score;
        }).Load(GameScenes.Menu);
        return (game, watch, score);
    }

    /// <summary>
    /// Taps the close button with a lone Ended touch, at the position AdLayout computes for the
    /// current screen size. Touches are cleared after the step so that the release is not seen
    /// again in later frames.
    /// </summary>
    private static void TapCardClose(FlowFixture game)
    {
        var at = AdLayout.For(game.Sim.Input.ScreenSize).CloseButton.Center;
        game.Sim.Input.SetTouches([new Touch(0, at, TouchPhase.Ended)]);
        game.Step();
        game.Sim.Input.ClearTouches();
    }

    [Fact]
    public void Without_ads_every_request_only_writes_its_log_line()
    {
        var game = new FlowFixture(menu: s => FlowFixture.Facade(s)).Load(GameScenes.Menu);
        game.Ads.Enabled = false;

        AdsMediation.ins(game.Sim)!.ShowInterstitial();
        AdsMediation.ins(game.Sim)!.ShowRewarded();
        AdsMediation.ins(game.Sim)!.ShowBanner();
        AdsMediation.ins(game.Sim)!.HideBanner();
        game.Step();

        // Four calls give three lines, because HideBanner writes none.
        Assert.Equal(["interstitial called", "rewarded called", "banner show"], game.Log.Lines);
        Assert.Null(game.Ads.Card);
        Assert.False(game.Ads.BannerVisible);
        Assert.Equal(1f, game.Sim.Clock.TimeScale);
    }

    [Fact]
    public void The_first_facade_to_wake_stays_the_instance_until_it_is_destroyed()
    {
        AdsMediation second = null!;
        var game = new FlowFixture(
            menu: s => FlowFixture.Facade(s),
            house: s => second = FlowFixture.Facade(s)).Load(GameScenes.Menu);
        var first = AdsMediation.ins(game.Sim);
        Assert.NotNull(first);

        // A second facade in the same scene must not replace the first one as the instance.
        var extra = FlowFixture.Facade(game.Sim);
        Assert.Same(first, AdsMediation.ins(game.Sim));
        Assert.NotSame(first, extra);

        game.Sim.SceneManager.Load(GameScenes.House);
        // The scene change is carried out during the step, which removes the menu's facade and
        // lets the one built for the house take over.
        game.Step();
        Assert.Same(second, AdsMediation.ins(game.Sim));

        // Another game in the same process has its own instance and never sees this one.
        var other = new FlowFixture(menu: s => FlowFixture.Facade(s));
        Assert.Null(AdsMediation.ins(other.Sim));
        other.Load(GameScenes.Menu);
        Assert.NotSame(second, AdsMediation.ins(other.Sim));
        Assert.Same(second, AdsMediation.ins(game.Sim));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Closing_an_ad_reports_only_in_debug_mode(bool debug)
    {
        var game = new FlowFixture(menu: s => FlowFixture.Facade(s)).Load(GameScenes.Menu);
        game.Ads.DebugMode = debug;

        AdsMediation.ins(game.Sim)!.ShowInterstitial();
        // The interstitial is left up for three seconds before its close tap, whereas the rewarded
        // card below is closed at once and therefore reports Completed False.
        game.StepSeconds(3f);
        TapCardClose(game);
        AdsMediation.ins(game.Sim)!.ShowRewarded();
        TapCardClose(game);

        string[] expected = debug
            ?
            [
                "interstitial called",
                "Interstitial closed from: HouseAds -> Resume Game ",
                "rewarded called",
                "Closed rewarded from: HouseAds -> Completed False",
                "No reward given after video not completed",
            ]
            : ["interstitial called", "rewarded called"];
        Assert.Equal(expected, game.Log.Lines);
        // DebugLine keeps the closing report, not the later log line about the missing reward, and
        // stays null outside debug mode.
        Assert.Equal(debug ? "Closed rewarded from: HouseAds -> Completed False" : null, game.Ads.DebugLine);
    }

    [Fact]
    public void A_rewarded_video_watched_to_the_end_adds_a_hundred_menu_points()
    {
        var settings = new MemorySettingsStore();
        var (game, _, score) = WatchVideoMenu(settings);
        Assert.Equal("0", score.Text);

        game.Tap(ButtonRect.Center);
        Assert.Contains("watch video clicked", game.Log.Lines);
        Assert.Equal(AdCardKind.RewardedVideo, game.Ads.Card?.Kind);
        // The step count outlasts the video, so the card closes by itself and the reward is given
        // without a tap.
        game.StepSeconds(5.1f);

        Assert.Null(game.Ads.Card);
        Assert.Equal(100, settings.GetInt("MenuScore"));
        Assert.Equal("100", score.Text);

        game.Tap(ButtonRect.Center);
        game.StepSeconds(5.1f);
        // The second viewing adds to the stored score, 100 + 100, rather than setting it to 100.
        Assert.Equal(200, settings.GetInt("MenuScore"));
    }

    [Fact]
    public void A_rewarded_video_closed_early_adds_nothing()
    {
        var settings = new MemorySettingsStore();
        settings.SetInt("MenuScore", 300);
        var (game, _, score) = WatchVideoMenu(settings);
        Assert.Equal("300", score.Text);

        game.Tap(ButtonRect.Center);
        // Still short of the end: 4.5 seconds is not enough for the reward, while 5.1 seconds is
        // enough in the test above.
        game.StepSeconds(4.5f);
        TapCardClose(game);

        Assert.Null(game.Ads.Card);
        Assert.Equal(300, settings.GetInt("MenuScore"));
    }

    [Fact]
    public void A_press_that_slides_off_the_watch_button_requests_no_video()
    {
        var (game, watch, _) = WatchVideoMenu();
        // The button spans 100 to 260 across and 100 to 160 up, so the finger is far outside when
        // it lifts.
        var off = new Vector2(900, 600);
        game.Touch((ButtonRect.Center, TouchPhase.Began), (off, TouchPhase.Moved), (off, TouchPhase.Ended));

        Assert.False(watch.buttonPressed);
        Assert.DoesNotContain("watch video clicked", game.Log.Lines);
        Assert.Null(game.Ads.Card);
    }
}
