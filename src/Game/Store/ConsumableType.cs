namespace PandaPipes.Game.Store;

/// <summary>The two things the store sells by the pack.</summary>
public enum ConsumableType
{
    autotuner = 0,
    leaf = 1,
}
