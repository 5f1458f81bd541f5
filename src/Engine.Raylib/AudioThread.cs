using System.Runtime.InteropServices;

namespace PandaPipes.Engine.Raylib;

/// <summary>
/// Asks the system to run the sound device's thread ahead of ordinary work, as desktop sound servers do for
/// their clients: on a busy machine a late buffer is a hole in the sound. Where the game may not raise a
/// thread's priority (an ordinary user on Linux), nothing changes.
/// </summary>
internal static partial class AudioThread
{
    const int PRIO_PROCESS = 0;
    const int SYS_gettid = 186;

    [LibraryImport("libc", SetLastError = false)]
    private static partial long syscall(long number);

    [LibraryImport("libc", SetLastError = false)]
    private static partial int setpriority(int which, uint who, int priority);

    public static void RaisePriority()
    {
        if (!OperatingSystem.IsLinux() || RuntimeInformation.ProcessArchitecture != Architecture.X64) return;
        try
        {
            uint tid = (uint)syscall(SYS_gettid);
            setpriority(PRIO_PROCESS, tid, -11);
        }
        catch
        {
            // No libc of the expected shape: leave the thread as it is.
        }
    }
}
