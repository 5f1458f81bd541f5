using System.Runtime.InteropServices;

namespace PandaPipes.Engine.Raylib;

/// <summary>
/// Asks the X server whether a window with an OpenGL context can open before raylib tries: raylib's window
/// library crashes the process when there is no display, instead of failing. The probe's connection stays open
/// until the game ends: a server that resets when its last client leaves (a plain Xvfb) would otherwise reset
/// between the probe and the window, and refuse the window.
/// </summary>
internal sealed unsafe partial class DisplayProbe : IDisposable
{
    const string X11 = "libX11.so.6";
    const string GLX = "libGL.so.1";

    // GLX_RENDER_TYPE = GLX_RGBA_BIT, GLX_DRAWABLE_TYPE = GLX_WINDOW_BIT, GLX_DOUBLEBUFFER, 8 bits of red, green, blue.
    static readonly int[] _frameBuffer = { 0x8011, 1, 0x8010, 1, 5, 1, 8, 8, 9, 8, 10, 8, 0 };

    nint _display;

    /// <summary>Which check failed; null when a window can open.</summary>
    public WindowStartStep? failedStep { get; private set; }

    /// <summary>Why, in words; null when a window can open.</summary>
    public string problem { get; private set; }

    /// <summary>Runs the checks: the display, then an OpenGL context on it (always passes off Linux).</summary>
    public static DisplayProbe Run()
    {
        var probe = new DisplayProbe();
        if (OperatingSystem.IsLinux()) probe.Check();
        return probe;
    }

    void Check()
    {
        string name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name)) { Fail(WindowStartStep.Display, "DISPLAY is not set (run under a desktop session or xvfb-run)"); return; }
        try
        {
            _display = XOpenDisplay(0);
            if (_display == 0) { Fail(WindowStartStep.Display, $"the X display {name} does not answer"); return; }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Fail(WindowStartStep.Display, "the X11 library (libX11.so.6) is not installed");
            return;
        }
        try
        {
            if (!glXQueryExtension(_display, out _, out _)) { Fail(WindowStartStep.GlContext, $"the X display {name} has no GLX extension"); return; }
            nint configs = glXChooseFBConfig(_display, XDefaultScreen(_display), _frameBuffer, out int count);
            if (configs == 0 || count <= 0)
            {
                if (configs != 0) XFree(configs);
                Fail(WindowStartStep.GlContext, $"the X display {name} offers no double-buffered 24-bit OpenGL frame buffer");
                return;
            }
            // The window library crashes when it cannot make its context, so the context is tried here first.
            string noContext = TryCoreContext(Marshal.ReadIntPtr(configs));
            XFree(configs);
            if (noContext != null) Fail(WindowStartStep.GlContext, $"the X display {name} {noContext}");
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Fail(WindowStartStep.GlContext, "the OpenGL library (libGL.so.1) is not installed");
        }
    }

    // GLX_CONTEXT_MAJOR_VERSION_ARB 3, GLX_CONTEXT_MINOR_VERSION_ARB 3, GLX_CONTEXT_PROFILE_MASK_ARB core: what raylib asks for.
    static readonly int[] _coreContext = { 0x2091, 3, 0x2092, 3, 0x9126, 1, 0 };

    [ThreadStatic] static bool _t_xError;

    // X reports a refused context as an error event, whose default handler ends the process.
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(System.Runtime.CompilerServices.CallConvCdecl) })]
    static int OnXError(nint display, nint errorEvent)
    {
        _t_xError = true;
        return 0;
    }

    unsafe string TryCoreContext(nint config)
    {
        nint create;
        fixed (byte* fn = "glXCreateContextAttribsARB\0"u8) create = glXGetProcAddressARB(fn);
        if (create == 0) return "cannot make OpenGL 3.3 contexts (no glXCreateContextAttribsARB)";
        _t_xError = false;
        nint previous = XSetErrorHandler((nint)(delegate* unmanaged[Cdecl]<nint, nint, int>)&OnXError);
        nint context;
        try
        {
            fixed (int* attributes = _coreContext)
                context = ((delegate* unmanaged[Cdecl]<nint, nint, nint, int, int*, nint>)create)(_display, config, 0, 1, attributes);
            XSync(_display, 0);
            if (context != 0) glXDestroyContext(_display, context);
            XSync(_display, 0);
        }
        finally { XSetErrorHandler(previous); }
        return context == 0 || _t_xError ? "refuses an OpenGL 3.3 core context" : null;
    }

    void Fail(WindowStartStep step, string why)
    {
        failedStep = step;
        problem = why;
    }

    public void Dispose()
    {
        if (_display == 0) return;
        XCloseDisplay(_display);
        _display = 0;
    }

    [LibraryImport(X11)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(X11)]
    private static partial int XDefaultScreen(nint display);

    [LibraryImport(X11)]
    private static partial int XFree(nint data);

    [LibraryImport(GLX)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool glXQueryExtension(nint display, out int errorBase, out int eventBase);

    [LibraryImport(X11)]
    private static partial nint XSetErrorHandler(nint handler);

    [LibraryImport(X11)]
    private static partial int XSync(nint display, int discard);

    [LibraryImport(GLX)]
    private static unsafe partial nint glXGetProcAddressARB(byte* name);

    [LibraryImport(GLX)]
    private static partial void glXDestroyContext(nint display, nint context);

    [LibraryImport(GLX)]
    private static partial nint glXChooseFBConfig(nint display, int screen, int[] attributes, out int count);
}
