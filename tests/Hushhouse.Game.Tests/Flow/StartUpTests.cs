/*
 * Checks how the menu starts: which panels show, for how long, and what the consent answers leave
 * in the settings. Launch has a FlowFixture build the StartMenu objects and load the menu scene,
 * then returns both, so a test can read the panels and press the consent buttons through Gdpr. A
 * test that needs a second launch hands the same MemorySettingsStore to Launch again; the new menu
 * is built from fresh objects, and the settings carry over.
 */
using Hushhouse.Engine;
using Hushhouse.Game.Flow;
using Hushhouse.Game.Scenes;

namespace Hushhouse.Game.Tests.Flow;

public class StartUpTests
{
    /// <summary>The menu's start-up objects, as the menu scene wires them.</summary>
    private sealed class StartMenu
    {
        /// <summary>
        /// Build fills these in, so read them after Launch has returned; null! just quiets the
        /// compiler until then.
        /// </summary>
        public SceneObject LoadingPanel = null!, AppPanel = null!, Consent = null!, Buttons = null!, Options = null!;
        public CheckingGDPR Gdpr = null!;

        public void Build(Simulation sim)
        {
            sim.CreateObject("PlayVideoAds").AddComponent<PlayVideoAds>();
            FlowFixture.Facade(sim);
            LoadingPanel = FlowFixture.Group(sim, "LoadingPanel");
            LoadingPanel.AddComponent<loading>();
            AppPanel = FlowFixture.Group(sim, "StartPanel");
            // The consent, buttons and options groups start inactive, so one that a test finds
            // active was switched on by the start-up code or by a consent answer.
            Consent = FlowFixture.Group(sim, "GDPRmenu", active: false);
            Buttons = FlowFixture.Group(sim, "menuButtons", active: false);
            Options = FlowFixture.Group(sim, "optionMenu", active: false);
            var app = sim.CreateObject("StartTheApp").AddComponent<StartTheApp>();
            app.GDPRmenu = Consent;
            app.menuButtons = Buttons;
            app.optionMenu = Options;
            // The field called loadingPanel gets AppPanel, while LoadingPanel carries a loading
            // component of its own. The second-launch test relies on the two going away at
            // different times.
            app.loadingPanel = AppPanel;
            // The component sits on the consent panel itself and shares its three objects with
            // StartTheApp, so both work on the same panels.
            Gdpr = Consent.AddComponent<CheckingGDPR>();
            Gdpr.GDPRmenu = Consent;
            Gdpr.menuButtons = Buttons;
            Gdpr.optionMenu = Options;
        }
    }

    private static (FlowFixture game, StartMenu menu) Launch(ISettingsStore? settings = null)
    {
        var menu = new StartMenu();
        var game = new FlowFixture(menu: menu.Build, settings: settings).Load(GameScenes.Menu);
        return (game, menu);
    }

    [Fact]
    public void First_launch_shows_the_loading_panel_for_five_seconds_and_the_consent_panel_until_accepted()
    {
        var (game, menu) = Launch();
        Assert.True(menu.Consent.ActiveSelf);
        Assert.False(menu.Buttons.ActiveSelf);

        // 4.9 s and then 0.2 s more bracket the five-second mark at 4.9 and 5.1, which leaves a
        // tenth of a second on either side for frame rounding.
        game.StepSeconds(4.9f);
        Assert.True(menu.LoadingPanel.ActiveSelf);
        Assert.True(menu.AppPanel.ActiveSelf);
        Assert.Equal(0, game.Settings.GetInt("showLoading"));

        game.StepSeconds(0.2f);
        Assert.False(menu.LoadingPanel.ActiveSelf);
        Assert.False(menu.AppPanel.ActiveSelf);
        Assert.Equal(1, game.Settings.GetInt("showLoading"));
        // The end of the loading time must not touch the consent question: it stays open, with the
        // buttons hidden, until an answer comes.
        Assert.True(menu.Consent.ActiveSelf);
        Assert.False(menu.Buttons.ActiveSelf);

        menu.Gdpr.AcceptGdprButton();
        Assert.False(menu.Consent.ActiveSelf);
        Assert.True(menu.Buttons.ActiveSelf);
        Assert.True(menu.Options.ActiveSelf);
        Assert.Equal(1, game.Settings.GetInt("GDPRoption"));
    }

    [Fact]
    public void Second_launch_hides_the_loading_panel_at_once_but_the_start_panel_only_after_five_seconds()
    {
        var settings = new MemorySettingsStore();
        // These two flags are what the first-launch test finds stored after the panel has had its
        // time and consent was accepted.
        settings.SetInt("showLoading", 1);
        settings.SetInt("GDPRoption", 1);
        var (game, menu) = Launch(settings);

        Assert.False(menu.LoadingPanel.ActiveSelf);
        Assert.False(menu.Consent.ActiveSelf);
        game.StepSeconds(4.9f);
        Assert.True(menu.AppPanel.ActiveSelf);
        game.StepSeconds(0.2f);
        Assert.False(menu.AppPanel.ActiveSelf);
    }

    [Fact]
    public void Rejecting_consent_quits_and_the_next_start_asks_again()
    {
        var settings = new MemorySettingsStore();
        var (game, menu) = Launch(settings);
        menu.Gdpr.RejectGdprButton();
        Assert.True(game.Host.QuitRequested);
        // HasKey shows that the 0 was really written; the value alone could be what a key that was
        // never set reads as.
        Assert.True(settings.HasKey("GDPRoption"));
        Assert.Equal(0, settings.GetInt("GDPRoption"));

        var (_, again) = Launch(settings);
        Assert.True(again.Consent.ActiveSelf);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Personalised_choice_lets_play_go_on_and_either_answer_is_asked_once(bool personalized, int stored)
    {
        var settings = new MemorySettingsStore();
        var (game, menu) = Launch(settings);
        menu.Gdpr.GdprConsent(personalized);

        Assert.False(menu.Consent.ActiveSelf);
        Assert.True(menu.Buttons.ActiveSelf);
        Assert.True(menu.Options.ActiveSelf);
        Assert.Equal(stored, settings.GetInt("GDPRoption"));
        Assert.Equal(personalized, game.Ads.PersonalizedConsent);
        Assert.False(game.Host.QuitRequested);

        // GdprConsent(false) leaves the same GDPRoption of 0 as a rejection, yet this launch does
        // not ask again. Whether to ask therefore cannot hang on GDPRoption alone.
        var (_, again) = Launch(settings);
        Assert.False(again.Consent.ActiveSelf);
        Assert.Equal(stored, settings.GetInt("GDPRoption"));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void A_file_from_before_the_answer_was_kept_asks_only_where_it_held_no_yes(int gdprOption, bool consentHidden)
    {
        var settings = new MemorySettingsStore();
        // Nothing but GDPRoption is stored here: a 1 counts as an answer already given, while a 0
        // brings the question back.
        settings.SetInt("GDPRoption", gdprOption);
        var (_, menu) = Launch(settings);
        Assert.Equal(consentHidden, !menu.Consent.ActiveSelf);
    }

    [Fact]
    public void Privacy_link_opens_only_web_addresses()
    {
        var (game, menu) = Launch();
        menu.Gdpr.OpenLink("https://example.org/privacy");
        menu.Gdpr.OpenLink("file:///etc/passwd");
        // The whole list is compared, so the file link must leave no entry and the web link must
        // arrive unchanged.
        Assert.Equal(["https://example.org/privacy"], game.Host.OpenedLinks);
    }

    [Fact]
    public void Arriving_in_the_menu_undoes_any_pause_but_arriving_in_the_house_does_not()
    {
        var (game, _) = Launch();
        // All three values differ from the 1, false and 1 expected after the menu loads, so a
        // reset that skipped one of them would show.
        game.Sim.Clock.TimeScale = 0f;
        game.Sim.Audio.Paused = true;
        game.Sim.Audio.Volume = 0.3f;

        game.Sim.SceneManager.Load(GameScenes.House);
        // The scene is asked for with Load, so a step runs before the clock and sound are read,
        // even with the time scale at 0.
        game.Step();
        Assert.Equal(0f, game.Sim.Clock.TimeScale);
        Assert.True(game.Sim.Audio.Paused);

        game.Sim.SceneManager.Load(GameScenes.Menu);
        game.Step();
        Assert.Equal(1f, game.Sim.Clock.TimeScale);
        Assert.False(game.Sim.Audio.Paused);
        Assert.Equal(1f, game.Sim.Audio.Volume);
    }
}
