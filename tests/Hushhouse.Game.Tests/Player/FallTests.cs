/*
 * Checks when a landing kills the player, by dropping him from a height or by presetting the
 * controller's time in the air. Drop serves the real falls and Dead reads the outcome from both
 * the enemy's flags and the controller's speeds. The time counts while fallTimerStarted is set, is
 * kept after a survived landing, and must exceed half a second to be fatal.
 */
using System.Numerics;

namespace Hushhouse.Game.Tests.Player;

public class FallTests
{
    /// <summary>The player dropped from a height above the indoor floor, with or without the fall timer running.</summary>
    private static PlayerFixture Drop(float height, bool timer)
    {
        // The constructor already runs one step, so that first step of the fall comes before the
        // timer flag is set. The 150 steps that follow are 3 seconds, enough for the 12 m drop to
        // end on the ground.
        var f = new PlayerFixture(new Vector3(2f, height, 0f));
        f.Controller.fallTimerStarted = timer;
        f.Step(150);
        Assert.True(f.Controller.PlayerIsGrounded);
        return f;
    }

    private static bool Dead(PlayerFixture f) =>
        f.Enemy.playerGetCaught && f.Enemy.playerFallDeath && f.Controller.forwardSpeed == 0f && f.Controller.sidestepSpeed == 0f;

    [Fact]
    public void Without_the_fall_timer_a_fall_of_any_length_is_harmless()
    {
        var f = Drop(12f, timer: false);
        Assert.False(Dead(f));
        Assert.Equal(0f, f.Controller.timeInAir);
    }

    [Fact]
    public void A_short_timed_fall_is_survived_and_its_time_carries_over()
    {
        var f = Drop(2f, timer: true);
        Assert.False(Dead(f));
        Assert.InRange(f.Controller.timeInAir, 0.1f, 0.5f);
        Assert.True(f.Controller.fallTimerStarted);
        Assert.Equal(5f, f.Controller.forwardSpeed);
    }

    [Fact]
    public void A_timed_fall_longer_than_half_a_second_is_fatal()
    {
        var f = Drop(12f, timer: true);
        Assert.True(Dead(f));
        Assert.Equal(0f, f.Controller.backwardSpeed);
        // A fatal landing clears the total and stops the timer, whereas a survived one leaves both
        // as they are.
        Assert.Equal(0f, f.Controller.timeInAir);
        Assert.False(f.Controller.fallTimerStarted);
    }

    [Fact]
    public void Exactly_half_a_second_is_survived_and_the_next_airborne_step_makes_the_landing_fatal()
    {
        var f = new PlayerFixture();
        f.Settle();
        f.Controller.fallTimerStarted = true;
        f.Controller.timeInAir = 0.5f;
        f.Step(5);
        Assert.False(Dead(f));
        Assert.Equal(0.5f, f.Controller.timeInAir);

        // One short hop: a single airborne stretch of any length pushes the total past 0.5 s.
        f.Rig.Player.Transform.Position += new Vector3(0f, 0.5f, 0f);
        // The total starts this hop at 0.5, so a single 0.02 s step in the air is enough to pass
        // the limit.
        f.Step(10);
        Assert.True(Dead(f));
    }

    /// <summary>The fall timer as the controller sums it, one physics step at a time: 25 steps make 0.50000006 s.</summary>
    [Theory]
    [InlineData(25, false)]
    [InlineData(26, true)]
    public void Airborne_steps_are_counted_against_half_a_second_without_float_drift(int steps, bool fatal)
    {
        var f = new PlayerFixture();
        f.Settle();
        f.Controller.fallTimerStarted = true;
        // Summed in a loop because a product would not gather the same rounding error. The 25-step
        // total lies a hair above 0.5 and must still be survived, while 26 steps, about 0.52, must
        // kill.
        float timeInAir = 0f;
        for (int i = 0; i < steps; i++)
            timeInAir += PlayerFixture.Frame;
        f.Controller.timeInAir = timeInAir;
        f.Step();
        Assert.Equal(fatal, Dead(f));
    }
}
