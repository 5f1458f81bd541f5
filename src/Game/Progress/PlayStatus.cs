namespace PandaPipes.Game;

/// <summary>A level's state; the numbers are what the progress record stores.</summary>
public enum playStatus
{
    locked = 0,
    unlocked = 1,
    passed = 2,
}
