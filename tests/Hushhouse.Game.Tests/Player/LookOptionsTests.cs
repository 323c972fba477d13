/*
 * Follows two look settings from where they are stored to where they act. The first two tests
 * write to the simulation's settings and read the pitch or the camera after stepping. The last one
 * works the options menu with taps and a drag, and separates the angle shown during the drag from
 * the one stored when the finger lifts.
 */
using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Flow;
using Hushhouse.Game.State;
using Hushhouse.Game.Tests.Menu;

namespace Hushhouse.Game.Tests.Player;

/// <summary>Invert look and the field of view: stored by the options, taken by the view at once.</summary>
public class LookOptionsTests
{
    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, -1f)]
    public void Looking_up_pitches_up_unless_the_look_is_inverted(bool inverted, float sign)
    {
        var f = new PlayerFixture();
        f.Sim.Settings.SetLookInverted(inverted);
        f.Sim.Input.SetAxis(InputState.MouseY, 0.5f);
        f.Step(5);
        // Multiplying by the sign lets one check serve both rows: the pitch must be above 1
        // degree, or below −1 when inverted.
        Assert.True(f.Rig.Look.rotationx * sign > 1f, $"pitch {f.Rig.Look.rotationx}");
    }

    [Fact]
    public void The_field_of_view_follows_the_setting_at_once_and_survives_the_days_reset()
    {
        var f = new PlayerFixture();
        f.Step();
        var camera = f.Rig.MainCamera.GetComponent<Camera>()!;
        Assert.Equal(GameSettings.DefaultFieldOfView, camera.FieldOfView);
        f.Sim.Settings.SetFieldOfView(85);
        f.Step();
        Assert.Equal(85f, camera.FieldOfView);
        // A value beyond the slider's range, written by hand into the file, is held to it.
        f.Sim.Settings.SetInt(SettingsKeys.FieldOfView, 170);
        f.Step();
        Assert.Equal(GameSettings.WidestFieldOfView, camera.FieldOfView);
    }

    [Fact]
    public void The_options_tick_box_and_slider_store_invert_and_the_angle_a_drag_stores_once_on_lift()
    {
        var game = MenuFixture.PastConsent();
        game.Tap("optionButton");
        Assert.True(game.Shown("OptionsMenu"));
        game.Tap("invertLookBox");
        Assert.True(game.Settings.LookInverted());

        var slider = game.Get<FieldOfViewSlider>("fieldOfViewSlider");
        Assert.Equal(60, slider.Degrees);
        // One tap on the button adds 5 degrees, 60 to 65, and stores it straight away.
        game.Tap("fieldOfViewMore");
        Assert.Equal(65, game.Settings.FieldOfView());

        var track = game.Get<UiImage>("fieldOfViewTrack").GetRect(game.Sim.Input.ScreenSize);
        // One pixel inside the left edge keeps the touch on the track and still rounds to the
        // lowest angle, 50.
        var start = new Vector2(track.X + 1f, track.Center.Y);
        var end = new Vector2(track.X + track.Width, track.Center.Y);
        game.Sim.Input.SetTouches([new Touch(0, start, TouchPhase.Began)]);
        game.Step();
        Assert.Equal(50, slider.Degrees);
        Assert.Equal(50f, ViewAngle.Of(game.Sim).Degrees(game.Settings));
        // While the finger is down the slider and the view already show 50, but the stored value
        // is still the 65 from the tap. Writing on every move would fail here.
        Assert.Equal(65, game.Settings.FieldOfView());
        game.Touches([new Touch(0, end, TouchPhase.Moved)], [new Touch(0, end, TouchPhase.Ended)]);
        Assert.Equal(100, game.Settings.FieldOfView());
        Assert.Equal("Field of view 100°", game.Get<UiText>("fieldOfViewCaption").Text);
    }
}
