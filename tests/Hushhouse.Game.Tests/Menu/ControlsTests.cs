/*
 * Checks that a key chosen on the controls screen is stored, shown and obeyed. The first two tests
 * run text scripts against the menu and then read the settings and the screen's texts. The last
 * one writes key codes straight into the settings and feeds held keys through DesktopInput to a
 * player in the house, so it covers the use of a binding without the screen.
 */
using Hushhouse.Engine;
using Hushhouse.Game.Flow;
using Hushhouse.Game.State;
using Hushhouse.Game.Tests.Headless;
using Hushhouse.Game.Tests.Player;

namespace Hushhouse.Game.Tests.Menu;

/// <summary>Rebinding keys on the controls screen, by the headless runner's own keys, and the keys' use afterwards.</summary>
public class ControlsTests
{
    /// <summary>
    /// Opens the options with O, then the controls screen, and taps the jump button, so that the
    /// next key pressed is taken as jump's new key.
    /// </summary>
    private const string ToTheJumpKey = """
        key O press
        frames 2
        tap "controlsButton"
        tap "keyJumpButton"
        """;

    /// <summary>
    /// Jump starts on Space and use on F. Pressing F for jump therefore swaps them: jump gets F and
    /// use gets Space, so no action is left without a key. The refused keys leave both as they
    /// were.
    /// </summary>
    [Theory]
    // key pressed, jump's key after, open/use's key after, the status line says
    [InlineData("J", "J", "F", "Jump: J")]
    [InlineData("F", "F", "Space", "swapped: Open / use is now Space")]
    [InlineData("F11", "Space", "F", "F11 is kept")]
    [InlineData("Up", "Space", "F", "the arrows always walk")]
    [InlineData("Enter", "Space", "F", "Enter confirms in the menus")]
    [InlineData("Escape", "Space", "F", KeyCapture.Prompt)]
    public void A_key_pressed_for_an_action_binds_swaps_or_is_refused_and_is_stored(string pressed, string jump, string use, string said)
    {
        var game = MenuFixture.PastConsent();
        var run = ScriptRun.Against(game.Sim, $"{ToTheJumpKey}\nkey {pressed} press\n");
        Assert.True(run.ExitCode == 0, run.Error);
        Assert.Equal(jump, PlayerKeys.Jump.KeyIn(game.Settings));
        Assert.Equal(use, PlayerKeys.Use.KeyIn(game.Settings));
        Assert.Contains(said, game.Get<UiText>("controlsStatus").Text);
        Assert.Equal(KeyCodes.Label(jump), game.Get<UiText>("keyJumpButtonCaption").Text);
        // Esc while a key is awaited only cancels: the screen stays.
        Assert.True(game.Shown("ControlsMenu"));
        Assert.False(game.Sim.Input.CapturingKeys);

        // The help screen reads the same keys.
        var (keys, _) = HelpKeyList.Columns(game.Settings);
        // Jump's entry is the line at index 10 of the key column, so this depends on the order of
        // the help list.
        Assert.Equal(KeyCodes.Label(jump), keys.Split('\n')[10]);
    }

    [Fact]
    public void Back_returns_to_the_options_and_reset_puts_every_key_back()
    {
        var game = MenuFixture.PastConsent();
        // K is bound first so that the reset has something to undo; afterwards the stored value
        // reads 0. No key is awaited by then, so Escape leaves the screen instead of cancelling a
        // capture.
        var run = ScriptRun.Against(game.Sim, ToTheJumpKey + "\nkey K press\ntap \"resetKeysButton\"\nkey Escape press\n");
        Assert.True(run.ExitCode == 0, run.Error);
        Assert.Equal(0, game.Settings.GetInt(SettingsKeys.KeyJump));
        Assert.False(game.Shown("ControlsMenu"));
        Assert.True(game.Shown("OptionsMenu"));
    }

    [Fact]
    public void Rebound_keys_walk_hide_and_badge_in_the_house_and_the_old_keys_do_nothing()
    {
        var f = new PlayerFixture();
        f.Sim.Settings.SetInt(SettingsKeys.KeyHide, KeyCodes.CodeOf("J"));
        f.Sim.Settings.SetInt(SettingsKeys.KeyForward, KeyCodes.CodeOf("I"));
        var hide = (Game.Player.HidingPlaceButton)f.Bed.Button;
        hide.button.SceneObject.SetActive(true);
        var desktop = new DesktopInput();
        var frame = new DesktopInputFrame { DeltaTime = PlayerFixture.Frame };
        // The same frame object is applied each time, so a key stays held across steps until it is
        // removed. Input is applied before the step so that the game sees it in that frame.
        void Hold(string key, bool down)
        {
            if (down)
                frame.HeldControls.Add(key);
            else
                frame.HeldControls.Remove(key);
            desktop.Apply(f.Sim, frame);
            f.Step();
        }

        Assert.Equal("J", hide.button.SceneObject.GetComponent<KeyBinding>()!.BadgeText);
        Hold("W", true);
        Assert.Equal(0f, f.Sim.Input.GetAxis(InputState.Vertical));
        Hold("W", false);
        Hold("I", true);
        Assert.Equal(1f, f.Sim.Input.GetAxis(InputState.Vertical));
        Hold("I", false);

        // H must be reported as a key that did nothing and must leave the player out of hiding,
        // before J is shown to work.
        Hold("H", true);
        Assert.Contains("H", desktop.PressedNothing);
        Hold("H", false);
        Assert.False(hide.PlayerHiding);
        Hold("J", true);
        Hold("J", false);
        Assert.True(hide.PlayerHiding);
    }
}
