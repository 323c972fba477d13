namespace Hushhouse.Engine;

/// <summary>
/// The playback of one clip on one object: time, speed, weight and wrap mode. Speed, time and
/// wrap mode stay as they are set across plays; stopping rewinds the time to the start.
/// </summary>
public sealed class AnimationState
{
    private float time;
    private float weight;

    internal AnimationState(string name, AnimationClip clip)
    {
        Name = name;
        Clip = clip;
        WrapMode = clip.WrapMode;
    }

    public string Name { get; }
    public AnimationClip Clip { get; }
    public float Length => Clip.Length;

    /// <summary>Clip seconds per second of game time; negative plays backwards (−50 rewinds at once).</summary>
    public float Speed { get; set; } = 1f;

    public WrapMode WrapMode { get; set; }

    public bool IsPlaying { get; internal set; }

    /// <summary>Seconds into the clip, 0 to <see cref="Length"/>. Setting it jumps without firing the events passed.</summary>
    public float Time
    {
        get => time;
        set
        {
            time = float.IsFinite(value) ? Math.Clamp(value, 0f, Length) : 0f;
            EventsIncludeCurrentTime = true;
            ReachedEnd = false;
            Version++;
        }
    }

    /// <summary>Time as a fraction of the length, 0 to 1.</summary>
    public float NormalizedTime
    {
        get => Length > 0f ? time / Length : 0f;
        set => Time = value * Length;
    }

    /// <summary>Share of the blended pose, 0 to 1. Setting it ends any fade in progress.</summary>
    public float Weight
    {
        get => weight;
        set
        {
            weight = GameMath.Clamp01(value);
            TargetWeight = weight;
            FadeRate = 0f;
        }
    }

    // ---- bookkeeping of the owning Animation ----------------------------------------------------

    internal float RawTime { get => time; set => time = value; }
    internal float RawWeight { get => weight; set => weight = value; }
    internal float TargetWeight { get; set; }
    /// <summary>Weight change per second while fading; 0 when not fading.</summary>
    internal float FadeRate { get; set; }
    internal bool StopWhenFaded { get; set; }
    /// <summary>The next advance also fires events at the current time (a fresh start or a jump).</summary>
    internal bool EventsIncludeCurrentTime { get; set; }
    /// <summary>A once clip showed its end frame this frame and stops after the pose is applied.</summary>
    internal bool ReachedEnd { get; set; }
    /// <summary>Bumped whenever playback jumps or starts or stops, so an event handler's change is noticed.</summary>
    internal int Version { get; set; }
    /// <summary>Per track, the index of the owning Animation's channel it drives, or −1; null until bound.</summary>
    internal int[]? Channels { get; set; }
    /// <summary>Bound when the Animation started, not yet played: its first start checks the targets are still there.</summary>
    internal bool BoundAhead { get; set; }
}
