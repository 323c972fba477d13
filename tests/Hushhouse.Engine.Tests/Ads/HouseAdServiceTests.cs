/*
 * Runs the house ad service inside a headless simulation and checks when its card may close, what
 * it reports and how it leaves the game afterwards. Most tests start from Create, show a card or
 * banner through the service, then move time on with StepSeconds and press the close button with
 * TapClose. The tests count whole frames, because the card's deadlines fall on an exact step, and
 * a tap uses up one step itself. Time scale, sound and input belong to the simulation, so the
 * tests compare them before, during and after a card.
 */
using System.Numerics;

namespace Hushhouse.Engine.Tests.Ads;

public class HouseAdServiceTests
{
    /// <summary>
    /// Fifty steps make one second, so the three-second wait is 150 steps and the rewarded video's
    /// five seconds are 250.
    /// </summary>
    private const float Frame = 0.02f;

    /// <summary>Counts the touches the game's behaviours get to see.</summary>
    private sealed class TouchWatcher : Component
    {
        /// <summary>
        /// Adds up touches per update, so one finger held for two frames counts as 2.
        /// </summary>
        public int TouchesSeen;
        protected internal override void Update() => TouchesSeen += Input.TouchCount;
    }

    /// <summary>
    /// Initialises the service before returning, since nothing can be shown until then, and runs
    /// one frame with no touches, which leaves the watcher's count at 0.
    /// </summary>
    private static (Simulation sim, HouseAdService ads, TouchWatcher watcher) Create()
    {
        var sim = new Simulation(new() { Seed = 1 });
        var ads = (HouseAdService)sim.Ads;
        ads.Initialize();
        var watcher = sim.CreateObject("watcher").AddComponent<TouchWatcher>();
        sim.Step(Frame);
        return (sim, ads, watcher);
    }

    /// <summary>
    /// Rounds rather than truncates, because a float quotient such as 2.9 / 0.02 may land just
    /// under 145 and would lose a frame.
    /// </summary>
    private static void StepSeconds(Simulation sim, float seconds)
    {
        for (int i = 0, n = (int)MathF.Round(seconds / Frame); i < n; i++)
            sim.Step(Frame);
    }

    /// <summary>
    /// Costs one frame of card time. The position comes from the layout for the current screen
    /// size, and the touch is cleared afterwards so that later steps don't see it again.
    /// </summary>
    private static void TapClose(Simulation sim)
    {
        var at = AdLayout.For(sim.Input.ScreenSize).CloseButton.Center;
        sim.Input.SetTouches([new Touch(0, at, TouchPhase.Ended)]);
        sim.Step(Frame);
        sim.Input.ClearTouches();
    }

    [Fact]
    public void Interstitial_can_be_closed_only_after_three_seconds_and_freezes_the_game_meanwhile()
    {
        var (sim, ads, watcher) = Create();
        // A scale other than the usual 1 shows that closing brings back the earlier value instead
        // of just setting 1.
        sim.Clock.TimeScale = 0.5f;
        var closedBy = new List<string>();

        ads.ShowInterstitial(closedBy.Add);
        Assert.Equal(0f, sim.Clock.TimeScale);
        Assert.True(sim.Audio.Paused);
        Assert.False(ads.IsInterstitialAvailable());

        // 145 steps plus the tap's own make 146, or 2.92 s, so this tap comes too early and must
        // be ignored. Three more reach 2.98 s with the button still hidden, and the 150th step
        // shows it.
        StepSeconds(sim, 2.9f);
        TapClose(sim);
        Assert.NotNull(ads.Card);
        Assert.Empty(closedBy);
        StepSeconds(sim, 0.06f);
        Assert.False(ads.Card!.CloseButtonVisible);
        sim.Step(Frame);
        Assert.True(ads.Card!.CloseButtonVisible);

        TapClose(sim);
        Assert.Null(ads.Card);
        Assert.Equal([HouseAdService.Advertiser], closedBy);
        Assert.Equal(0.5f, sim.Clock.TimeScale);
        Assert.False(sim.Audio.Paused);
        // Neither tap on the card reached the game.
        Assert.Equal(0, watcher.TouchesSeen);

        // An ordinary touch after the card has closed is counted, which proves that the zero above
        // came from the card and not from a watcher that had stopped running.
        sim.Input.SetTouches([new Touch(0, new Vector2(5, 5), TouchPhase.Began)]);
        sim.Step(Frame);
        Assert.Equal(1, watcher.TouchesSeen);
    }

    [Fact]
    public void Sound_paused_by_the_game_before_the_card_stays_paused_after_it()
    {
        var (sim, ads, _) = Create();
        sim.Audio.Paused = true;
        // A rewarded video can be closed from its first frame, so no waiting is needed before the
        // tap.
        ads.ShowRewardedVideo((_, _) => { });
        TapClose(sim);
        Assert.Null(ads.Card);
        Assert.True(sim.Audio.Paused);
    }

    [Fact]
    public void Card_runs_on_unscaled_time_and_the_game_may_change_the_time_scale_under_it()
    {
        var (sim, ads, _) = Create();
        ads.ShowInterstitial(_ => { });
        // The card has to count all 3.1 s here. On scaled time only the middle two seconds would
        // count, the close button would still be hidden and the tap would do nothing.
        StepSeconds(sim, 1f);
        sim.Clock.TimeScale = 1f;
        StepSeconds(sim, 2f);
        sim.Clock.TimeScale = 0f;
        StepSeconds(sim, 0.1f);
        TapClose(sim);
        Assert.Null(ads.Card);
        // The scale was last set to 0 under the card, yet closing gives back the 1 that held
        // before it was shown.
        Assert.Equal(1f, sim.Clock.TimeScale);
    }

    [Fact]
    public void Rewarded_video_watched_to_the_end_closes_itself_and_pays_once()
    {
        var (sim, ads, _) = Create();
        int rewards = 0;
        ads.RewardEarned += () => rewards++;
        var results = new List<(bool, string)>();

        ads.ShowRewardedVideo((completed, advertiser) => results.Add((completed, advertiser)));
        Assert.True(ads.Card!.CloseButtonVisible);
        // 125 steps are half of the 250 that the video lasts. The next 124 stop one frame short of
        // the end, and the single step after them finishes it.
        StepSeconds(sim, 2.5f);
        Assert.Equal(0.5f, ads.Card!.Progress, 3);
        StepSeconds(sim, 2.48f);
        Assert.NotNull(ads.Card);
        sim.Step(Frame);

        Assert.Null(ads.Card);
        Assert.Equal(1, rewards);
        Assert.Equal([(true, HouseAdService.Advertiser)], results);
        Assert.Equal(1f, sim.Clock.TimeScale);
        // Another second of frames would reveal a reward paid again after the card has gone.
        StepSeconds(sim, 1f);
        Assert.Equal(1, rewards);
    }

    [Fact]
    public void Rewarded_video_closed_early_reports_not_completed_and_pays_nothing()
    {
        var (sim, ads, _) = Create();
        int rewards = 0;
        ads.RewardEarned += () => rewards++;
        bool? completed = null;

        ads.ShowRewardedVideo((c, _) => completed = c);
        // 245 steps and the tap's own make 4.92 s, just short of the full five.
        StepSeconds(sim, 4.9f);
        TapClose(sim);

        Assert.Null(ads.Card);
        // Assert.False also fails on null, so this proves that the callback ran as well as what it
        // reported.
        Assert.False(completed);
        Assert.Equal(0, rewards);
    }

    [Fact]
    public void Nothing_is_available_before_initialisation_or_when_switched_off()
    {
        var sim = new Simulation(new() { Seed = 1 });
        var ads = (HouseAdService)sim.Ads;
        Assert.False(ads.IsInterstitialAvailable() || ads.IsRewardedVideoAvailable() || ads.IsBannerAvailable());

        ads.Initialize();
        // Switching off after initialising shows that the switch alone is enough to refuse each
        // kind of ad, and that a refused card leaves the time scale untouched.
        ads.Enabled = false;
        ads.ShowInterstitial(_ => { });
        ads.ShowRewardedVideo((_, _) => { });
        ads.ShowBanner();
        Assert.Null(ads.Card);
        Assert.False(ads.BannerVisible);
        Assert.Equal(1f, sim.Clock.TimeScale);
        Assert.False(ads.IsInterstitialAvailable() || ads.IsRewardedVideoAvailable() || ads.IsBannerAvailable());
    }

    [Fact]
    public void Banner_shows_and_hides_without_pausing()
    {
        var (sim, ads, _) = Create();
        ads.ShowBanner();
        Assert.True(ads.BannerVisible);
        Assert.Equal(1f, sim.Clock.TimeScale);
        ads.HideBanner();
        Assert.False(ads.BannerVisible);
    }

    [Fact]
    public void Consent_is_kept_under_the_service_key()
    {
        var store = new MemorySettingsStore();
        var ads = (HouseAdService)new Simulation(new() { Seed = 1, Settings = store }).Ads;
        Assert.Null(ads.PersonalizedConsent);
        ads.SetUserConsent(false);
        // The fallback of -1 tells a stored refusal, which is 0, from a key that was never
        // written.
        Assert.Equal(0, store.GetInt(HouseAdService.ConsentKey, -1));
        ads.SetUserConsent(true);
        Assert.True(ads.PersonalizedConsent);
    }

    [Fact]
    public void A_card_survives_a_scene_load()
    {
        var catalog = new SceneCatalog().Add("A", 0, s => s.CreateObject("a")).Add("B", 1, s => s.CreateObject("b"));
        var sim = new Simulation(new() { Seed = 1, Scenes = catalog });
        sim.SceneManager.LoadImmediately("A");
        var ads = (HouseAdService)sim.Ads;
        ads.Initialize();
        ads.ShowInterstitial(_ => { });
        sim.SceneManager.Load("B");
        // The requested load has taken effect by the end of this step, and the card must still be
        // up.
        sim.Step(Frame);
        Assert.Equal("B", sim.SceneManager.CurrentName);
        Assert.NotNull(ads.Card);
    }

    [Fact]
    public void A_card_masks_the_hosts_axes_for_its_frames_and_leaves_them_held()
    {
        var (sim, ads, _) = Create();
        sim.Input.SetAxis(InputState.Vertical, 0.5f);
        sim.Input.SetAxis(InputState.MouseX, -0.25f);
        float seenDuringCard = float.NaN;
        ads.ShowRewardedVideo((_, _) => { });
        sim.Step(Frame);
        // The two held values add up to 0.25, so a sum of 0 means both were masked and did not
        // merely cancel out.
        seenDuringCard = sim.Input.GetAxis(InputState.Vertical) + sim.Input.GetAxis(InputState.MouseX);
        // Six seconds outlast the five-second video, which closes itself. The axes are not set
        // again, so the values read below are the ones held all along.
        StepSeconds(sim, 6f);
        Assert.Null(ads.Card);
        Assert.Equal(0f, seenDuringCard);
        sim.Step(Frame);
        Assert.Equal(0.5f, sim.Input.GetAxis(InputState.Vertical));
        Assert.Equal(-0.25f, sim.Input.GetAxis(InputState.MouseX));
    }
}
