using System.Diagnostics;
using Hushhouse.Game.Audio.Library;

namespace Hushhouse.Bench.Cases;

/// <summary>
/// Start-up cost of the sound library: synthesizing every clip on all cores from a cold process
/// (JIT included, as at a real start). Run it first or alone: the clips are cached afterwards.
/// </summary>
public sealed class SoundLibraryBench : IBenchmarkCase
{
    public string Name => "sound-library";

    public void Run(TextWriter output)
    {
        var clock = Stopwatch.StartNew();
        SoundLibrary.Prepare();
        clock.Stop();

        double seconds = 0;
        foreach (var name in SoundLibrary.Names)
            seconds += SoundLibrary.Get(name).Length;
        output.WriteLine($"sound-library: {SoundLibrary.Names.Count} clips, {seconds:F0} s of sound synthesized in {clock.Elapsed.TotalMilliseconds:F0} ms on {Environment.ProcessorCount} cores (target well under 1000)");
    }
}
