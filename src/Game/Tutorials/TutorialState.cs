using PandaPipes.Engine.Scene;

namespace PandaPipes.Game.Tutorials;

/// <summary>
/// What one world keeps of the in-level tutorial's layer.
/// </summary>
public sealed class TutorialState : WorldState<TutorialState>
{
    // TutorialLayer
    internal TutorialLayer tutorialLayer;
}
