using System.Runtime.InteropServices;

namespace PandaPipes;

/// <summary>
/// The C heap's handling of large blocks. Start-up passes many picture-sized buffers through it (decoded glyphs,
/// mipmap chains, uploads); by default the C library raises its threshold for handing such blocks straight back
/// to the system after the first few are freed, and keeps the later ones in its heap for good. Fixing the
/// threshold returns each one as it is freed.
/// </summary>
internal static partial class NativeHeap
{
    const int M_MMAP_THRESHOLD = -3;
    const int LARGE_BLOCK = 256 * 1024;

    public static void ReturnLargeBlocks()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { mallopt(M_MMAP_THRESHOLD, LARGE_BLOCK); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    [LibraryImport("libc")]
    private static partial int mallopt(int param, int value);
}
