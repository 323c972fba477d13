using System.Collections;

namespace Hushhouse.Engine;

/// <summary>
/// A running timed sequence. It belongs to the component that started it and stops when that
/// component's object is deactivated or destroyed (not when the component is only disabled).
/// </summary>
public sealed class Sequence
{
    internal Sequence(Component owner, IEnumerator routine)
    {
        Owner = owner;
        Routine = routine;
    }

    public Component Owner { get; internal set; }
    internal IEnumerator Routine { get; }

    /// <summary>A timed call's sequence: no caller holds it, so the scheduler takes it back once it has ended.</summary>
    internal TimedCall? Call;

    /// <summary>Ended by running out, by being stopped, or by its owner going away.</summary>
    public bool IsFinished { get; internal set; }

    // The pending wait, resolved into plain values so checking it allocates nothing.
    internal WaitKind Kind;
    internal double Deadline;
    internal long FrameMark;
    internal long PhysicsStepMark;
    internal Sequence? Awaited;
}

internal enum WaitKind
{
    None,
    Frame,
    ScaledDeadline,
    UnscaledDeadline,
    PhysicsStep,
    OtherSequence,
}
