namespace Hushhouse.Engine;

/// <summary>
/// What a timed sequence yields to pause. Yielding null waits one frame; a <see cref="Sequence"/>
/// or a nested routine waits until it ends. Waits are immutable, so a behaviour may keep and reuse one.
/// </summary>
public abstract class Wait
{
    public static readonly Wait NextFrame = new FrameWait();
    public static readonly Wait PhysicsStep = new PhysicsStepWait();

    /// <summary>Scaled seconds: frozen while the time scale is 0.</summary>
    public static Wait Seconds(float seconds) => SecondsWait.Of(seconds, scaled: true);

    /// <summary>Unscaled seconds, for pause screens.</summary>
    public static Wait RealSeconds(float seconds) => SecondsWait.Of(seconds, scaled: false);

    internal sealed class FrameWait : Wait;

    internal sealed class PhysicsStepWait : Wait;

    internal sealed class SecondsWait : Wait
    {
        // Behaviours mostly wait the same few durations over and over; the last wait made for each slot
        // is handed out again, so yielding one allocates nothing after the first time. A wait is
        // immutable and a slot is one reference, so games on other threads may share the table: a racing
        // store only replaces one valid wait with another.
        private const int Slots = 256;
        private static readonly SecondsWait?[] recent = new SecondsWait?[Slots];

        private SecondsWait(float seconds, bool scaled)
        {
            Duration = seconds;
            Scaled = scaled;
        }

        public float Duration { get; }
        public bool Scaled { get; }

        public static SecondsWait Of(float seconds, bool scaled)
        {
            int bits = BitConverter.SingleToInt32Bits(seconds);
            int slot = (int)((uint)(bits * -1640531535) >> 25) | (scaled ? Slots / 2 : 0);
            var kept = recent[slot];
            if (kept != null && BitConverter.SingleToInt32Bits(kept.Duration) == bits && kept.Scaled == scaled)
                return kept;
            var made = new SecondsWait(seconds, scaled);
            recent[slot] = made;
            return made;
        }
    }
}
