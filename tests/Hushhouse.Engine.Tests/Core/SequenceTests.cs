/*
 * Checks when sequences and timed calls resume, and what ends them early. Steps offers one routine
 * per kind of wait, each writing to Calls before or after its yield, so the list shows how far a
 * routine got. Most tests take a ready component from Setup, start routines on it and move time
 * with Run in frames of 1/60 s. Code before the first yield runs inside StartSequence, and the
 * rest during later Steps. A sequence belongs to the component that started it, and that owner's
 * object decides whether it may go on.
 */
using System.Collections;

namespace Hushhouse.Engine.Tests.Core;

public class SequenceTests
{
    private const float Frame = 1 / 60f;

    private sealed class Steps : Component
    {
        public readonly List<string> Calls = [];
        public bool StartInStart;

        /// <summary>
        /// Starts a routine from within a frame, to check that its first wait is not satisfied by
        /// that same frame.
        /// </summary>
        protected internal override void Start()
        {
            if (StartInStart)
                StartSequence(EveryFrame(3));
        }

        /// <summary>
        /// Yields after the last entry too, so it ends one resume later: with a count of 3 it
        /// writes at the start and on two resumes, and finishes on the third.
        /// </summary>
        public IEnumerator EveryFrame(int count)
        {
            for (int i = 0; i < count; i++)
            {
                Calls.Add($"frame {Simulation.Clock.FrameCount}");
                yield return null;
            }
        }

        public IEnumerator Timed(string label, float seconds)
        {
            Calls.Add($"{label} begin");
            yield return Wait.Seconds(seconds);
            Calls.Add($"{label} end");
        }

        public IEnumerator RealTimed(float seconds)
        {
            yield return Wait.RealSeconds(seconds);
            Calls.Add("real end");
        }

        public IEnumerator AfterPhysicsStep()
        {
            Calls.Add($"asked at step {Simulation.Clock.PhysicsStepCount}");
            yield return Wait.PhysicsStep;
            Calls.Add($"resumed at step {Simulation.Clock.PhysicsStepCount}");
        }

        /// <summary>
        /// Yields a running Sequence. The finished flag is written out on resuming, to show that it
        /// is already set by the time the waiter goes on.
        /// </summary>
        public IEnumerator WaitingOn(Sequence other)
        {
            yield return other;
            Calls.Add($"other done, finished={other.IsFinished}");
        }

        /// <summary>
        /// Yields a bare routine rather than a started Sequence; it is run to its end before the
        /// outer one continues.
        /// </summary>
        public IEnumerator Nested()
        {
            yield return Timed("inner", 0.5f);
            Calls.Add("outer end");
        }
    }

    /// <summary>
    /// Steps one frame, so Start has already run and FrameCount is 1 when a test begins.
    /// </summary>
    private static (Simulation, Steps) Setup()
    {
        var sim = new Simulation(new() { Seed = 1 });
        var steps = sim.CreateObject("a").AddComponent<Steps>();
        sim.Step(Frame);
        return (sim, steps);
    }

    private static void Run(Simulation sim, int frames)
    {
        for (int i = 0; i < frames; i++)
            sim.Step(Frame);
    }

    [Fact]
    public void The_first_part_runs_inside_the_start_call_and_a_frame_wait_resumes_once_per_frame()
    {
        var (sim, s) = Setup();
        s.StartSequence(s.EveryFrame(3));
        Assert.Equal(["frame 1"], s.Calls);
        // A second sequence of the same routine, begun in the same frame, so each frame's entry
        // appears twice. Frames 2 and 3 write, and the third Step lets both run out.
        var seq = s.StartSequence(s.EveryFrame(3));
        Run(sim, 3);
        Assert.Equal(["frame 1", "frame 1", "frame 2", "frame 2", "frame 3", "frame 3"], s.Calls);
        Assert.True(seq.IsFinished);
    }

    /// <summary>Frames of 0.02 s summed as floats fall just short of a whole second after 50 of them.</summary>
    [Fact]
    public void A_timed_wait_ends_on_the_frame_that_completes_its_seconds()
    {
        var sim = new Simulation(new() { Seed = 1 });
        var s = sim.CreateObject("a").AddComponent<Steps>();
        sim.Step(0.02f);
        s.StartSequence(s.Timed("t", 1f));
        // 49 frames make 0.98 s, so the wait must still hold. The 50th has to end it even though
        // the float sum may lie a hair under 1.
        for (int i = 0; i < 49; i++)
            sim.Step(0.02f);
        Assert.Equal(["t begin"], s.Calls);
        sim.Step(0.02f);
        Assert.Equal(["t begin", "t end"], s.Calls);
    }

    [Fact]
    public void A_frame_wait_taken_in_start_waits_for_the_next_frame()
    {
        var sim = new Simulation(new() { Seed = 1 });
        var s = sim.CreateObject("a").AddComponent(new Steps { StartInStart = true });
        Run(sim, 3);
        // Start runs during frame 1. Had the wait ended within that frame, "frame 1" would appear
        // twice.
        Assert.Equal(["frame 1", "frame 2", "frame 3"], s.Calls);
    }

    [Fact]
    public void Scaled_waits_freeze_at_time_scale_zero_while_real_time_waits_go_on()
    {
        var (sim, s) = Setup();
        s.StartSequence(s.Timed("scaled", 0.5f));
        s.StartSequence(s.RealTimed(0.5f));
        sim.Clock.TimeScale = 0f;
        // 60 frames hand one second to Step. That covers the real wait of 0.5 s, while the scaled
        // one gains nothing at time scale zero.
        Run(sim, 60);
        Assert.Equal(["scaled begin", "real end"], s.Calls);

        sim.Clock.TimeScale = 2f;
        Run(sim, 14); // 14 frames at double speed: 0.467 s of game time
        Assert.DoesNotContain("scaled end", s.Calls);
        // The 15th frame brings game time to 15 × 2/60 = 0.5 s, which is exactly the wait.
        Run(sim, 1);
        Assert.Equal("scaled end", s.Calls[^1]);
    }

    [Fact]
    public void Several_copies_of_one_routine_run_side_by_side()
    {
        var (sim, s) = Setup();
        // Each call to Timed makes a routine with its own progress. The waits last 6 and 12
        // frames, so 13 frames see both out.
        s.StartSequence(s.Timed("x", 0.1f));
        s.StartSequence(s.Timed("x", 0.2f));
        Assert.Equal(2, sim.Sequences.RunningCount);
        Run(sim, 13);
        Assert.Equal(["x begin", "x begin", "x end", "x end"], s.Calls);
        Assert.Equal(0, sim.Sequences.RunningCount);
    }

    [Fact]
    public void A_physics_step_wait_resumes_after_the_next_step_and_never_while_time_is_frozen()
    {
        var (sim, s) = Setup();
        // Read instead of assumed, since Setup has already advanced the clock.
        long before = sim.Clock.PhysicsStepCount;
        sim.Clock.TimeScale = 0f;
        s.StartSequence(s.AfterPhysicsStep());
        Run(sim, 30);
        Assert.Single(s.Calls);
        sim.Clock.TimeScale = 1f;
        Run(sim, 2); // 1/30 s: one step is due
        // The routine goes on straight after the first step that runs, so the count it reads is
        // exactly one higher than when it asked.
        Assert.Equal([$"asked at step {before}", $"resumed at step {before + 1}"], s.Calls);
    }

    [Fact]
    public void A_sequence_waiting_on_another_resumes_once_that_one_ends_and_nested_routines_are_awaited()
    {
        var (sim, s) = Setup();
        var slow = s.StartSequence(s.Timed("slow", 1f));
        s.StartSequence(s.WaitingOn(slow));
        s.StartSequence(s.Nested());
        // 31 frames cover the inner wait of 0.5 s (30 frames) but not the slow one of 1 s (60
        // frames), so the waiter must still be silent. The next 30 frames bring the total to 61.
        Run(sim, 31);
        Assert.Equal(["slow begin", "inner begin", "inner end", "outer end"], s.Calls);
        Run(sim, 30);
        Assert.Equal(["slow end", "other done, finished=True"], s.Calls[^2..]);
    }

    [Fact]
    public void Disabling_the_owner_does_not_stop_its_sequences_but_deactivating_its_object_does()
    {
        var (sim, s) = Setup();
        var seq = s.StartSequence(s.Timed("a", 0.5f));
        s.Enabled = false;
        Run(sim, 31);
        Assert.Equal("a end", s.Calls[^1]);

        // The component is still disabled here, and the sequence is accepted all the same; only
        // deactivating the object ends it, within the SetActive call.
        seq = s.StartSequence(s.Timed("b", 0.5f));
        s.SceneObject.SetActive(false);
        Assert.True(seq.IsFinished);
        s.SceneObject.SetActive(true);
        // 60 frames are twice the wait, so a sequence that had merely been paused would show up by
        // now.
        Run(sim, 60);
        Assert.DoesNotContain("b end", s.Calls);
    }

    [Fact]
    public void Deactivating_a_parent_stops_the_sequences_of_components_below_it()
    {
        var sim = new Simulation(new() { Seed = 1 });
        var parent = sim.CreateObject("parent");
        var s = sim.CreateObject("child", parent.Transform).AddComponent<Steps>();
        var seq = s.StartSequence(s.Timed("a", 0.5f));
        parent.SetActive(false);
        Assert.True(seq.IsFinished);
    }

    [Fact]
    public void Destroying_the_owner_stops_its_sequences_at_the_end_of_the_frame()
    {
        var (sim, s) = Setup();
        // Long enough not to end by itself during the test, so a finished flag can only come from
        // the destruction.
        var seq = s.StartSequence(s.EveryFrame(100));
        sim.Destroy(s.SceneObject);
        Assert.False(seq.IsFinished);
        sim.Step(Frame);
        Assert.True(seq.IsFinished);
        int count = s.Calls.Count;
        Run(sim, 5);
        Assert.Equal(count, s.Calls.Count);
        Assert.True(s.StartSequence(s.EveryFrame(1)).IsFinished); // a destroyed owner runs nothing
        Assert.Equal(count, s.Calls.Count);
    }

    [Fact]
    public void A_sequence_of_another_component_started_as_ones_own_belongs_to_the_starter()
    {
        var sim = new Simulation(new() { Seed = 1 });
        var starter = sim.CreateObject("starter").AddComponent<Steps>();
        var target = sim.CreateObject("target").AddComponent<Steps>();
        sim.Step(Frame);

        // The routine's code belongs to the target and writes to its Calls, but calling
        // StartSequence on the starter makes the starter the owner.
        var seq = starter.StartSequence(target.Timed("borrowed", 0.5f));
        Assert.Same(starter, seq.Owner);
        target.SceneObject.SetActive(false); // the routine's own component going away does not matter
        Run(sim, 31);
        Assert.Equal(["borrowed begin", "borrowed end"], target.Calls);

        // The target is still inactive, yet its routine may start, because only the starter's
        // state counts. Deactivating the starter then ends it.
        seq = starter.StartSequence(target.Timed("again", 0.5f));
        starter.SceneObject.SetActive(false);
        Assert.True(seq.IsFinished);
    }

    [Fact]
    public void An_inactive_owner_cannot_start_a_sequence()
    {
        var (_, s) = Setup();
        s.SceneObject.SetActive(false);
        // Refusal still hands back a Sequence, already finished. The empty list shows that not
        // even the part before the first yield ran.
        var seq = s.StartSequence(s.Timed("never", 0.1f));
        Assert.True(seq.IsFinished);
        Assert.Empty(s.Calls);
    }

    [Fact]
    public void A_timed_call_runs_once_on_the_frame_its_seconds_are_up_in_start_order_with_routines()
    {
        var (sim, s) = Setup();
        s.After(0.1f, () => s.Calls.Add("call"));
        s.StartSequence(s.Timed("routine", 0.1f));
        // 0.1 s is 6 frames, so after 5 neither has ended. On the 6th both are due, and the call
        // goes first because it was started first.
        Run(sim, 5);
        Assert.Equal(["routine begin"], s.Calls);
        Run(sim, 1);
        Assert.Equal(["routine begin", "call", "routine end"], s.Calls);
        // Further frames add nothing, so the call is not repeated.
        Run(sim, 5);
        Assert.Equal(3, s.Calls.Count);
    }

    [Fact]
    public void A_timed_call_stops_with_its_object_and_the_one_reused_after_it_belongs_to_its_new_owner()
    {
        var (sim, s) = Setup();
        var other = sim.CreateObject("b").AddComponent<Steps>();
        s.After(0.05f, () => s.Calls.Add("first"));
        // 0.05 s is 3 frames, so the first call has run and ended before the next one is made.
        Run(sim, 5);
        // The ended call is taken again by the next one; stopping its first owner must not reach it.
        other.After(0.05f, () => other.Calls.Add("second"));
        s.After(0.05f, () => s.Calls.Add("stopped"));
        // Must drop "stopped" and leave the other object's call alone. If the reused call still
        // counted as this component's, "second" would be lost.
        s.SceneObject.SetActive(false);
        Run(sim, 5);
        s.SceneObject.SetActive(true);
        s.SceneObject.SetActive(false);
        // The object is inactive at this point, so the call is not taken on and does not run in
        // the frames below.
        s.After(0.05f, () => s.Calls.Add("refused"));
        Run(sim, 5);
        Assert.Equal(["first"], s.Calls);
        Assert.Equal(["second"], other.Calls);
    }
}
