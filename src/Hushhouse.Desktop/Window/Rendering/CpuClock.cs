using System.Runtime.InteropServices;

namespace Hushhouse.Desktop.Window.Rendering;

/// <summary>
/// CPU time (Linux) of the calling thread or of the whole process. A thread's leaves out time spent
/// blocked: software GL makes the first draw into a render target wait for the last frame's
/// rasterising of it, and a wall clock round the draws would count that wait as drawing. The
/// process's counts the rasterising threads too, so it tells the whole work of a frame however
/// many cores were free to do it.
/// </summary>
internal static class CpuClock
{
    private const int ProcessCpuTimeId = 2;
    private const int ThreadCpuTimeId = 3;

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockGetTime(int clock, out TimeSpec time);

    /// <summary>The calling thread's CPU time so far, or null where the system cannot tell.</summary>
    public static TimeSpan? Thread() => Read(ThreadCpuTimeId);

    /// <summary>The CPU time of all the process's threads so far, or null where the system cannot tell.</summary>
    public static TimeSpan? Process() => Read(ProcessCpuTimeId);

    private static TimeSpan? Read(int clock)
    {
        if (!OperatingSystem.IsLinux() || ClockGetTime(clock, out var t) != 0)
            return null;
        return TimeSpan.FromTicks(t.Seconds * TimeSpan.TicksPerSecond + t.Nanoseconds / 100);
    }
}
