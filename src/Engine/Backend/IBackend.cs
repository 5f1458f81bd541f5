namespace PandaPipes.Engine.Backend;

/// <summary>
/// Everything the engine needs from the platform: a surface to draw on, input, a sound sink and a clock.
/// The raylib backend draws for a person; the headless backend draws nothing and is driven by tests.
/// </summary>
public interface IBackend
{
    IGraphicsBackend Graphics { get; }
    IInputBackend Input { get; }
    IAudioBackend Audio { get; }

    /// <summary>True once the player has asked the window to close.</summary>
    bool ShouldClose { get; }

    /// <summary>Seconds since the backend started, from a real clock (the headless backend's is virtual).</summary>
    double RealTime { get; }

    /// <summary>Called once at the start of each frame, before input is read (polls window events).</summary>
    void BeginFrame();

    /// <summary>Called once at the end of each frame, after drawing (presents; may wait for the frame rate).</summary>
    void EndFrame();

    /// <summary>True while the game covers the whole monitor; a backend with no window never does.</summary>
    bool IsFullScreen => false;

    /// <summary>Covers the whole monitor, or goes back to a window; a backend with no window ignores it.</summary>
    void SetFullScreen(bool on) { }

    void Shutdown();
}
