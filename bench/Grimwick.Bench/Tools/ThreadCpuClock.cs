using System.Runtime.InteropServices;

namespace Grimwick.Bench.Tools;

/// <summary>
/// CPU time the calling thread has used, so a frame's figure leaves out time the thread spent
/// waiting while the machine ran something else. On Linux it is the thread's own clock; elsewhere
/// it falls back to wall time.
/// </summary>
internal static class ThreadCpuClock
{
    private const int ThreadCpuTimeClock = 3; // CLOCK_THREAD_CPUTIME_ID

    public static bool IsThreadTime { get; } = OperatingSystem.IsLinux();

    public static double NowMilliseconds()
    {
        if (!IsThreadTime) return System.Diagnostics.Stopwatch.GetTimestamp() * 1000.0 / System.Diagnostics.Stopwatch.Frequency;
        ClockGetTime(ThreadCpuTimeClock, out var time);
        return time.Seconds * 1000.0 + time.Nanoseconds / 1e6;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockGetTime(int clock, out TimeSpec time);
}
