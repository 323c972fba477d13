/*
 * Times the mixer alone: the simulation only holds the sources and is never stepped, so no physics
 * or component updates enter the figure. Run starts a loop and a one-shot on each source, mixes
 * 100 blocks as warm-up, then mixes the measured blocks into the same buffer with a fixed listener
 * pose.
 */
using System.Diagnostics;
using System.Numerics;
using Hushhouse.Engine;

namespace Hushhouse.Bench.Cases;

/// <summary>
/// The software mixer under a busy house: 32 sources (music and ambience loops, positional
/// sources at different pitches, 32 one-shots over them at first) mixed a 60 fps frame at a time.
/// </summary>
public sealed class SoundMixerBench : IBenchmarkCase
{
    private const int Frames = 3600;

    public string Name => "sound-mixer";

    public void Run(TextWriter output)
    {
        var sim = new Simulation(new SimulationOptions { Seed = 1 });
        var clip = new AudioClip("tone", SoundMixer.DefaultSampleRate, 1,
            Enumerable.Range(0, SoundMixer.DefaultSampleRate * 4).Select(i => MathF.Sin(i * 0.05f) * 0.3f).ToArray());
        for (int i = 0; i < 32; i++)
        {
            var obj = sim.CreateObject("source" + i);
            obj.Transform.Position = new Vector3(i % 8, 0, i / 8);
            // Odd sources are fully positional and even ones not at all; pitch climbs from 0.8 to
            // 1.42, so the sources read the shared clip at different rates.
            var source = obj.AddComponent(new AudioSource { Clip = clip, Loop = true, SpatialBlend = i % 2, Pitch = 0.8f + 0.02f * i });
            source.Play();
            source.PlayOneShot(clip, 0.5f);
        }
        sim.CreateObject("listener").AddComponent<AudioListener>();

        var mixer = new SoundMixer();
        // One 60 fps frame at 44,100 Hz is 735 samples for each of two channels.
        var block = new float[735 * 2];
        var pose = new ListenerPose(Vector3.Zero, Quaternion.Identity);
        for (int i = 0; i < 100; i++)
            mixer.Mix(sim.Audio.Sources, pose, 1f, block);

        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < Frames; i++)
            mixer.Mix(sim.Audio.Sources, pose, 1f, block);
        clock.Stop();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        output.WriteLine($"sound-mixer: {clock.Elapsed.TotalMilliseconds / Frames:F3} ms to mix 32 sources for one 60 fps frame, {allocated / (double)Frames:F1} bytes allocated per frame (target 0)");
    }
}
