namespace PandaPipes.Engine.Raylib;

/// <summary>How the raylib window opens. The defaults are the game's; benchmarks turn the frame limits off.</summary>
public sealed record RaylibBackendOptions
{
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    public string Title { get; init; } = "Panda Pipes";

    /// <summary>Frames per second to wait for at the end of each frame; 0 runs unlimited.</summary>
    public int TargetFps { get; init; } = 60;

    /// <summary>Off by default: a swap that waits for the display hides quick clicks from the game's polling.</summary>
    public bool VSync { get; init; } = false;

    /// <summary>False leaves the sound device closed: the backend is silent without a log line.</summary>
    public bool Audio { get; init; } = true;
}
