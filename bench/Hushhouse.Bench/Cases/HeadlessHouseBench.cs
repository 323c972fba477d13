using System.Diagnostics;

namespace Hushhouse.Bench.Cases;

/// <summary>
/// Ten minutes of game time in the played house (the enemy walking, the scripted player walking and
/// opening doors), five times over, against real time; and over the same frames, how many bytes
/// each frame allocates and on how many frames anything is allocated at all.
/// </summary>
public sealed class HeadlessHouseBench : IBenchmarkCase
{
    private const int Frames = 30_000; // 600 s at 0.02 s a frame
    private const int Runs = 5;

    public string Name => "headless-house";

    public void Run(TextWriter output)
    {
        var speeds = new double[Runs];
        long bytes = 0;
        int allocatingFrames = 0;
        long loadBytes = 0;
        int loads = 0;
        for (int r = 0; r < Runs; r++)
        {
            var house = new PlayedHouse(seed: 7 + r);
            bool loaded = false;
            house.Sim.SceneManager.Loaded += (_, _) => loaded = true;
            // The first minute also warms the compiler; it is measured all the same, as a player would feel it.
            long ticks = 0;
            for (int f = 0; f < Frames; f++)
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                long start = Stopwatch.GetTimestamp();
                house.Play();
                ticks += Stopwatch.GetTimestamp() - start;
                long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
                // The first run allocates while the compiler settles; steady state is the later runs.
                if (r == 0)
                    continue;
                // A game lost on the fifth capture goes to its end and the menu: building a scene is a
                // load, not a frame of play, and is counted apart.
                if (loaded)
                {
                    loaded = false;
                    loads++;
                    loadBytes += allocated;
                }
                else if (allocated > 0)
                {
                    bytes += allocated;
                    allocatingFrames++;
                }
            }
            speeds[r] = Frames * PlayedHouse.Frame / (ticks / (double)Stopwatch.Frequency);
        }
        Array.Sort(speeds);
        int counted = (Runs - 1) * Frames;
        output.WriteLine($"headless-house: {speeds[0]:F0} / {speeds[Runs / 2]:F0} / {speeds[^1]:F0}x real time (min/median/max of {Runs} runs of 600 s; target 500)");
        output.WriteLine($"headless-house: {bytes / (double)(counted - loads):F2} bytes allocated per frame, on {100.0 * allocatingFrames / (counted - loads):F2} % of frames (target 0)");
        output.WriteLine($"headless-house: {loads} frames loaded a scene, {loadBytes / 1e6:F1} MB between them (left out above)");
    }
}
