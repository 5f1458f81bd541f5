using System.Runtime.InteropServices;

namespace PandaPipes.Engine.Timing;

/// <summary>
/// The CPU time the calling thread itself has used: unlike a wall clock it does not run while the thread waits,
/// sleeps or is pre-empted by other programs, so a frame's cost reads the same on a busy machine as on a quiet one.
/// </summary>
public static partial class ThreadClock
{
    /// <summary>Seconds of CPU the calling thread has used so far; NaN where the platform does not say.</summary>
    public static double CpuSeconds()
    {
        try
        {
            if (OperatingSystem.IsLinux())
                return clock_gettime(CLOCK_THREAD_CPUTIME_ID, out var t) == 0 ? t.seconds + t.nanoseconds * 1e-9 : double.NaN;
            if (OperatingSystem.IsWindows())
                return GetThreadTimes(GetCurrentThread(), out _, out _, out long kernel, out long user) ? (kernel + user) * 1e-7 : double.NaN;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
        return double.NaN;
    }

    const int CLOCK_THREAD_CPUTIME_ID = 3;

    [StructLayout(LayoutKind.Sequential)]
    struct TimeSpec
    {
        public long seconds;
        public long nanoseconds;
    }

    [LibraryImport("libc")]
    private static partial int clock_gettime(int clock, out TimeSpec time);

    [LibraryImport("kernel32")]
    private static partial IntPtr GetCurrentThread();

    [LibraryImport("kernel32")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool GetThreadTimes(IntPtr thread, out long creation, out long exit, out long kernel, out long user);
}
