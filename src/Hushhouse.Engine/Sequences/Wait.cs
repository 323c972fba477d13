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
    public static Wait Seconds(float seconds) => new SecondsWait(seconds, scaled: true);

    /// <summary>Unscaled seconds, for pause screens.</summary>
    public static Wait RealSeconds(float seconds) => new SecondsWait(seconds, scaled: false);

    internal sealed class FrameWait : Wait;

    internal sealed class PhysicsStepWait : Wait;

    internal sealed class SecondsWait(float seconds, bool scaled) : Wait
    {
        public float Duration { get; } = seconds;
        public bool Scaled { get; } = scaled;
    }
}
