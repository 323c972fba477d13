namespace Hushhouse.Engine;

/// <summary>
/// A player of clips on a scene object: one main clip (play from the start, stop, loop) and any
/// number of one-shots mixed over it. With a spatial blend above 0 it is heard from its object's
/// position, attenuated by distance and panned relative to the <see cref="AudioListener"/>.
/// Playback advances with real frame time (the time scale does not slow it; the global pause does).
/// Deactivating the object stops the source; reactivating it plays again when <see cref="PlayOnAwake"/>.
/// </summary>
public sealed class AudioSource : Component
{
    private float volume = 1f;
    private float pitch = 1f;
    private float spatialBlend;
    private float minDistance = 1f;
    private float maxDistance = 500f;
    private Voice main;
    private readonly List<Voice> oneShots = new(4);

    public AudioClip? Clip { get; set; }

    /// <summary>0..1; values outside are clamped, as the game's faders rely on.</summary>
    public float Volume
    {
        get => volume;
        set => volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Playback speed and pitch together; 1 is the clip as made, 0 holds it, at most 3.</summary>
    public float Pitch
    {
        get => pitch;
        set => pitch = float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, 3f);
    }

    public bool Loop { get; set; }

    /// <summary>Play the clip whenever the source becomes enabled and active.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>0 is a flat 2D sound, 1 fully positional; in between mixes the two.</summary>
    public float SpatialBlend
    {
        get => spatialBlend;
        set => spatialBlend = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public AudioRolloff Rolloff { get; set; } = AudioRolloff.Logarithmic;

    /// <summary>Within this distance (units) the source is heard at full volume.</summary>
    public float MinDistance
    {
        get => minDistance;
        set => minDistance = MathF.Max(0.01f, value);
    }

    public float MaxDistance
    {
        get => maxDistance;
        set => maxDistance = MathF.Max(0.01f, value);
    }

    /// <summary>The main clip or a one-shot is sounding.</summary>
    public bool IsPlaying => main.IsActive || oneShots.Count > 0;

    /// <summary>Playback position of the main clip in seconds.</summary>
    public float PlaybackTime
    {
        get => main.Clip is { } c ? (float)(main.Position / c.SampleRate) : 0f;
        set
        {
            if (main.Clip is { } c)
                main.Position = Math.Clamp(value, 0f, c.Length) * (double)c.SampleRate;
        }
    }

    /// <summary>Set by play-at-a-point: the object goes away once nothing sounds on it.</summary>
    internal bool DestroyWhenFinished { get; set; }

    // The gains of the last mixed block, so the next one ramps from them instead of jumping.
    internal float LastGainLeft, LastGainRight;
    internal bool HasLastGain;

    internal ref Voice Main => ref main;
    internal List<Voice> OneShots => oneShots;

    /// <summary>Starts the clip from its beginning, replacing what the main clip was doing.</summary>
    public void Play() => StartMain(SoundStart.Play);

    internal void StartMain(SoundStart kind)
    {
        if (Clip == null)
        {
            main = default;
            return;
        }
        if (!IsPlaying)
            HasLastGain = false;
        main = Voice.Of(Clip, 1f);
        Report(Clip, volume, kind);
    }

    /// <summary>Plays a clip once over whatever the source plays; Stop ends it too.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip == null)
            return;
        if (!IsPlaying)
            HasLastGain = false;
        float scale = float.IsNaN(volumeScale) ? 0f : MathF.Max(0f, volumeScale);
        oneShots.Add(Voice.Of(clip, scale));
        Report(clip, volume * scale, SoundStart.OneShot);
    }

    /// <summary>Silences the main clip and every one-shot.</summary>
    public void Stop()
    {
        main = default;
        oneShots.Clear();
    }

    private void Report(AudioClip clip, float effectiveVolume, SoundStart kind)
    {
        var sim = Simulation;
        sim.Audio.Report(this, new SoundEvent(clip.Name, SceneObject, effectiveVolume, sim.Clock.Time, sim.Clock.FrameCount, kind));
    }

    protected internal override void OnEnable()
    {
        Simulation.Audio.AddSource(this);
        if (PlayOnAwake)
            Play();
    }

    protected internal override void OnDisable()
    {
        Stop();
        Simulation.Audio.RemoveSource(this);
    }
}
