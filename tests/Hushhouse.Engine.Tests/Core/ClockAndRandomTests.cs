/*
 * Checks how the clock turns frame lengths into game time and fixed physics steps, and what the
 * seeded random source returns. The clock tests get a simulation and a StepTimer from Setup, feed
 * it frames and compare the step count with the time that passed; the random tests need no
 * simulation.
 */
namespace Hushhouse.Engine.Tests.Core;

public class ClockAndRandomTests
{
    /// <summary>
    /// Time.DeltaTime depends on the caller: the fixed step inside PhysicsUpdate, the scaled frame
    /// length inside Update. Both are stored so they can be compared.
    /// </summary>
    private sealed class StepTimer : Component
    {
        public int Steps;
        public float StepDeltaTime;
        public float FrameDeltaTime;

        protected internal override void PhysicsUpdate()
        {
            Steps++;
            StepDeltaTime = Time.DeltaTime;
        }

        protected internal override void Update() => FrameDeltaTime = Time.DeltaTime;
    }

    private static (Simulation, StepTimer) Setup()
    {
        var sim = new Simulation(new() { Seed = 1 });
        var timer = sim.CreateObject("t").AddComponent<StepTimer>();
        // A frame of zero length gets the component started without using up any time or physics
        // steps.
        sim.Step(0f);
        return (sim, timer);
    }

    [Fact]
    public void A_long_frame_is_clamped_to_a_third_of_a_second_and_pays_its_fixed_steps()
    {
        var (sim, t) = Setup();
        sim.Step(5f);
        Assert.Equal(1f / 3f, sim.Clock.FrameDeltaTime, 5);
        Assert.Equal(1f / 3f, t.FrameDeltaTime, 5);
        Assert.Equal(1f / 3f, sim.Clock.UnscaledDeltaTime, 5);
        // 16 steps use 0.32 s and leave about 0.0133 s. The next 0.01 s brings that to 0.0233 s,
        // enough for one more step.
        Assert.Equal(16, t.Steps); // 0.333 s / 0.02 s, the rest carried over
        Assert.Equal(0.02f, t.StepDeltaTime);
        sim.Step(0.01f);
        Assert.Equal(17, t.Steps);
    }

    [Fact]
    public void Steps_beyond_the_cap_are_dropped_rather_than_carried()
    {
        var (sim, t) = Setup();
        // A third of a second owes 16 steps. The empty frame that follows would run some of the
        // other 11 if they had been carried over.
        sim.Clock.MaxStepsPerFrame = 5;
        sim.Step(1f / 3f);
        Assert.Equal(5, t.Steps);
        sim.Step(0f);
        Assert.Equal(5, t.Steps);
    }

    [Fact]
    public void Time_scale_scales_frame_time_and_physics_while_unscaled_time_runs_on()
    {
        var (sim, t) = Setup();
        sim.Clock.TimeScale = 0f;
        for (int i = 0; i < 60; i++)
            sim.Step(1 / 60f);
        Assert.Equal(0, t.Steps);
        Assert.Equal(0f, t.FrameDeltaTime);
        Assert.Equal(0.0, sim.Clock.Time);
        Assert.Equal(1.0, sim.Clock.UnscaledTime, 4);

        // One second of real time at half speed is 0.5 s of game time, or 25 steps of 0.02 s.
        sim.Clock.TimeScale = 0.5f;
        for (int i = 0; i < 60; i++)
            sim.Step(1 / 60f);
        Assert.Equal(25, t.Steps); // half a second of game time
        Assert.Equal(0.5, sim.Clock.Time, 4);

        sim.Clock.TimeScale = -1f;
        Assert.Equal(0f, sim.Clock.TimeScale);
    }

    [Theory]
    [InlineData(0, 5)]
    [InlineData(-3, 2)]
    [InlineData(1, 2)]
    public void Whole_numbers_cover_the_low_end_and_never_reach_the_high_end(int low, int high)
    {
        var random = new RandomSource(7);
        var seen = new HashSet<int>();
        // 2000 draws over at most five values leave practically no chance of missing one, and the
        // fixed seed makes the result repeatable.
        for (int i = 0; i < 2000; i++)
            seen.Add(random.Range(low, high));
        Assert.Equal(Enumerable.Range(low, high - low).ToHashSet(), seen);
    }

    [Fact]
    public void An_empty_range_gives_its_low_end_and_floats_stay_inside_both_ends()
    {
        var random = new RandomSource(7);
        Assert.Equal(4, random.Range(4, 4));
        // A range whose high end lies below its low end counts as empty too, and gives the low end
        // instead of throwing.
        Assert.Equal(4, random.Range(4, 1));
        for (int i = 0; i < 2000; i++)
        {
            Assert.InRange(random.Range(-1.5f, 2.5f), -1.5f, 2.5f);
            Assert.InRange(random.Value, 0f, 1f);
        }
    }

    [Fact]
    public void The_same_seed_plays_the_same_numbers()
    {
        var a = new RandomSource(42);
        var b = new RandomSource(42);
        for (int i = 0; i < 100; i++)
            Assert.Equal(a.Range(0, 1000), b.Range(0, 1000));
        b.Reseed(43);
        a.Reseed(43);
        Assert.Equal(a.Value, b.Value);
    }
}
