using Hushhouse.Engine;
using Hushhouse.Game.Scenes;
using Hushhouse.Game.State;
using Hushhouse.Game.Tests.Days;

namespace Hushhouse.Game.Tests.Menu;

/// <summary>The gamepad alone, through the same front end as the window: from the title to the house.</summary>
public class GamepadTests
{
    private sealed class Pad(MenuFixture game)
    {
        private readonly DesktopInput desktop = new();
        private readonly DesktopInputFrame frame = new() { DeltaTime = MenuFixture.Frame, HasMouse = false };

        public string? Focused => desktop.PadFocused?.SceneObject.Name;

        public void Step(int frames = 1)
        {
            for (int i = 0; i < frames; i++)
            {
                desktop.Apply(game.Sim, frame);
                game.Sim.Step(MenuFixture.Frame);
            }
        }

        public System.Numerics.Vector2 LeftStick { set => frame.LeftStick = value; }

        public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / MenuFixture.Frame));

        /// <summary>Down a frame, up the next, then a frame without fingers (a press-and-release button acts then).</summary>
        public void Press(string button)
        {
            frame.HeldControls.Add(button);
            Step();
            frame.HeldControls.Remove(button);
            Step(2);
        }

        /// <summary>Steps the focus one way until it lands on <paramref name="name"/>; fails when it never does.</summary>
        public void FocusOn(string name, string direction)
        {
            for (int i = 0; i < 10 && Focused != name; i++)
                Press(direction);
            Assert.Equal(name, Focused);
        }
    }

    [Fact]
    public void The_pad_walks_the_menu_to_play_and_into_the_house_and_plays_there()
    {
        var game = MenuFixture.PastConsent();
        var pad = new Pad(game);
        pad.Step();
        Assert.Null(pad.Focused);
        pad.FocusOn("playButton", ControlNames.GamepadUp);
        // The focus rests the pointer on the button: it wears its hover look.
        pad.Step();
        Assert.Equal(Scenes.Menu.ButtonState.Hover, game.Get<Scenes.Menu.ButtonLook>("playButton").State);

        pad.FocusOn("optionButton", ControlNames.GamepadDown);
        pad.Press(ControlNames.GamepadA);
        Assert.True(game.Shown("OptionsMenu"));
        // The look sensitivity, a slider the pad cannot drag, steps with its + button.
        pad.FocusOn("controlsButton", ControlNames.GamepadDown);
        pad.FocusOn("sensitivityMore", ControlNames.GamepadLeft);
        pad.Press(ControlNames.GamepadA);
        Assert.Equal(160, game.Settings.GetInt(SettingsKeys.SlideData));
        pad.Press(ControlNames.GamepadB);
        Assert.False(game.Shown("OptionsMenu"));

        pad.FocusOn("playButton", ControlNames.GamepadUp);
        pad.Press(ControlNames.GamepadA);
        pad.StepSeconds(1f);
        Assert.True(game.Shown("difficultyMenu"));
        pad.FocusOn("startGameButton", ControlNames.GamepadRight);
        pad.Press(ControlNames.GamepadA);
        Assert.True(game.Shown("LoadingScreen"));
        pad.StepSeconds(3.1f);
        pad.Press(ControlNames.GamepadA);
        Assert.Null(((HouseAdService)game.Sim.Ads).Card);
        pad.FocusOn("continueButton", ControlNames.GamepadDown);
        pad.Press(ControlNames.GamepadA);
        Assert.Equal(GameScenes.House, game.Sim.SceneManager.CurrentName);

        DayPlay.ThroughTheIntro(game.Sim);
        pad.LeftStick = new System.Numerics.Vector2(0f, 1f);
        pad.Step();
        Assert.Equal(1f, game.Sim.Input.GetAxis(InputState.Vertical));
        Assert.Null(pad.Focused);
        pad.LeftStick = System.Numerics.Vector2.Zero;
        pad.Press(ControlNames.GamepadStart);
        Assert.Equal(0f, game.Sim.Clock.TimeScale);
        Assert.True(game.Shown("optionMenu"));
        // The pause overlay carries the view's options and the controls screen, live while paused.
        pad.FocusOn("fieldOfViewMore", ControlNames.GamepadRight);
        pad.Press(ControlNames.GamepadA);
        Assert.Equal(65f, game.Sim.Find("Main Camera")!.GetComponent<Camera>()!.FieldOfView);
        pad.FocusOn("controlsButton", ControlNames.GamepadDown);
        pad.Press(ControlNames.GamepadA);
        Assert.True(game.Shown("ControlsMenu") && !game.Shown("optionMenu"));
        pad.Press(ControlNames.GamepadB);
        Assert.True(game.Shown("optionMenu") && !game.Shown("ControlsMenu"));
        pad.Press(ControlNames.GamepadB);
        Assert.Equal(1f, game.Sim.Clock.TimeScale);
        Assert.False(game.Shown("optionMenu"));
    }

    [Fact]
    public void The_runner_drives_the_pad_as_the_window_does()
    {
        var game = MenuFixture.PastConsent();
        var run = Headless.ScriptRun.Against(game.Sim, """
            pad A press
            pad A press
            frames 1
            padaxis LeftY 1
            frames 1
            """);
        Assert.True(run.ExitCode == 0, run.Error);
        // The first A only focuses (the title, top of the screen); the second presses it.
        Assert.True(game.Shown("difficultyMenu"));
        Assert.Equal(1f, game.Sim.Input.GetAxis(InputState.Vertical));

        var wrong = Headless.ScriptRun.Against(game.Sim, "pad Z press\n");
        Assert.NotEqual(0, wrong.ExitCode);
        Assert.Contains("no gamepad button is called \"Z\"", wrong.Error);
    }
}
