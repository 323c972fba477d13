/*
 * Measure runs the warm-up, collects its garbage, then times each frame separately; the private
 * constructor turns those times into order statistics.
 */
using System.Diagnostics;

namespace Hushhouse.Bench;

/// <summary>Times single frames after a warm-up and counts what they allocate on this thread.</summary>
public sealed class FrameStatistics
{
    private FrameStatistics(double[] milliseconds, long allocated)
    {
        Array.Sort(milliseconds);
        Frames = milliseconds.Length;
        Median = milliseconds[milliseconds.Length / 2];
        // With 5,000 frames this is index 4750 of the sorted times, leaving 249 entries after it.
        // At least one measured frame is needed, or the indexing throws.
        P95 = milliseconds[(int)(milliseconds.Length * 0.95)];
        BytesAllocated = allocated;
    }

    public int Frames { get; }
    public double Median { get; }
    public double P95 { get; }
    public long BytesAllocated { get; }
    public double BytesPerFrame => (double)BytesAllocated / Frames;

    public static FrameStatistics Measure(Action frame, int warmUpFrames, int measuredFrames)
    {
        for (int i = 0; i < warmUpFrames; i++)
            frame();
        GC.Collect();
        GC.WaitForPendingFinalizers();

        // The array is made before the counter is read, and raw timestamps need no Stopwatch
        // object, so the measuring adds no allocation of its own to the count.
        var times = new double[measuredFrames];
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < measuredFrames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            frame();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        return new FrameStatistics(times, allocated);
    }
}
