namespace PandaPipes.Game.Progress;

/// <summary>A level's state; the numbers are what the progress record stores.</summary>
public enum PlayStatus
{
    locked = 0,
    unlocked = 1,
    passed = 2,
}
