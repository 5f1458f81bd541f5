using System.Runtime.InteropServices;

namespace PandaPipes.Engine.Raylib;

/// <summary>
/// The mouse buttons as the X server sees them, press by press, through a connection of our own that listens
/// for raw button events. The window's own event queue folds a press and release that arrive together into no
/// change at all; these events arrive one by one whatever the frame was doing. Null where there is no X server
/// or it lacks the input extension: the backend then falls back to polling.
/// </summary>
sealed class X11RawButtons : IDisposable
{
    const int GENERIC_EVENT = 35;
    const int XI_RAW_BUTTON_PRESS = 15;
    const int XI_RAW_BUTTON_RELEASE = 16;
    const int XI_ALL_MASTER_DEVICES = 1;
    const int LEFT_BUTTON = 1;

    readonly IntPtr _display;
    readonly int _opcode;
    // One XEvent: 24 longs.
    readonly IntPtr _event = Marshal.AllocHGlobal(24 * 8);

    X11RawButtons(IntPtr display, int opcode)
    {
        _display = display;
        _opcode = opcode;
    }

    public static X11RawButtons TryOpen()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return null;
            if (!XQueryExtension(display, "XInputExtension", out int opcode, out _, out _))
            {
                XCloseDisplay(display);
                return null;
            }
            // From 2.1 on, raw events reach every listener even while another client (our own window, with the
            // implicit grab a press makes) holds the pointer; with 2.0 semantics the release would never come.
            int major = 2, minor = 2;
            if (XIQueryVersion(display, ref major, ref minor) != 0 || major < 2 || major == 2 && minor < 1)
            {
                XCloseDisplay(display);
                return null;
            }
            var bits = new byte[4];
            bits[XI_RAW_BUTTON_PRESS >> 3] |= 1 << (XI_RAW_BUTTON_PRESS & 7);
            bits[XI_RAW_BUTTON_RELEASE >> 3] |= 1 << (XI_RAW_BUTTON_RELEASE & 7);
            var handle = GCHandle.Alloc(bits, GCHandleType.Pinned);
            try
            {
                var mask = new XIEventMask { deviceid = XI_ALL_MASTER_DEVICES, mask_len = bits.Length, mask = handle.AddrOfPinnedObject() };
                XISelectEvents(display, XDefaultRootWindow(display), ref mask, 1);
            }
            finally { handle.Free(); }
            XFlush(display);
            return new X11RawButtons(display, opcode);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>True when the server has sent something not yet taken.</summary>
    public bool hasPending => XPending(_display) > 0;

    /// <summary>Takes the next left-button edge the server has sent; false when none is waiting.</summary>
    public bool TryTakeLeftEdge(out bool down)
    {
        while (XPending(_display) > 0)
        {
            XNextEvent(_display, _event);
            if (Marshal.ReadInt32(_event, 0) != GENERIC_EVENT || Marshal.ReadInt32(_event, 32) != _opcode) continue;
            if (!XGetEventData(_display, _event)) continue;
            try
            {
                int evtype = Marshal.ReadInt32(_event, 36);
                var data = Marshal.ReadIntPtr(_event, 48);
                if (evtype is not (XI_RAW_BUTTON_PRESS or XI_RAW_BUTTON_RELEASE) || Marshal.ReadInt32(data, 56) != LEFT_BUTTON) continue;
                down = evtype == XI_RAW_BUTTON_PRESS;
                return true;
            }
            finally { XFreeEventData(_display, _event); }
        }
        down = false;
        return false;
    }

    public void Dispose()
    {
        XCloseDisplay(_display);
        Marshal.FreeHGlobal(_event);
    }

    [StructLayout(LayoutKind.Sequential)]
    struct XIEventMask
    {
        public int deviceid;
        public int mask_len;
        public IntPtr mask;
    }

    const string X11 = "libX11.so.6";
    const string XI = "libXi.so.6";

    [DllImport(X11)] static extern IntPtr XOpenDisplay(IntPtr name);
    [DllImport(X11)] static extern int XCloseDisplay(IntPtr display);
    [DllImport(X11)] static extern ulong XDefaultRootWindow(IntPtr display);
    [DllImport(X11)] static extern int XFlush(IntPtr display);
    [DllImport(X11)] static extern int XPending(IntPtr display);
    [DllImport(X11)] static extern int XNextEvent(IntPtr display, IntPtr ev);
    [DllImport(X11)] static extern bool XGetEventData(IntPtr display, IntPtr cookie);
    [DllImport(X11)] static extern void XFreeEventData(IntPtr display, IntPtr cookie);
    [DllImport(X11, CharSet = CharSet.Ansi)]
    static extern bool XQueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);
    [DllImport(XI)] static extern int XIQueryVersion(IntPtr display, ref int major, ref int minor);
    [DllImport(XI)] static extern int XISelectEvents(IntPtr display, ulong window, ref XIEventMask masks, int count);
}
