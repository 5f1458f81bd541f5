using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using PandaPipes.Engine.Platform;

namespace PandaPipes.Engine.Raylib;

/// <summary>
/// The Linux sound library prints its own complaints straight to standard error while the device is being
/// looked for (dozens of lines on a machine without a sound card). Its error handler is pointed at the game's
/// log instead, at debug level. Where the library is absent, nothing happens.
/// </summary>
internal static unsafe class AlsaLog
{
    public static void Route()
    {
        if (!OperatingSystem.IsLinux()) return;
        if (!NativeLibrary.TryLoad("libasound.so.2", out var library)) return;
        if (!NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler)) return;
        var set = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void>, int>)setHandler;
        set(&OnError);
        // The library stays loaded: the sound device uses it for as long as the game runs.
    }

    // The real handler is variadic; the fixed arguments are all this one reads, which the calling convention allows.
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    static void OnError(sbyte* file, int line, sbyte* function, int error, sbyte* format)
    {
        try
        {
            string where = file == null ? "" : new string(file);
            string what = format == null ? "" : new string(format);
            Log.Debug($"ALSA: {where}:{line} {what} (error {error})");
        }
        catch
        {
            // Nothing may unwind into the library.
        }
    }
}
