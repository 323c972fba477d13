using System.Numerics;

namespace Hushhouse.Engine;

/// <summary>
/// Keeps the enabled sources and listeners, and once per frame (the last phase) advances every
/// source by the real frame time, mixing it into the output when the output listens. Global
/// volume and pause apply to everything.
/// </summary>
public sealed class AudioSystem : EngineSystem
{
    private readonly Simulation simulation;
    private readonly List<AudioSource> sources = [];
    private readonly List<AudioListener> listeners = [];
    private ISoundOutput output = new HeadlessSoundOutput();
    private SoundMixer mixer;
    private float[] block;
    private double framesDue;
    private float volume = 1f;

    public AudioSystem(Simulation simulation)
    {
        this.simulation = simulation;
        mixer = new SoundMixer(output.SampleRate);
        block = NewBlock(output.SampleRate);
    }

    /// <summary>Headless by default; the desktop host swaps in the sound card.</summary>
    public ISoundOutput Output
    {
        get => output;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            output = value;
            if (mixer.SampleRate != value.SampleRate)
            {
                mixer = new SoundMixer(value.SampleRate);
                block = NewBlock(value.SampleRate);
            }
            framesDue = 0;
        }
    }

    /// <summary>The listener volume over every source, 0..1.</summary>
    public float Volume
    {
        get => volume;
        set => volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>While set nothing advances and nothing is heard; sources keep their places.</summary>
    public bool Paused { get; set; }

    public IReadOnlyList<AudioSource> Sources => sources;

    /// <summary>Raised for every clip that starts, after the output has been told.</summary>
    public event Action<SoundHeard>? SoundStarted;

    /// <summary>The listener that hears the scene, or null (then every source is heard flat).</summary>
    public AudioListener? Listener => listeners.Count > 0 ? listeners[^1] : null;

    /// <summary>
    /// Plays a clip once from a point in the world on a temporary source, fully positional unless told
    /// otherwise, whose object ("One shot audio") is destroyed when the clip ends.
    /// </summary>
    public AudioSource PlayClipAtPoint(AudioClip clip, Vector3 position, float volume = 1f, float spatialBlend = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var obj = simulation.CreateObject("One shot audio");
        obj.Transform.Position = position;
        var source = obj.AddComponent(new AudioSource { Clip = clip, Volume = volume, SpatialBlend = spatialBlend });
        source.DestroyWhenFinished = true;
        source.StartMain(SoundStart.AtPoint);
        return source;
    }

    internal void Report(AudioSource source, in SoundEvent sound)
    {
        output.Started(sound);
        if (SoundStarted is not { } started)
            return;
        var position = source.Transform.Position;
        float heard = sound.Volume * volume;
        if (Listener is { } listener && source.SpatialBlend > 0f)
        {
            float blend = source.SpatialBlend;
            float distance = Vector3.Distance(position, listener.Transform.Position);
            heard *= 1f - blend + blend * SoundMixer.Attenuation(source, distance);
        }
        started(new SoundHeard(sound.Clip, source.SceneObject, position, source.SpatialBlend, heard));
    }

    internal void AddSource(AudioSource source) => sources.Add(source);
    internal void RemoveSource(AudioSource source) => sources.Remove(source);
    internal void AddListener(AudioListener listener) => listeners.Add(listener);
    internal void RemoveListener(AudioListener listener) => listeners.Remove(listener);

    public override void EndOfFrame(float dt)
    {
        if (!Paused)
        {
            // Sound follows real time: a time scale of 0 in a menu does not freeze it, the pause does.
            framesDue += simulation.Clock.UnscaledDeltaTime * (double)mixer.SampleRate;
            int whole = (int)(framesDue + 1e-3); // 0.02 s × 44100 must give 882, not 881.99…
            framesDue -= whole;
            int frames = Math.Min(whole, block.Length / 2);
            if (frames > 0)
            {
                var listener = Listener;
                var pose = listener == null
                    ? ListenerPose.None
                    : new ListenerPose(listener.Transform.Position, listener.Transform.Rotation);
                if (output.WantsSamples)
                {
                    var span = block.AsSpan(0, frames * 2);
                    mixer.Mix(sources, pose, volume, span);
                    output.Write(span);
                }
                else
                    mixer.Advance(sources, frames);
            }
        }
        RemoveFinishedTemporaries();
    }

    public override void SceneUnloading() => output.SceneUnloading();

    private void RemoveFinishedTemporaries()
    {
        for (int i = 0; i < sources.Count; i++)
        {
            var s = sources[i];
            if (s.DestroyWhenFinished && !s.IsPlaying)
                simulation.Destroy(s.SceneObject);
        }
    }

    // Room for the longest frame the clock allows.
    private static float[] NewBlock(int sampleRate) => new float[((int)(Clock.MaxFrameTime * sampleRate) + 2) * 2];
}
