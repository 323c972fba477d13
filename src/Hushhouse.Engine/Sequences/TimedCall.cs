using System.Collections;

namespace Hushhouse.Engine;

/// <summary>
/// The routine of <see cref="Component.After"/>: one wait, then one call. Kept by the scheduler and
/// used again, so a door's timers cost nothing once the first has run.
/// </summary>
internal sealed class TimedCall : IEnumerator
{
    private float seconds;
    private Action? then;
    private int part;

    public void Arm(float delay, Action call)
    {
        seconds = delay;
        then = call;
        part = 0;
    }

    public object? Current { get; private set; }

    public bool MoveNext()
    {
        switch (part++)
        {
            case 0:
                Current = Wait.Seconds(seconds);
                return true;
            case 1:
                Current = null;
                var call = then;
                then = null;
                call!();
                return false;
            default:
                return false;
        }
    }

    public void Disarm()
    {
        then = null;
        Current = null;
    }

    public void Reset() => throw new NotSupportedException();
}
