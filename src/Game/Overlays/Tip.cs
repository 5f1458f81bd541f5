using PandaPipes.Engine.Scene;

namespace PandaPipes.Game.Overlays;

/// <summary>One tip of the catalogue: its two stored flags, where it is shown, and its card.</summary>
public class Tip : Component
{
    /// <summary>Seconds an in-game card stays up unless the tip says otherwise.</summary>
    public const float DEFAULT_TIME_IN_GAME = 7f;

    /// <summary>Position in the catalogue; the index of its flags in the progress record.</summary>
    public int index;
    public bool unlocked;
    public bool seen;
    /// <summary>Always in help, never shown as new.</summary>
    public bool byDefault;
    /// <summary>The tip belongs to the practice-mode help.</summary>
    public bool includeInPracticeMode;
    /// <summary>The card (picture and texts), copied for each showing.</summary>
    public Template card;
    /// <summary>Seconds an in-game card of this tip stays up.</summary>
    public float timeInGame = DEFAULT_TIME_IN_GAME;

    public bool shownInHelp => byDefault || unlocked;
    public bool shownInGame => !byDefault && unlocked && !seen;
}
