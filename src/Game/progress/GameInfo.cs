namespace PandaPipes.Game;

/// <summary>The player's progress record (the part the level play reads and writes until the full record joins).</summary>
public class GameInfo
{
    public const int DIFFICULTIES = 3, REGIONS = 4;

    /// <summary>Note-name setting: 1 for English letter names, otherwise Latin syllables.</summary>
    public int notation = 1;
    /// <summary>Autotuner pipes in stock.</summary>
    public int autotunerNumber;
    /// <summary>Leaf pipes in stock.</summary>
    public int leafNumber;
    public int coins;
    public float volume = 1f;
    public bool music = true;
    public bool sfx = true;
    public float minutesInPracticeMode;
    /// <summary>Status and stars per difficulty, region and level; the first level of each difficulty starts unlocked.</summary>
    public int[,,] status = NewStatus();
    public int[,,] stars = new int[DIFFICULTIES, REGIONS, AllRegions.LEVELS_IN_REGIONS];

    static int[,,] NewStatus()
    {
        var s = new int[DIFFICULTIES, REGIONS, AllRegions.LEVELS_IN_REGIONS];
        for (int d = 0; d < DIFFICULTIES; d++) s[d, 0, 0] = (int)playStatus.unlocked;
        return s;
    }
}
