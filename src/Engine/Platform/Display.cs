using PandaPipes.Engine.Scene;

namespace PandaPipes.Engine.Platform;

/// <summary>The window the game is shown in: whether it covers the whole monitor.</summary>
public static class Display
{
    public static bool fullScreen
    {
        get => World.Current != null && World.Current.backend.IsFullScreen;
        set
        {
            if (World.Current != null) World.Current.backend.SetFullScreen(value);
        }
    }
}
