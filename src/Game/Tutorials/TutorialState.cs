using PandaPipes.Engine.Scene;

namespace PandaPipes.Game.Tutorials;

/// <summary>
/// What one world keeps of the in-level tutorial's layer. The world makes it on first use, so every new world (and
/// every test) starts from these values; the classes that use a field keep their own static name for it as a
/// forward.
/// </summary>
public sealed class TutorialState
{
    static readonly PerWorld<TutorialState> _cell = new(() => new TutorialState());

    /// <summary>The current world's.</summary>
    public static TutorialState current => _cell.Value;

    // TutorialLayer
    internal TutorialLayer tutorialLayer;
}
