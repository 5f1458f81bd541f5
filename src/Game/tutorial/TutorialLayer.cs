using PandaPipes.Engine.Scene;

namespace PandaPipes.Game;

/// <summary>The in-level tutorial guide. Its script joins here with the tutorials.</summary>
public class TutorialLayer : Component
{
    public void StartLevel() { }
}
