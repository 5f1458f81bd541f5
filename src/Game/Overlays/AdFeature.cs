namespace PandaPipes.Game.Overlays;

/// <summary>What an advertisement card of the game shows off.</summary>
public enum AdFeature
{
    Store = 0,
    Practice = 1,
    /// <summary>A region of the current difficulty that is not open yet.</summary>
    Region = 2,
}
