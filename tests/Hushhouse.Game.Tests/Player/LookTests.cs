/*
 * Checks how look input becomes body yaw and head pitch, and how the sensitivity value scales
 * both. WithSensitivity sets that value in its holder, from which the look script takes its rates
 * again each frame. Input comes either straight from the mouse axes or from a finger dragged over
 * the look area.
 */
using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.State;
using Hushhouse.Game.Tests.State;

namespace Hushhouse.Game.Tests.Player;

public class LookTests
{
    private static PlayerFixture WithSensitivity(float value)
    {
        var f = new PlayerFixture();
        saveSensitivityData.Of(f.Sim)._sliderValue = value;
        return f;
    }

    [Theory]
    [InlineData(5f, 80f)]
    [InlineData(-5f, -80f)]
    public void Pitch_stops_at_eighty_degrees(float mouseY, float limit)
    {
        var f = WithSensitivity(150f);
        f.Sim.Input.SetAxis(InputState.MouseY, mouseY);
        f.Step(100);
        Assert.Equal(limit, f.Rig.Look.rotationx);
        // The head's local X angle is the negative of rotationx: a pitch of 80 is stored as −80,
        // which DeltaAngle matches even if it reads back as 280.
        Assert.Equal(0f, GameMath.DeltaAngle(-limit, f.Rig.Head.Transform.LocalEulerAngles.X), 2);
    }

    [Fact]
    public void The_look_rates_come_from_the_holder_every_frame()
    {
        var f = WithSensitivity(200f);
        f.Step();
        // Yaw turns at the full sensitivity and pitch at half of it, so 200 gives 200 and 100.
        Assert.Equal(200f, f.Rig.Look.YawSpeed);
        Assert.Equal(100f, f.Rig.Look.PitchSpeed);

        // Changed after the first frame, so a rate cached at start-up would give the wrong turn
        // below.
        saveSensitivityData.Of(f.Sim)._sliderValue = 50f;
        f.Sim.Input.SetAxis(InputState.MouseX, 1f);
        f.Step();
        // One frame at 50 × 1.2 degrees per second of full deflection.
        Assert.Equal(50f * 1.2f * PlayerFixture.Frame, f.Rig.Player.Transform.EulerAngles.Y, 3);
    }

    [Fact]
    public void With_the_look_area_hidden_dragging_turns_the_body_but_not_the_head()
    {
        var f = WithSensitivity(150f);
        // Pitch depends on the look area being active while yaw does not, so the same input moves
        // one and leaves the other at 0.
        f.Rig.Swipe.SetActive(false);
        f.Sim.Input.SetAxis(InputState.MouseX, 1f);
        f.Sim.Input.SetAxis(InputState.MouseY, 1f);
        f.Step(10);
        Assert.Equal(0f, f.Rig.Look.rotationx);
        Assert.True(f.Rig.Player.Transform.EulerAngles.Y > 1f);
    }

    [Fact]
    public void Dragging_on_the_look_area_turns_the_player_and_pitches_his_head()
    {
        var f = WithSensitivity(150f);
        var start = new Vector2(800f, 300f);
        f.Hold(new Touch(0, start, TouchPhase.Began));
        // Ten moves of 20 by 10 pixels, with the delta passed along in each touch; the final lift
        // carries none and adds no turn.
        for (int i = 1; i <= 10; i++)
            f.Hold(new Touch(0, start + new Vector2(20f * i, 10f * i), TouchPhase.Moved, 1, new Vector2(20f, 10f)));
        f.Hold(new Touch(0, start + new Vector2(200f, 100f), TouchPhase.Ended));

        // 200 px right at 150 sensitivity: 200 × 0.0006 × 150 × 1.2 = 21.6 degrees of yaw; half that of pitch for 100 px up.
        Assert.Equal(21.6f, f.Rig.Player.Transform.EulerAngles.Y, 1);
        // Half the pixels at half the rate give a quarter of the yaw: 21.6 / 4 = 5.4.
        Assert.Equal(5.4f, f.Rig.Look.rotationx, 1);
        Assert.False(f.Rig.MoveStick.IsHeld);
    }
}
