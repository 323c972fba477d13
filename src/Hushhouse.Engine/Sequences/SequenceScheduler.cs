using System.Collections;

namespace Hushhouse.Engine;

/// <summary>Advances every running sequence once per frame, in the order they were started.</summary>
public sealed class SequenceScheduler
{
    private readonly Simulation simulation;
    private readonly List<Sequence> running = [];
    // Timed calls' sequences that have ended, each with its routine, ready to run another.
    private readonly Stack<Sequence> idleCalls = new();

    internal SequenceScheduler(Simulation simulation) => this.simulation = simulation;

    public int RunningCount
    {
        get
        {
            int n = 0;
            foreach (var s in running)
                if (!s.IsFinished)
                    n++;
            return n;
        }
    }

    internal Sequence Start(Component owner, IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var sequence = new Sequence(owner, routine);
        if (!CanRun(owner))
        {
            // An inactive owner cannot run sequences; the start is refused quietly.
            sequence.IsFinished = true;
            return sequence;
        }
        running.Add(sequence);
        Advance(sequence);
        return sequence;
    }

    /// <summary>A sequence that waits scaled seconds and then calls <paramref name="then"/>; nothing outside holds it.</summary>
    internal void After(Component owner, float seconds, Action then)
    {
        ArgumentNullException.ThrowIfNull(then);
        if (!CanRun(owner))
            return;
        Sequence sequence;
        if (idleCalls.TryPop(out var idle))
        {
            sequence = idle;
            sequence.Owner = owner;
            sequence.IsFinished = false;
            sequence.Kind = WaitKind.None;
            sequence.Awaited = null;
        }
        else
        {
            var made = new TimedCall();
            sequence = new Sequence(owner, made) { Call = made };
        }
        sequence.Call!.Arm(seconds, then);
        running.Add(sequence);
        Advance(sequence);
    }

    private static bool CanRun(Component owner) =>
        owner.IsAttached && !owner.IsDestroyed && owner.SceneObject.ActiveInHierarchy && !owner.SceneObject.IsDestroyed;

    internal void Stop(Sequence sequence) => sequence.IsFinished = true;

    internal void StopOwnedBy(Component owner)
    {
        foreach (var s in running)
            if (s.Owner == owner)
                s.IsFinished = true;
    }

    internal void StopOwnedBy(SceneObject obj)
    {
        foreach (var s in running)
            if (s.Owner.SceneObject == obj)
                s.IsFinished = true;
    }

    /// <summary>The sequence phase of the frame: every due sequence runs to its next wait.</summary>
    internal void Tick()
    {
        // Sequences started during this pass already ran their first part; they wait for the next frame.
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var s = running[i];
            if (!s.IsFinished && IsDue(s))
                Advance(s);
        }
        // Compacted by hand rather than by RemoveAll, so the timed calls among the ended go back to be reused.
        int kept = 0;
        for (int i = 0; i < running.Count; i++)
        {
            var s = running[i];
            if (!s.IsFinished)
                running[kept++] = s;
            else if (s.Call != null)
            {
                s.Call.Disarm();
                idleCalls.Push(s);
            }
        }
        running.RemoveRange(kept, running.Count - kept);
    }

    private bool IsDue(Sequence s)
    {
        var clock = simulation.Clock;
        return s.Kind switch
        {
            WaitKind.ScaledDeadline => Clock.Reached(clock.Time, s.Deadline),
            WaitKind.UnscaledDeadline => Clock.Reached(clock.UnscaledTime, s.Deadline),
            // A frame wait taken before this frame's sequence phase (in a start or an update) still waits for the next frame.
            WaitKind.Frame => clock.FrameCount > s.FrameMark,
            WaitKind.PhysicsStep => clock.PhysicsStepCount > s.PhysicsStepMark,
            WaitKind.OtherSequence => s.Awaited!.IsFinished,
            _ => true,
        };
    }

    private void Advance(Sequence s)
    {
        bool more;
        try
        {
            more = s.Routine.MoveNext();
        }
        catch
        {
            s.IsFinished = true;
            throw;
        }
        if (!more || s.IsFinished)
        {
            s.IsFinished = true;
            return;
        }
        var clock = simulation.Clock;
        switch (s.Routine.Current)
        {
            case null:
            case Wait.FrameWait:
                s.Kind = WaitKind.Frame;
                s.FrameMark = clock.FrameCount;
                break;
            case Wait.SecondsWait w:
                s.Kind = w.Scaled ? WaitKind.ScaledDeadline : WaitKind.UnscaledDeadline;
                s.Deadline = (w.Scaled ? clock.Time : clock.UnscaledTime) + w.Duration;
                break;
            case Wait.PhysicsStepWait:
                s.Kind = WaitKind.PhysicsStep;
                s.PhysicsStepMark = clock.PhysicsStepCount;
                break;
            case Sequence other:
                s.Kind = WaitKind.OtherSequence;
                s.Awaited = other;
                break;
            case IEnumerator nested:
                s.Kind = WaitKind.OtherSequence;
                s.Awaited = Start(s.Owner, nested);
                break;
            default:
                throw new InvalidOperationException(
                    $"A sequence of {s.Owner.GetType().Name} yielded {s.Routine.Current.GetType().Name}, which is not a wait.");
        }
    }
}
