using PandaPipes.Engine.Scene;

namespace PandaPipes.Game;

/// <summary>One tip of the catalogue, with its two flags.</summary>
public class Tip : Component
{
    /// <summary>Position in the catalogue.</summary>
    public int index;
    public bool unlocked;
    public bool seen;
    public bool byDefault;
    /// <summary>The tip belongs to the practice-mode help.</summary>
    public bool includeInPracticeMode;
}
