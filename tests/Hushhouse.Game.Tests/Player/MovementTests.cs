/*
 * Measures how far the player travels in one simulated second for a given stick, key or stance,
 * and compares it with the expected speed in metres per second. WalkOneSecond is the common
 * measurement; the keyboard test steps by itself because its input has to be applied every frame.
 * Head-bob speed is checked alongside, since the stick sets it too. Walls, stairs and the
 * double-tap jump are tested at the end.
 */
using Hushhouse.Engine;
using System.Numerics;
using Hushhouse.Game.Scenes.Player;

namespace Hushhouse.Game.Tests.Player;

public class MovementTests
{
    /// <summary>
    /// Fifty steps of 0.02 s make one second, so the distance equals the speed. Height is dropped
    /// so that settling or climbing does not count. The stick keeps its last value during Settle,
    /// so a second call settles with the first call's input.
    /// </summary>
    private static Vector3 WalkOneSecond(PlayerFixture f, float h, float v)
    {
        f.Settle();
        f.Stick(h, v);
        var from = f.Rig.Player.Transform.Position;
        f.Step(50);
        var moved = f.Rig.Player.Transform.Position - from;
        return moved with { Y = 0f };
    }

    /// <summary>
    /// The expected speed is the larger axis times the speed of the stance. Standing, 0.9 × 5 = 4.5
    /// and −0.3 × 4 = −1.2; crouched, the speeds are 1, so a stick at (0.5, 0.2) gives 0.5.
    /// </summary>
    [Theory]
    // stick H, V, crouched, expected metres per second along z (x for sidesteps), head-bob speed
    [InlineData(0f, 0.2f, false, 1.0f, 0.6f)]
    [InlineData(0f, 0.5f, false, 2.5f, 0.7f)]
    [InlineData(0f, 0.9f, false, 4.5f, 1.0f)]
    [InlineData(0f, -0.2f, false, -1.0f, 0.6f)] // a small backward deflection uses the forward speed
    [InlineData(0f, -0.3f, false, -1.2f, 0.6f)] // from −0.3 the backward speed applies
    [InlineData(0f, -0.5f, false, -2.0f, 0.6f)]
    [InlineData(0.5f, 0f, false, 2.5f, 0.7f)]
    [InlineData(0.1f, 0.9f, true, 0.9f, 0.6f)]
    [InlineData(0.5f, 0.2f, true, 0.5f, 0.6f)]
    [InlineData(0f, 0.2f, true, 0.2f, 0.6f)]
    public void Speed_bands_follow_the_dominant_axis(float h, float v, bool crouched, float expected, float bob)
    {
        var f = new PlayerFixture();
        if (crouched)
            f.Release(f.Rig.Crawl.button);
        var moved = WalkOneSecond(f, h, v);
        float along = MathF.Abs(h) > MathF.Abs(v) ? moved.X : moved.Z;
        // The direction is the normalised stick; the dominant axis alone sets the length.
        Assert.Equal(MathF.Abs(expected), moved.Length(), 1);
        Assert.Equal(MathF.Sign(expected), MathF.Sign(along));
        Assert.Equal(bob, f.HeadBobSpeed, 3);
    }

    [Fact]
    public void A_diagonal_stick_walks_the_diagonal_at_one_metre_per_second_without_touching_the_head_bob()
    {
        var f = new PlayerFixture();
        var moved = WalkOneSecond(f, 0.7f, 0.7f);
        // Equal axes leave neither dominant, so the speed falls to 1 m/s and the bob keeps its
        // earlier value of 1.
        Assert.Equal(1f, moved.Length(), 1);
        Assert.Equal(moved.X, moved.Z, 2);
        Assert.Equal(1f, f.HeadBobSpeed);
    }

    /// <summary>
    /// Two keys do not fall into the slow diagonal of an evenly tilted stick: W with D keeps the
    /// forward speed of 5 and S with either side key the backward speed of 4.
    /// </summary>
    [Theory]
    [InlineData(new[] { "W", "D" }, 5f)]
    [InlineData(new[] { "S", "A" }, 4f)]
    [InlineData(new[] { "S", "D" }, 4f)]
    public void Keys_pressed_together_walk_the_diagonal_at_the_band_of_the_vertical_key(string[] keys, float metresPerSecond)
    {
        var f = new PlayerFixture();
        f.Settle();
        var desktop = new DesktopInput();
        var frame = new DesktopInputFrame { DeltaTime = 0.02f };
        frame.HeldControls.AddRange(keys);
        var from = f.Rig.Player.Transform.Position;
        for (int i = 0; i < 50; i++)
        {
            desktop.Apply(f.Sim, frame);
            f.Step();
        }
        var moved = (f.Rig.Player.Transform.Position - from) with { Y = 0f };
        Assert.Equal(metresPerSecond, moved.Length(), 1);
        Assert.Equal(MathF.Abs(moved.X), MathF.Abs(moved.Z), 1);
    }

    [Fact]
    public void A_centred_stick_leaves_the_player_still_and_the_head_bob_speed_as_it_was()
    {
        var f = new PlayerFixture();
        WalkOneSecond(f, 0f, 0.5f);
        var moved = WalkOneSecond(f, 0f, 0f);
        Assert.True(moved.Length() < 1e-3f);
        // The 0.7 is left over from the half-deflected walk before it; a centred stick does not
        // reset it.
        Assert.Equal(0.7f, f.HeadBobSpeed, 3);
    }

    [Fact]
    public void Zero_speeds_freeze_the_player_until_the_standing_speeds_come_back()
    {
        var f = new PlayerFixture();
        f.Controller.forwardSpeed = f.Controller.backwardSpeed = f.Controller.sidestepSpeed = 0f;
        Assert.True(WalkOneSecond(f, 0f, 1f).Length() < 1e-3f);
        // Restoring the forward speed alone is enough for a forward walk, as the other two play no
        // part in it.
        f.Controller.forwardSpeed = 5f;
        Assert.Equal(5f, WalkOneSecond(f, 0f, 1f).Length(), 1);
    }

    [Fact]
    public void The_walls_stop_the_player_and_the_stairs_carry_him_up()
    {
        var f = new PlayerFixture(new Vector3(0f, 0f, 10f));
        WalkOneSecond(f, 0f, 1f);
        // The wall's near face is at z = 12, so the player's centre must stop one mover radius
        // short of it; 0.05 is the tolerance. Unhindered he would reach about z = 15.
        Assert.True(f.Rig.Player.Transform.Position.Z < 12f - PlayerRig.MoverRadius + 0.05f);

        var s = new PlayerFixture(new Vector3(-6f, 0f, 0.5f));
        WalkOneSecond(s, 0f, 0.5f);
        float feet = s.Rig.Player.Transform.Position.Y - PlayerRig.StandingOriginHeight;
        // The three treads are 0.2, 0.6 and 1.0 high, so feet above 0.5 mean he got beyond the
        // first.
        Assert.True(feet > 0.5f, $"feet at {feet}");
    }

    [Fact]
    public void A_double_tap_on_the_stick_jumps_and_a_single_tap_does_not()
    {
        var f = new PlayerFixture();
        f.Settle();
        float ground = f.Rig.Player.Transform.Position.Y;
        f.TapKnob();
        f.Step(5);
        Assert.Equal(ground, f.Rig.Player.Transform.Position.Y, 2);

        // These 0.4 seconds keep the earlier single tap from pairing with the next one.
        f.Step(20);
        f.TapKnob();
        f.TapKnob();
        f.Step(3);
        Assert.True(f.Rig.Player.Transform.Position.Y > ground + 0.1f);
        // Jumping is locked while he is in the air and must be possible again once he has landed.
        Assert.False(f.Controller.canJump);
        f.Step(60);
        Assert.Equal(ground, f.Rig.Player.Transform.Position.Y, 2);
        Assert.True(f.Controller.canJump);
    }
}

