/*
 * Supplies the sound tests with flat clips, seeded simulations and sources, and with two ways to
 * see the result. Recorder reads the simulation's own headless output, which lists the sounds
 * started, while CapturingOutput keeps the mixed samples. A test uses one or the other: after
 * CapturingOutput has been installed as the output, the cast in Recorder throws.
 */
namespace Hushhouse.Engine.Tests.Audio;

/// <summary>Clips and a recording output shared by the sound tests.</summary>
internal static class AudioFixture
{
    public const int Rate = SoundMixer.DefaultSampleRate;

    /// <summary>
    /// One channel of a single value, so mixed levels can be worked out by plain multiplication.
    /// The cast drops any partial frame.
    /// </summary>
    public static AudioClip Constant(string name, float seconds, float value = 0.5f, int rate = Rate)
    {
        var data = new float[(int)(seconds * rate)];
        Array.Fill(data, value);
        return new AudioClip(name, rate, 1, data);
    }

    public static Simulation NewSimulation() => new(new SimulationOptions { Seed = 1, Log = new CapturedLog() });

    public static HeadlessSoundOutput Recorder(Simulation sim) => (HeadlessSoundOutput)sim.Audio.Output;

    public static AudioSource Source(Simulation sim, AudioClip? clip, string name = "speaker")
    {
        var source = sim.CreateObject(name).AddComponent(new AudioSource { Clip = clip });
        return source;
    }

    /// <summary>An output that keeps every mixed frame, for checking what would reach the speakers.</summary>
    public sealed class CapturingOutput : ISoundOutput
    {
        public readonly List<float> Samples = [];
        public int SampleRate => Rate;
        public bool WantsSamples => true;
        public void Started(in SoundEvent sound) { }
        public void Write(ReadOnlySpan<float> stereo)
        {
            foreach (var s in stereo)
                Samples.Add(s);
        }

        /// <summary>
        /// Samples are interleaved, so frame 3 has its left value at index 6 and its right at 7.
        /// </summary>
        public float Left(int frame) => Samples[2 * frame];
        public float Right(int frame) => Samples[2 * frame + 1];
        public int Frames => Samples.Count / 2;
    }
}
