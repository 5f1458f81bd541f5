using System.Runtime.InteropServices;

namespace PandaPipes.Engine.Raylib;

/// <summary>
/// Asks the X server whether a window can open before raylib tries: raylib's window library crashes the
/// process when there is no display, instead of failing.
/// </summary>
internal static partial class DisplayProbe
{
    /// <summary>Why no window can open, or null when one can (always null off Linux).</summary>
    public static string WhyNoDisplay()
    {
        if (!OperatingSystem.IsLinux()) return null;
        string name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name)) return "DISPLAY is not set (run under a desktop session or xvfb-run)";
        try
        {
            nint display = XOpenDisplay(0);
            if (display == 0) return $"the X display {name} does not answer";
            XCloseDisplay(display);
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return "the X11 library (libX11.so.6) is not installed";
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
