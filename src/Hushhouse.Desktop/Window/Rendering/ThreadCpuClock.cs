using System.Runtime.InteropServices;

namespace Hushhouse.Desktop.Window.Rendering;

/// <summary>
/// CPU time spent by the calling thread (Linux), which leaves out time spent blocked: software GL
/// makes the first draw into a render target wait for the last frame's rasterising of it, and a
/// wall clock round the draws would count that wait as drawing.
/// </summary>
internal static class ThreadCpuClock
{
    private const int ThreadCpuTimeId = 3;

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockGetTime(int clock, out TimeSpec time);

    /// <summary>The thread's CPU time so far, or null where the system cannot tell.</summary>
    public static TimeSpan? Now()
    {
        if (!OperatingSystem.IsLinux() || ClockGetTime(ThreadCpuTimeId, out var t) != 0)
            return null;
        return TimeSpan.FromTicks(t.Seconds * TimeSpan.TicksPerSecond + t.Nanoseconds / 100);
    }
}
