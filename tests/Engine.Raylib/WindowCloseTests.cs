/*
 * Opens real windows on a private Xvfb server and checks that a single close request, sent from a
 * second thread while frames run, makes the backend report ShouldClose. The Display fixture starts
 * the server and points DISPLAY at it before any window opens; both the window library and the
 * Xlib calls here depend on that. Each try opens a window, finds it by title, sends the request
 * after a random delay and shuts the backend down, while BusyMachine loads the processor.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using PandaPipes.Engine.Scene;

namespace PandaPipes.Engine.Raylib.Tests;

/// <summary>
/// Keeps these tests from running alongside other collections; a test class joins by naming the
/// collection.
/// </summary>
[CollectionDefinition(NAME, DisableParallelization = true)]
public sealed class RealWindows
{
    public const string NAME = "Real windows";
}

/// <summary>
/// The window manager asks the game's window to close (the WM_DELETE_WINDOW message its close button sends) at a
/// random moment of a frame, on a machine kept busy: one request ends the game's loop, every time.
/// </summary>
[Collection(RealWindows.NAME)]
public sealed partial class WindowCloseTests : IClassFixture<WindowCloseTests.Display>
{
    /// <summary>
    /// xUnit makes the class fixture once and disposes it after the last round, so all rounds share
    /// one server.
    /// </summary>
    readonly Display _display;

    public WindowCloseTests(Display display) => _display = display;

    /// <summary>A private X server for the windows of these tests; the tests fail plainly when none can start.</summary>
    public sealed class Display : IDisposable
    {
        readonly Process _xvfb;
        public readonly string name;
        /// <summary>Why no X server is there for the tests; null when one answers.</summary>
        public readonly string problem;

        public Display()
        {
            // Starts from a number that depends on the process, so that parallel runs tend to
            // begin apart, then steps past those with a socket or lock file. Process 1234 starts
            // at 90 + 34 = 124.
            int n = 90 + Environment.ProcessId % 400;
            while (File.Exists($"/tmp/.X11-unix/X{n}") || File.Exists($"/tmp/.X{n}-lock")) n++;
            name = ":" + n;
            try { _xvfb = Process.Start(new ProcessStartInfo("Xvfb", $"{name} -screen 0 640x480x24 -nolisten tcp -noreset") { UseShellExecute = false, RedirectStandardError = true })!; }
            catch (System.ComponentModel.Win32Exception e)
            {
                // Recorded instead of thrown, so the test's first assertion can show the reason.
                // _xvfb stays null, which Dispose checks.
                problem = $"Xvfb could not be started ({e.Message}); .ci/run installs it";
                return;
            }
            // A started process does not yet accept connections, so it is polled until one opens
            // or 20 seconds pass.
            var patience = Stopwatch.StartNew();
            while (patience.Elapsed < TimeSpan.FromSeconds(20) && !Answers(name)) Thread.Sleep(20);
            if (!Answers(name)) problem = $"Xvfb on {name} did not answer within 20 s";
            // The window library reads the process's own environment, which the runtime's copy does not reach.
            Environment.SetEnvironmentVariable("DISPLAY", name);
            setenv("DISPLAY", name, 1);
        }

        static bool Answers(string name)
        {
            var d = XOpenDisplay(name);
            if (d == 0) return false;
            XCloseDisplay(d);
            return true;
        }

        public void Dispose()
        {
            if (_xvfb == null) return;
            _xvfb.Kill();
            _xvfb.WaitForExit();
        }
    }

    // Ten rows of five tries: fifty windows, each closed by exactly one request.
    public static TheoryData<int> Rounds => new() { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10 };

    [Theory]
    [MemberData(nameof(Rounds))]
    public void One_close_request_closes_the_window_whatever_the_frame_is_doing(int round)
    {
        Assert.True(_display.problem == null, _display.problem);
        // Seeded by the round, so each row draws the same delays on every run.
        var random = new Random(round);
        using var load = new BusyMachine();
        for (int attempt = 0; attempt < 5; attempt++)
        {
            var backend = new RaylibBackend(new RaylibBackendOptions { Width = 320, Height = 180, Title = "close-test", Audio = false });
            var world = new World(backend);
            try
            {
                world.Frame(1f / 60f);
                ulong window = FindWindow("close-test");
                Assert.True(window != 0, "the window is not on the display");
                // Later than the first frame, anywhere within a frame or two.
                int delay = 5 + random.Next(40);
                // Runs on its own thread because this one must keep producing frames for the
                // request to land in. The delay is 5 to 44 ms.
                var sender = new Thread(() =>
                {
                    Thread.Sleep(delay);
                    SendDeleteWindow(window);
                });
                sender.Start();
                bool closed = false;
                var patience = Stopwatch.StartNew();
                // Limits the wait, so a lost request fails the try instead of hanging it.
                while (patience.Elapsed < TimeSpan.FromSeconds(3))
                {
                    world.Frame(1f / 60f);
                    if (backend.ShouldClose) { closed = true; break; }
                }
                // The sender must finish before the backend shuts down, or it could address a
                // window that is already gone.
                sender.Join();
                Assert.True(closed, $"round {round}, try {attempt + 1}: one close request sent after {delay} ms did not close the window");
            }
            finally { backend.Shutdown(); }
        }
    }

    /// <summary>Every core kept busy while the tries run.</summary>
    sealed class BusyMachine : IDisposable
    {
        /// <summary>
        /// Volatile, so the spinning threads see the write made in Dispose and leave their loops.
        /// </summary>
        volatile bool _stop;
        readonly List<Thread> _threads = new();

        public BusyMachine()
        {
            for (int i = 0; i < Environment.ProcessorCount; i++)
            {
                // Each result feeds the next, and x settles near 1.618, so the loop can run for
                // any length of time without overflowing.
                var t = new Thread(() => { double x = 1; while (!_stop) x = Math.Sqrt(x + 1); }) { IsBackground = true };
                t.Start();
                _threads.Add(t);
            }
        }

        public void Dispose()
        {
            // Must come before the joins, which would otherwise wait for ever.
            _stop = true;
            foreach (var t in _threads) t.Join();
        }
    }

    // ---- what a window manager does when its close button is pressed ----

    static ulong FindWindow(string title)
    {
        // A null name makes Xlib read DISPLAY from the native environment, which the fixture set
        // through setenv.
        var display = XOpenDisplay(null);
        Assert.True(display != 0, "the test's X display does not answer");
        try
        {
            // Lists only the root's direct children. That is enough here, as the fixture starts no
            // window manager that would put the window inside a frame.
            XQueryTree(display, XDefaultRootWindow(display), out _, out _, out var children, out var count);
            try
            {
                for (int i = 0; i < count; i++)
                {
                    // Window ids are C longs, 8 bytes each on 64-bit Linux, so the third one is at
                    // offset 16.
                    ulong w = (ulong)Marshal.ReadInt64(children, i * 8);
                    if (XFetchName(display, w, out var name) != 0 && name != 0)
                    {
                        // Copied into a managed string first, because the next line frees the
                        // native one.
                        var text = Marshal.PtrToStringUTF8(name);
                        XFree(name);
                        if (text == title) return w;
                    }
                }
            }
            finally { if (children != 0) XFree(children); }
            return 0;
        }
        finally { XCloseDisplay(display); }
    }

    static void SendDeleteWindow(ulong window)
    {
        var display = XOpenDisplay(null);
        try
        {
            var message = new XClientMessageEvent
            {
                type = 33, // ClientMessage
                display = display,
                window = window,
                message_type = XInternAtom(display, "WM_PROTOCOLS", 0),
                format = 32,
                l0 = (long)XInternAtom(display, "WM_DELETE_WINDOW", 0),
                l1 = 0, // CurrentTime
            };
            // With an empty event mask the server delivers the event to the client that created
            // the window, here the window library.
            XSendEvent(display, window, 0, 0, ref message);
            // Xlib queues requests on the client side; this sends the event off now.
            XFlush(display);
        }
        finally { XCloseDisplay(display); }
    }

    /// <summary>
    /// Field order and sizes must match Xlib's C struct, because the native side reads it by
    /// offset. The int type is followed by four bytes of alignment, which puts serial at offset 8.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    struct XClientMessageEvent
    {
        public int type;
        public ulong serial;
        public int send_event;
        public nint display;
        public ulong window;
        public ulong message_type;
        public int format;
        /// <summary>
        /// The message's data, read as five longs because format is 32; for a close request l0
        /// holds the protocol's atom and l1 the time.
        /// </summary>
        public long l0, l1, l2, l3, l4;
        // XEvent is a union of 24 longs; the rest is padding.
        public long pad0, pad1, pad2, pad3, pad4, pad5, pad6, pad7, pad8, pad9, pad10, pad11, pad12, pad13, pad14, pad15, pad16;
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)] private static partial int setenv(string name, string value, int overwrite);

    const string X11 = "libX11.so.6";
    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)] private static partial nint XOpenDisplay(string name);
    [LibraryImport(X11)] private static partial int XCloseDisplay(nint display);
    [LibraryImport(X11)] private static partial ulong XDefaultRootWindow(nint display);
    [LibraryImport(X11)] private static partial int XQueryTree(nint display, ulong w, out ulong root, out ulong parent, out nint children, out uint count);
    [LibraryImport(X11)] private static partial int XFetchName(nint display, ulong w, out nint name);
    [LibraryImport(X11)] private static partial int XFree(nint data);
    /// <summary>
    /// Passing 0 for onlyIfExists creates a missing atom instead of returning 0.
    /// </summary>
    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)] private static partial ulong XInternAtom(nint display, string name, int onlyIfExists);
    [LibraryImport(X11)] private static partial int XSendEvent(nint display, ulong w, int propagate, long mask, ref XClientMessageEvent e);
    [LibraryImport(X11)] private static partial int XFlush(nint display);
}
