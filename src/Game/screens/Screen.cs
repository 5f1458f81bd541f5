using PandaPipes.Engine.Scene;

namespace PandaPipes.Game;

/// <summary>A screen of the game. The screen flow joins here with the screen manager.</summary>
public abstract class Screen : Component
{
    public static Screen current { get => currentCell.Value; set => currentCell.Value = value; }
    static readonly PerWorld<Screen> currentCell = new();

    /// <summary>Opens the screen; the game screen starts a level attempt when it opens.</summary>
    public virtual void Open() { }
}
