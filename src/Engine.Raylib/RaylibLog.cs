using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using PandaPipes.Engine.Platform;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace PandaPipes.Engine.Raylib;

/// <summary>
/// Raylib's own messages (and those of its sound library) go to the game's log at debug level, so the terminal
/// shows only what the game itself has to say; only a fatal one is kept as an error.
/// </summary>
internal static unsafe class RaylibLog
{
    public static void Route()
    {
        RL.SetTraceLogCallback(&OnMessage);
        RL.SetTraceLogLevel(TraceLogLevel.Info);
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    static void OnMessage(int level, sbyte* format, sbyte* args)
    {
        try
        {
            string text = "raylib: " + Logging.GetLogMessage((IntPtr)format, (IntPtr)args);
            if (level >= (int)TraceLogLevel.Fatal) Log.Error(text);
            else Log.Debug(text);
        }
        catch
        {
            // A message that cannot be formatted is not worth a crash.
        }
    }
}
