namespace Hushhouse.Engine;

/// <summary>How a clip was started.</summary>
public enum SoundStart
{
    Play,
    OneShot,
    AtPoint,
}

/// <summary>One clip starting on a source: what the headless output records.</summary>
/// <param name="Volume">The source volume times the one-shot scale, before distance and listener volume.</param>
/// <param name="Time">Scaled game seconds at the moment of the call.</param>
public readonly record struct SoundEvent(string Clip, SceneObject Source, float Volume, double Time, long Frame, SoundStart Kind);

/// <summary>
/// Where the mixed sound goes. The audio system tells it about every clip that starts and, if it
/// wants samples, hands it the mix of each frame as interleaved stereo floats at its sample rate.
/// </summary>
public interface ISoundOutput
{
    int SampleRate { get; }

    /// <summary>False when nothing would be heard (headless, no device): the mix is then skipped.</summary>
    bool WantsSamples { get; }

    void Started(in SoundEvent sound);

    /// <summary>One frame's worth of mixed sound; the span is only valid during the call.</summary>
    void Write(ReadOnlySpan<float> stereo);

    /// <summary>The scene is about to be replaced; an output that keeps a record lets go of its objects.</summary>
    void SceneUnloading() { }
}
