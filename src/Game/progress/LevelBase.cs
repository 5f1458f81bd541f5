namespace PandaPipes.Game;

/// <summary>A level the game can play: the pipes that solve each slot and how many slots it uses.</summary>
public abstract class LevelBase
{
    /// <summary>The pipes that solve slot <paramref name="slotIndex"/>, bottom first.</summary>
    public abstract PipeData[] getExpectedPipes(int slotIndex);

    /// <summary>How many of the machine's slots the level uses (the first ones).</summary>
    public abstract int getSlotsAvailable();
}
