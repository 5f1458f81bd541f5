namespace PandaPipes.Game.Store;

/// <summary>Where a skin goes on the panda.</summary>
public enum SkinType
{
    Hat = 0,
    Mask = 1,
}
