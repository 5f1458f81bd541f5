using PandaPipes.Engine.Timing;
using PandaPipes.Engine.Backend;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace PandaPipes.Engine.Raylib;

/// <summary>
/// The desktop backend: one resizable raylib window with 4× multisampling, the mouse as the pointer, and a
/// 44.1 kHz stereo stream filled on the device's own thread. F11 toggles full screen here, so the game never sees the platform's way of doing it.
/// Raylib keeps one window per process, so there is at most one of these at a time.
/// </summary>
public sealed class RaylibBackend : IBackend
{
    readonly RaylibGraphics _graphics;
    readonly RaylibInput _input;
    readonly RaylibAudio _audio;
    FrameSchedule _schedule;
    readonly DisplayProbe _probe;
    bool _shutDown;

    public RaylibBackend() : this(new RaylibBackendOptions()) { }

    public RaylibBackend(RaylibBackendOptions options)
    {
        _probe = DisplayProbe.Run();
        if (_probe.failedStep is WindowStartStep step)
        {
            _probe.Dispose();
            throw new WindowStartException(step, (step == WindowStartStep.Display ? "No display: " : "No OpenGL context: ") + _probe.problem);
        }

        RaylibLog.Route();
        // The font is rasterised while the window opens; only its upload needs the window. The sound device needs
        // no window at all: it opens (or is found missing) meanwhile too.
        var font = Task.Run(RaylibFont.Prepare);
        var audio = options.Audio ? Task.Run(() => new RaylibAudio()) : null;
        // No multisampling: everything drawn is a picture whose edges were smoothed as it was painted, so four
        // samples a pixel would smooth nothing, and with a software driver they cost a frame buffer four times the
        // window's (28 MiB at 1280×720, depth included) and the time to fill it every frame.
        var flags = ConfigFlags.ResizableWindow;
        // A swap that waits for the display cannot poll the mouse meanwhile, so by default the game paces frames.
        if (options.VSync) flags |= ConfigFlags.VSyncHint;
        RL.SetConfigFlags(flags);
        WindowEvents.Reset();
        RL.InitWindow(options.Width, options.Height, options.Title);
        if (!RL.IsWindowReady())
        {
            audio?.GetAwaiter().GetResult().Dispose();
            _probe.Dispose();
            throw new WindowStartException(WindowStartStep.Window, "The window did not open (raylib could not make a window with an OpenGL 3.3 context)");
        }
        // The window's own connection now keeps the server up. The probe's goes, and with it the OpenGL driver's
        // state for that connection (a software rasteriser keeps a thread per core and its memory per connection).
        _probe.Dispose();
        RL.SetWindowMinSize(320, 180);
        // Escape is the game's back key, not raylib's quit key.
        RL.SetExitKey(KeyboardKey.Null);
        // The game waits between frames itself (EndFrame), polling input as it waits; raylib would wait blind.
        RL.SetTargetFPS(0);
        _schedule = new FrameSchedule(options.TargetFps > 0 ? 1.0 / options.TargetFps : 0);

        _graphics = new RaylibGraphics(font.GetAwaiter().GetResult());
        _input = new RaylibInput();
        _audio = audio?.GetAwaiter().GetResult();
    }

    public IGraphicsBackend Graphics => _graphics;
    public IInputBackend Input => _input;
    public IAudioBackend Audio => (IAudioBackend)_audio ?? SilentAudio.Instance;

    public bool ShouldClose => _shutDown || WindowEvents.closeRequested || RL.WindowShouldClose();
    public double RealTime => RL.GetTime();

    /// <summary>True while the window covers the whole monitor.</summary>
    public bool IsFullScreen => RL.IsWindowState(ConfigFlags.BorderlessWindowMode);

    public void BeginFrame()
    {
        // Frames are paced from the start of the first, so that one (long, as it loads) is not made to wait too.
        if (!_schedule.started) _schedule.Begin(RL.GetTime());
        _graphics.NewFrame();
        if (_input.fullScreenRequested)
        {
            _input.fullScreenRequested = false;
            ToggleFullScreen();
        }
        Platform.Application.isFocused = RL.IsWindowFocused();
    }

    /// <summary>The window's icon, as straight (not premultiplied) RGBA rows from the top.</summary>
    public unsafe void SetIcon(int width, int height, byte[] rgba)
    {
        fixed (byte* p = rgba)
        {
            var image = new Image { Data = p, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            RL.SetWindowIcon(image);
        }
    }

    public void EndFrame()
    {
        // Raylib polls events as it presents; a frame that drew nothing must still hear the window.
        if (!_graphics.PresentedThisFrame) WindowEvents.Poll();
        _input.Latch();
        WaitForNextFrame();
    }

    // Until the next frame is due, polls the window about every millisecond, so a quick click (press and release
    // a few milliseconds apart) is seen as two edges rather than lost between two polls.
    void WaitForNextFrame()
    {
        LastWaitSeconds = 0;
        LastWaitCpuSeconds = 0;
        if (_schedule.period <= 0) return;
        double now = RL.GetTime();
        double cpu = ThreadClock.CpuSeconds();
        double due = _schedule.NextDeadline(now);
        while (true)
        {
            double left = due - RL.GetTime();
            if (left <= 0) break;
            RL.WaitTime(Math.Min(left, POLL_INTERVAL));
            WindowEvents.Poll();
            _input.Latch();
        }
        LastWaitSeconds = RL.GetTime() - now;
        LastWaitCpuSeconds = ThreadClock.CpuSeconds() - cpu;
    }

    /// <summary>How long the last frame waited for the next one to be due (polling the window meanwhile).</summary>
    public double LastWaitSeconds { get; private set; }

    /// <summary>The CPU that wait itself used on the main thread (its polls).</summary>
    public double LastWaitCpuSeconds { get; private set; }

    const double POLL_INTERVAL = 0.001;

    /// <summary>
    /// Switches between the window and a borderless window over the whole monitor at its own resolution
    /// (no video mode change, so switching is instant and other windows are left alone).
    /// </summary>
    public void ToggleFullScreen() => RL.ToggleBorderlessWindowed();

    public void SetFullScreen(bool on)
    {
        if (on != IsFullScreen) ToggleFullScreen();
    }

    public void Shutdown()
    {
        if (_shutDown) return;
        _shutDown = true;
        _audio?.Dispose();
        _input.Dispose();
        _graphics.Dispose();
        RL.CloseWindow();
        _probe.Dispose();
    }
}
