namespace PandaPipes.Engine.Raylib;

/// <summary>The checks made, in order, before the game's window is up.</summary>
public enum WindowStartStep
{
    Display,
    GlContext,
    Window,
}

/// <summary>The window could not open; says which step failed and why.</summary>
public sealed class WindowStartException(WindowStartStep step, string message) : Exception(message)
{
    public WindowStartStep step { get; } = step;
}
