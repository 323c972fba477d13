/*
 * Follows the title banner, which doubles as the play button, through its fade, its use and its
 * return. The fade runs over many frames and ends by setting buttonReady, after which the
 * neighbouring buttons are shown, so tests step time forward before they look. Leaving a screen
 * can start the fade again, and several tests check that this happens once and ends in the same
 * state.
 */
using Hushhouse.Game.Scenes.Menu;
using Hushhouse.Engine;
using Hushhouse.Game.Flow;

namespace Hushhouse.Game.Tests.Menu;

public class TitleTests
{
    [Fact]
    public void The_title_fades_in_to_just_below_half_alpha_then_flashes_and_brings_up_the_buttons()
    {
        var game = MenuFixture.PastConsent();
        var title = game.Get<fadeText>("playButton");
        var image = title.text!;
        // The rise in alpha per frame. The fade stops short of a half, so the result must lie
        // within two such steps below it: with a speed of 0.6 a step is 0.01 and the range is 0.48
        // to 0.5.
        float step = MenuFixture.Frame * title.fadeTextSpeed;

        Assert.True(title.buttonReady);
        Assert.True(image.Alpha < 0.5f && image.Alpha > 0.5f - 2f * step, $"alpha {image.Alpha}");
        // Opacity is a separate value from Alpha and reaches full, compared to two decimals.
        Assert.Equal(1f, image.Opacity, 2);
        Assert.True(game.Shown("helpButton") && game.Shown("quitButton") && game.Shown("moreGamesButton"));
        Assert.Same(title.playButton, image.Texture);
    }

    [Fact]
    public void The_fade_rises_from_zero_and_never_writes_once_progress_reaches_half()
    {
        var settings = new MemorySettingsStore();
        // Consent is stored beforehand so that the fade can be recorded from its beginning, not
        // after it has finished.
        settings.SetInt("GDPRoption", 1);
        var game = new MenuFixture(settings);
        var title = game.Get<fadeText>("playButton");
        var seen = new List<float>();
        // The limit of 120 frames, two seconds, keeps a fade that does not finish from looping
        // forever; the assert after the loop reports it.
        for (int i = 0; i < 120 && !title.buttonReady; i++)
        {
            game.Step();
            seen.Add(title.text!.Alpha);
        }
        Assert.True(title.buttonReady);
        for (int i = 1; i < seen.Count; i++)
            Assert.True(seen[i] >= seen[i - 1]);
        Assert.All(seen, a => Assert.True(a < 0.5f));
    }

    [Fact]
    public void Two_taps_in_one_frame_open_the_difficulty_screen_once_and_a_later_tap_does_nothing()
    {
        var game = MenuFixture.PastConsent();
        var at = game.Centre("playButton");
        // Both fingers lift in the same step, so the second lift meets whatever state the first
        // one left.
        game.Touches([new Touch(0, at, TouchPhase.Ended), new Touch(1, at, TouchPhase.Ended)]);

        var title = game.Get<fadeText>("playButton");
        Assert.False(title.buttonReady);
        Assert.Equal(0f, title.text!.Alpha);
        Assert.True(game.Shown("difficultyMenu"));
        Assert.False(game.Shown("Menu"));
        Assert.False(game.Shown("helpButton") || game.Shown("quitButton") || game.Shown("moreGamesButton"));

        game.Tap("playButton");
        Assert.True(game.Shown("difficultyMenu"));
    }

    [Fact]
    public void Back_from_the_difficulty_screen_re_fades_the_title_once()
    {
        var game = MenuFixture.PastConsent();
        game.Tap("playButton");
        game.Tap("difficultyBackButton");
        Assert.True(game.Shown("Menu"));
        Assert.False(game.Shown("difficultyMenu"));

        game.StepSeconds(1.5f);
        var title = game.Get<fadeText>("playButton");
        Assert.True(title.buttonReady);
        Assert.False(title.scriptReady);
        // A fade restarted every frame would hold the alpha near 0; a single one stays just under half.
        float settled = title.text!.Alpha;
        // A further second must leave the alpha exactly where it settled, which rules out a fade
        // that is still running.
        game.StepSeconds(1f);
        Assert.True(title.text.Alpha is > 0.45f and < 0.5f, $"alpha {title.text.Alpha}");
        Assert.Equal(settled, title.text.Alpha);
        Assert.True(game.Shown("helpButton"));
    }

    [Fact]
    public void Help_close_re_fades_the_title_and_help_back_restores_the_buttons_at_once()
    {
        var game = MenuFixture.PastConsent();
        game.Tap("helpButton");
        Assert.True(game.Shown("HelpMenu"));
        Assert.False(game.Shown("playButton") || game.Shown("quitButton") || game.Shown("helpButton"));
        Assert.True(game.Shown("moreGamesButton"));

        // The back button shows the three buttons straight away. The close button, tried next,
        // shows the title unready and brings the others in when its fade is done.
        game.Tap("helpBackButton");
        Assert.False(game.Shown("HelpMenu"));
        Assert.True(game.Shown("playButton") && game.Shown("quitButton") && game.Shown("helpButton"));

        game.Tap("helpButton");
        game.Tap("helpCloseButton");
        var title = game.Get<fadeText>("playButton");
        Assert.True(game.Shown("playButton"));
        Assert.False(title.buttonReady);
        game.StepSeconds(1.5f);
        Assert.True(title.buttonReady);
        Assert.True(game.Shown("quitButton") && game.Shown("helpButton"));
        // The flash is over: the banner is back to its own art and colour.
        var image = game.Get<UiImage>("playButton");
        Assert.Same(MenuArt.Title, image.Texture);
        // The tint's alpha is replaced by 1 on purpose, so just its colour is compared with the
        // resting one.
        Assert.Equal(ButtonLook.Rest, image.Tint.WithAlpha(1f));
    }

    [Fact]
    public void The_hint_stays_two_seconds_then_fades_to_nearly_nothing()
    {
        var game = MenuFixture.PastConsent();
        var hint = game.Get<fadeText1>("titleHint");
        var text = (UiText)hint.text!;
        Assert.Equal(1f, text.Color.A);
        // The wait grows as the fade slows: a speed of 1 gives 3.2 seconds and 0.5 gives 5.4.
        game.StepSeconds(2.2f / hint.fadeTextSpeed + 1f);
        Assert.True(text.Color.A is > 0f and < 0.05f, $"alpha {text.Color.A}");
    }
}
