using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;

namespace PandaPipes.Game.Progress;

/// <summary>One region of eighteen levels; it opens when its difficulty's star total reaches <see cref="starsNeeded"/>.</summary>
public class Region : Component
{
    /// <summary>The region the player is in; −1 until a region's background has been loaded.</summary>
    public static int currentIndex { get => ProgressState.current.currentIndex; set => ProgressState.current.currentIndex = value; }

    /// <summary>0–3 within its difficulty.</summary>
    public int index;
    public Difficulty difficulty;
    public LevelData[] levels = Array.Empty<LevelData>();
    public Sprite sprite;
    public int stars;
    public int starsNeeded;
    /// <summary>Shown but cannot be entered.</summary>
    public bool comingSoon;

    protected override void Awake()
    {
        difficulty = GetComponentInParent<Difficulty>();
        levels = AllRegions.ChildrenOf<LevelData>(transform);
    }

    protected override void Start()
    {
        for (int i = 0; i < levels.Length; i++)
        {
            levels[i].region = this;
            levels[i].difficultyIndex = difficulty.index;
            levels[i].regionIndex = index;
            levels[i].index = i;
        }
    }

    /// <summary>Levels passed in a row from the first one.</summary>
    public int levelsPassed
    {
        get
        {
            for (int i = 0; i < levels.Length; i++)
                if (!levels[i].isPassed) return i;
            return levels.Length;
        }
    }

    public bool unlocked => difficulty.stars >= starsNeeded;

    public Region nextRegion
    {
        get
        {
            int i = Array.IndexOf(difficulty.regions, this);
            return i >= 0 && i + 1 < difficulty.regions.Length ? difficulty.regions[i + 1] : null;
        }
    }

    /// <summary>Only the last level is looked at.</summary>
    public bool allLevelsArePassed => levels[levels.Length - 1].isPassed;
}
