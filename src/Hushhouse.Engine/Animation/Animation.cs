namespace Hushhouse.Engine;

/// <summary>
/// Named clips on an object, played, cross-faded and stopped by name. Asking for a clip the object
/// does not have does nothing and reports it as not playing. Clips advance in the animation phase of
/// the frame on scaled time, so a time scale of 0 freezes them; their events fire in that phase.
/// </summary>
public sealed class Animation : Component
{
    public const float DefaultFadeLength = 0.3f;

    private readonly List<AnimationState> states = [];
    private readonly Dictionary<string, AnimationState> byName = new(StringComparer.Ordinal);
    private readonly List<AnimationChannel> channels = [];
    // The last pass left every channel let go of its target: until a clip plays, a pass changes nothing.
    private bool atRest;
    private AnimationSystem? system;
    private bool bindAhead;

    /// <summary>
    /// The clip <see cref="Play()"/> plays and that starts by itself when the object becomes active.
    /// None unless set: a door must not swing open just because its opening clip was added first.
    /// </summary>
    public AnimationClip? Clip { get; set; }

    public bool PlayAutomatically { get; set; } = true;

    public IReadOnlyList<AnimationState> States => states;

    /// <summary>The playback state of a clip, or null when the object has no clip of that name.</summary>
    public AnimationState? this[string name] => Named(name);

    /// <summary>Adds a clip under its own name or another.</summary>
    public AnimationState AddClip(AnimationClip clip, string? name = null)
    {
        ArgumentNullException.ThrowIfNull(clip);
        name ??= clip.Name;
        if (byName.ContainsKey(name))
            throw new InvalidOperationException($"\"{SceneObject.Name}\" already has an animation named \"{name}\".");
        var state = new AnimationState(name, clip);
        states.Add(state);
        byName.Add(name, state);
        return state;
    }

    public bool IsPlaying(string name) => Named(name) is { IsPlaying: true };

    /// <summary>
    /// The clip's state by name. Scripts ask for their clips every frame by the same literal the clip
    /// was added under, so the few states are first compared by reference before the name is hashed.
    /// </summary>
    private AnimationState? Named(string name)
    {
        for (int i = 0; i < states.Count; i++)
            if (ReferenceEquals(states[i].Name, name))
                return states[i];
        return byName.GetValueOrDefault(name);
    }

    public bool IsPlaying()
    {
        foreach (var s in states)
            if (s.IsPlaying)
                return true;
        return false;
    }

    public bool Play() => Clip != null && Play(StateOf(Clip));

    /// <summary>
    /// Plays a clip at full weight and stops every other one. A clip already playing carries on from
    /// where it is; a stopped one starts from its current time (the start, unless it was set).
    /// </summary>
    public bool Play(string name) => Named(name) is { } s && Play(s);

    /// <summary>
    /// Fades a clip in and every other playing clip out, each weight moving linearly by
    /// 1 / <paramref name="fadeLength"/> per second; the ones faded out stop.
    /// </summary>
    public bool CrossFade(string name, float fadeLength = DefaultFadeLength)
    {
        if (Named(name) is not { } target)
            return false;
        if (!(fadeLength > 0f))
            return Play(target);
        float rate = 1f / fadeLength;
        foreach (var s in states)
        {
            if (s == target || !s.IsPlaying)
                continue;
            s.TargetWeight = 0f;
            s.FadeRate = rate;
            s.StopWhenFaded = true;
        }
        if (!target.IsPlaying || target.ReachedEnd)
        {
            Begin(target);
            target.RawWeight = 0f;
        }
        target.TargetWeight = 1f;
        target.FadeRate = target.RawWeight < 1f ? rate : 0f;
        target.StopWhenFaded = false;
        return true;
    }

    public void Stop()
    {
        foreach (var s in states)
            Halt(s);
    }

    public void Stop(string name)
    {
        if (Named(name) is { } s)
            Halt(s);
    }

    // ---- lifecycle ----------------------------------------------------------------------------

    protected internal override void OnEnable()
    {
        system ??= Simulation.Animations;
        system.Register(this);
        PlayDefaultIfIdle();
    }

    // Only the scene's own: a copy made in play (a dropped trap) binds the clips it plays as it plays
    // them, rather than all of them at once.
    protected internal override void Awake() => bindAhead = Simulation.SceneManager.BuildingScene;

    // Also here: an animation added to a live object wakes before its clips are added.
    protected internal override void Start()
    {
        if (bindAhead)
            BindAhead();
        PlayDefaultIfIdle();
    }

    /// <summary>
    /// Finds every clip's targets and event methods before play, so that a door's first swing does
    /// not. A clip with a target not there yet binds when it first plays.
    /// </summary>
    private void BindAhead()
    {
        foreach (var s in states)
        {
            if (s.Channels == null && TargetsPresent(s.Clip))
            {
                s.Channels = Bind(s.Clip);
                s.BoundAhead = true;
            }
            foreach (var e in s.Clip.Events)
                e.Prepare(SceneObject);
        }
    }

    private bool TargetsPresent(AnimationClip clip)
    {
        foreach (var track in clip.Tracks)
        {
            var target = Resolve(track.Path);
            if (target == null || AnimationChannel.KindOf(track.Property) == ChannelKind.Color && target.SceneObject.GetComponent<MeshRenderer>() == null)
                return false;
        }
        return true;
    }

    /// <summary>A target bound ahead was destroyed before the clip first played (a piece replaced by a copy): bind afresh, as a first play would.</summary>
    private bool TargetGone(AnimationState s)
    {
        foreach (int ch in s.Channels!)
            if (ch >= 0 && channels[ch].Target.SceneObject.IsDestroyed)
                return true;
        return false;
    }

    private void PlayDefaultIfIdle()
    {
        if (PlayAutomatically && Clip != null && !IsPlaying())
            Play();
    }

    protected internal override void OnDisable() => system?.Unregister(this);

    internal int SystemSlot { get; set; } = -1;

    // ---- playback -----------------------------------------------------------------------------

    private AnimationState StateOf(AnimationClip clip)
    {
        foreach (var s in states)
            if (s.Clip == clip)
                return s;
        return AddClip(clip);
    }

    private bool Play(AnimationState target)
    {
        foreach (var s in states)
            if (s != target)
                Halt(s);
        if (!target.IsPlaying || target.ReachedEnd)
            Begin(target);
        target.Weight = 1f;
        target.StopWhenFaded = false;
        return true;
    }

    private void Begin(AnimationState s)
    {
        if (s.ReachedEnd)
            s.RawTime = 0f;
        if (s.BoundAhead)
        {
            s.BoundAhead = false;
            if (TargetGone(s))
                s.Channels = null;
        }
        s.Channels ??= Bind(s.Clip);
        s.IsPlaying = true;
        s.ReachedEnd = false;
        s.EventsIncludeCurrentTime = true;
        s.Version++;
    }

    private static void Halt(AnimationState s)
    {
        if (!s.IsPlaying)
            return;
        s.IsPlaying = false;
        s.ReachedEnd = false;
        s.RawTime = 0f;
        s.FadeRate = 0f;
        s.Version++;
    }

    /// <summary>One frame: fades, time and events of every playing clip, then the blended pose.</summary>
    internal void Advance(float dt)
    {
        if (atRest && !AnyPlaying())
            return;
        for (int i = 0; i < states.Count; i++)
        {
            var s = states[i];
            if (!s.IsPlaying)
                continue;
            if (s.FadeRate > 0f)
            {
                s.RawWeight = GameMath.MoveTowards(s.RawWeight, s.TargetWeight, s.FadeRate * dt);
                if (s.RawWeight == s.TargetWeight)
                {
                    s.FadeRate = 0f;
                    if (s.StopWhenFaded && s.RawWeight == 0f)
                    {
                        Halt(s);
                        continue;
                    }
                }
            }
            ClipPlayhead.Advance(s, dt * s.Speed, SceneObject);
            // An event may have switched this object off or destroyed it; its pose waits.
            if (!IsActiveAndEnabled)
                return;
        }

        foreach (var c in channels)
            c.Clear();
        foreach (var s in states)
        {
            if (!s.IsPlaying || s.RawWeight <= 0f || s.Channels == null)
                continue;
            var tracks = s.Clip.Tracks;
            for (int k = 0; k < s.Channels.Length; k++)
            {
                int ch = s.Channels[k];
                if (ch >= 0)
                    channels[ch].Add(tracks[k].Sample(s.RawTime), s.RawWeight);
            }
        }
        atRest = true;
        foreach (var c in channels)
        {
            c.Apply();
            atRest &= !c.Driven;
        }

        foreach (var s in states)
            if (s.ReachedEnd)
                Halt(s);
    }

    private bool AnyPlaying()
    {
        for (int i = 0; i < states.Count; i++)
            if (states[i].IsPlaying)
                return true;
        return false;
    }

    /// <summary>Finds the objects and renderers a clip's tracks drive; tracks whose target is missing stay idle.</summary>
    private int[] Bind(AnimationClip clip)
    {
        var result = new int[clip.Tracks.Count];
        for (int k = 0; k < result.Length; k++)
        {
            var track = clip.Tracks[k];
            var target = Resolve(track.Path);
            var kind = AnimationChannel.KindOf(track.Property);
            MeshRenderer? renderer = null;
            if (target != null && kind == ChannelKind.Color)
            {
                renderer = target.SceneObject.GetComponent<MeshRenderer>();
                if (renderer == null)
                    target = null;
            }
            result[k] = target == null ? -1 : ChannelFor(target, kind, renderer);
        }
        return result;
    }

    private int ChannelFor(Transform target, ChannelKind kind, MeshRenderer? renderer)
    {
        for (int i = 0; i < channels.Count; i++)
            if (channels[i].Target == target && channels[i].Kind == kind)
                return i;
        channels.Add(new AnimationChannel(target, kind, renderer));
        return channels.Count - 1;
    }

    /// <summary>Each name of the path is a direct child of the one before; "" is this object.</summary>
    private Transform? Resolve(string path)
    {
        var current = Transform;
        if (path.Length == 0)
            return current;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var child in current.Children)
            {
                if (child.SceneObject.Name == part)
                {
                    next = child;
                    break;
                }
            }
            if (next == null)
                return null;
            current = next;
        }
        return current;
    }
}
