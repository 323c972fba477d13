namespace Hushhouse.Engine;

/// <summary>
/// A named, reusable piece of motion: tracks of keys and timeline events. A clip holds no playback
/// state, so one clip may be added to many objects (and to many simulations).
/// </summary>
public sealed class AnimationClip
{
    private readonly List<AnimationTrack> tracks = [];
    private readonly List<AnimationEvent> events = [];
    private float length;

    public AnimationClip(string name, WrapMode wrapMode = WrapMode.Once)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        WrapMode = wrapMode;
    }

    public string Name { get; }

    /// <summary>The wrap mode a newly added state starts with.</summary>
    public WrapMode WrapMode { get; set; }

    /// <summary>Seconds; grows to the last key or event added, and may be set longer to hold the end.</summary>
    public float Length
    {
        get => length;
        set
        {
            if (!float.IsFinite(value) || value < 0f)
                throw new ArgumentOutOfRangeException(nameof(value), value, "A clip length is finite and not negative.");
            length = value;
        }
    }

    public IReadOnlyList<AnimationTrack> Tracks => tracks;

    /// <summary>In time order; events at the same time keep the order they were added in.</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    public AnimationClip Add(AnimationTrack track)
    {
        ArgumentNullException.ThrowIfNull(track);
        tracks.Add(track);
        length = MathF.Max(length, track.Duration);
        return this;
    }

    public AnimationClip AddEvent(float time, string methodName)
    {
        var e = new AnimationEvent(time, methodName);
        int at = events.Count;
        while (at > 0 && events[at - 1].Time > time)
            at--;
        events.Insert(at, e);
        length = MathF.Max(length, time);
        return this;
    }
}
