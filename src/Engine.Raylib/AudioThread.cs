using System.Runtime.InteropServices;

namespace PandaPipes.Engine.Raylib;

/// <summary>
/// How the sound device's thread is kept fed on a busy machine, where a late buffer is a hole in the sound: the
/// thread asks the system to run it ahead of ordinary work, as desktop sound servers do for their clients
/// (round-robin real-time where the game may, else a raised nice level; an ordinary user on Linux gets neither
/// and nothing changes), and the sound server is asked to hold a buffer long enough to ride out a thread that
/// is kept waiting, and no longer, since every millisecond of it is heard as delay.
/// </summary>
internal static partial class AudioThread
{
    /// <summary>
    /// The sound server's buffer for the game's stream, in milliseconds: what is played while the device's thread
    /// waits for the processor. A sound started now is heard about this much later.
    /// </summary>
    public const int SERVER_BUFFER_MS = 20;

    const int PRIO_PROCESS = 0;
    const int SYS_gettid = 186;
    const int SCHED_RR = 2;
    const int REAL_TIME_PRIORITY = 10;

    [LibraryImport("libc", SetLastError = false)]
    private static partial long syscall(long number);

    [LibraryImport("libc", SetLastError = false)]
    private static partial int setpriority(int which, uint who, int priority);

    [LibraryImport("libc", SetLastError = false)]
    private static partial int sched_setscheduler(int pid, int policy, ref int priority);

    [LibraryImport("libc", SetLastError = false, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string name, string value, int overwrite);

    /// <summary>
    /// Before the device opens: the PulseAudio client library reads the stream's buffer length from its
    /// environment (a value the player set is kept). The runtime's own environment is not the C library's, so
    /// it is set there.
    /// </summary>
    public static void SizeServerBuffer()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { setenv("PULSE_LATENCY_MSEC", SERVER_BUFFER_MS.ToString(System.Globalization.CultureInfo.InvariantCulture), 0); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No C library of the expected shape: the server's own choice stands.
        }
    }

    /// <summary>On the device's thread, at its first buffer; says what it got (a constant: nothing is made there).</summary>
    public static string RaisePriority()
    {
        if (!OperatingSystem.IsLinux() || RuntimeInformation.ProcessArchitecture != Architecture.X64) return "left as it is";
        try
        {
            int tid = (int)syscall(SYS_gettid);
            int priority = REAL_TIME_PRIORITY;
            if (sched_setscheduler(tid, SCHED_RR, ref priority) == 0) return "real-time round-robin";
            if (setpriority(PRIO_PROCESS, (uint)tid, -11) == 0) return "nice −11";
            return "not allowed to rise";
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return "left as it is";
        }
    }
}
