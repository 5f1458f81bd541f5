using PandaPipes.Engine.Backend;

namespace PandaPipes.Engine.Headless;

/// <summary>
/// A backend with no window and no sound card, driven one frame at a time: its clock is the sum of the frame
/// times it was given, its pointer is scripted, and it counts what would have been drawn.
/// </summary>
public sealed class HeadlessBackend : IBackend
{
    public readonly HeadlessGraphics graphics = new();
    public readonly HeadlessInput input = new();
    public readonly HeadlessAudio audio = new();
    double _time;

    public IGraphicsBackend Graphics => graphics;
    public IInputBackend Input => input;
    public IAudioBackend Audio => audio;
    public bool ShouldClose { get; set; }
    /// <summary>What a window would be: the last full-screen request.</summary>
    public bool IsFullScreen { get; set; }
    public void SetFullScreen(bool on) => IsFullScreen = on;
    public double RealTime => _time;

    /// <summary>Moves the virtual clock on by a frame's duration.</summary>
    public void Advance(double seconds) => _time += seconds;

    public void BeginFrame() { }
    public void EndFrame() { }
    public void Shutdown() { }
}
