namespace Hushhouse.Engine;

/// <summary>
/// Game time. Frame time is the host's frame length clamped to <see cref="MaxFrameTime"/> and
/// multiplied by <see cref="TimeScale"/>; physics runs in fixed steps of <see cref="FixedDeltaTime"/>
/// fed from an accumulator of scaled time, so a time scale of 0 stops physics and scaled waits.
/// </summary>
public sealed class Clock
{
    public const float MaxFrameTime = 1f / 3f;
    public const float DefaultFixedDeltaTime = 0.02f;

    /// <summary>
    /// Frame and step lengths summed as floats land a hair either side of a round limit (25 steps of
    /// 0.02 s make 0.50000006 s), so a timer meets its limit within this many seconds of it.
    /// </summary>
    public const double TimerSlack = 1e-5;

    /// <summary>True once a timer has run at least to its limit.</summary>
    public static bool Reached(double elapsed, double limit) => elapsed + TimerSlack >= limit;

    /// <summary>True once a timer has run past its limit, a limit met exactly not counting.</summary>
    public static bool Exceeded(double elapsed, double limit) => elapsed > limit + TimerSlack;

    private float timeScale = 1f;
    private double accumulator;

    public float FixedDeltaTime { get; set; } = DefaultFixedDeltaTime;

    /// <summary>Upper bound on physics steps in one frame; a slower frame drops the rest of its backlog.</summary>
    public int MaxStepsPerFrame { get; set; } = 17;

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0f ? 0f : value;
    }

    /// <summary>Scaled frame time, or the step length while a physics step runs.</summary>
    public float DeltaTime => InPhysicsStep ? FixedDeltaTime : FrameDeltaTime;

    public float FrameDeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the simulation began.</summary>
    public double Time { get; private set; }
    public double UnscaledTime { get; private set; }
    public double PhysicsTime { get; private set; }

    public long FrameCount { get; private set; }
    public long PhysicsStepCount { get; private set; }
    public bool InPhysicsStep { get; internal set; }

    internal void BeginFrame(float hostFrameSeconds)
    {
        float raw = hostFrameSeconds < 0f ? 0f : MathF.Min(hostFrameSeconds, MaxFrameTime);
        UnscaledDeltaTime = raw;
        FrameDeltaTime = raw * timeScale;
        UnscaledTime += raw;
        Time += FrameDeltaTime;
        accumulator += FrameDeltaTime;
        FrameCount++;
    }

    /// <summary>Takes one fixed step from the accumulator if a whole one is due.</summary>
    internal bool TryTakeStep(int stepsTakenThisFrame)
    {
        if (accumulator + 1e-7 < FixedDeltaTime)
            return false;
        if (stepsTakenThisFrame >= MaxStepsPerFrame)
        {
            accumulator = 0;
            return false;
        }
        accumulator -= FixedDeltaTime;
        PhysicsTime += FixedDeltaTime;
        PhysicsStepCount++;
        return true;
    }
}
