using System.Globalization;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Audio;
using PandaPipes.Game.Machine;
using PandaPipes.Game.Overlays;
using PandaPipes.Game.Play;

namespace PandaPipes.Game.Progress;

/// <summary>
/// Holds the current level and the modes the game is in, selects levels (from their assets, or the catalogue
/// when an asset is missing), unlocks the next one and answers the screens' questions about where the player is.
/// </summary>
public class LevelManager : Component
{
    public const string LEVEL_PATH_FORMAT = "Levels/level_{0:D1}_{1:D1}_{2:D2}";
    public const string PRACTICE_TITLE = "Practice Mode";

    public static LevelBase m_current { get => PlaySession.current.currentLevel; set => PlaySession.current.currentLevel = value; }
    public static LevelManager current { get => PlaySession.current.levelManager; set => PlaySession.current.levelManager = value; }
    public static int tutorialLevels { get => PlaySession.current.tutorialLevels; set => PlaySession.current.tutorialLevels = value; }
    public static bool isPracticeModeOn { get => PlaySession.current.isPracticeModeOn; set => PlaySession.current.isPracticeModeOn = value; }
    public static bool isBuilderOn { get => PlaySession.current.isBuilderOn; set => PlaySession.current.isBuilderOn = value; }
    public static bool isTutorial { get => PlaySession.current.isTutorial; set => PlaySession.current.isTutorial = value; }
    /// <summary>The machine is the level editor's: practice's free machine, with the editor's board beside it.</summary>
    public static bool isEditing { get => PlaySession.current.isEditing; set => PlaySession.current.isEditing = value; }

    /// <summary>Every region and level can be entered.</summary>
    public bool enableAllLevels;

    protected override void Awake()
    {
        current = this;
        // The progress record asks the catalogue where the player is, and resets the catalogue's levels.
    }

    protected override void Start()
    {
        if (AllRegions.current != null && AllRegions.current.difficulties.Length > 0)
            Difficulty.current = AllRegions.current.difficulties[0];
    }

    public static bool isPracticeModeOrBuilderOn => isPracticeModeOn || isBuilderOn;

    /// <summary>The level played is one of the player's own (a workout), with no place in the catalogue or the progress.</summary>
    public static bool isOwnLevel => !isPracticeModeOn && m_current != null && m_current.region == null;

    /// <summary>Makes a level of the player's own the one the game screen plays next.</summary>
    public static void PlayOwn(LevelBase level)
    {
        isPracticeModeOn = false;
        m_current = level;
    }

    public static LevelBase currentLevel => isPracticeModeOn ? PracticeLevel.Instance : m_current;

    public static int currentLevelIndex => m_current == null ? 0 : m_current.index;
    public static int currentRegionIndex => m_current == null ? 0 : m_current.regionIndex;

    public static string levelTitle
    {
        get
        {
            if (isPracticeModeOn) return PRACTICE_TITLE;
            if (currentLevel == null) return "";
            return currentLevel.title;
        }
    }

    /// <summary>How many boxes of the machine the current level uses: all five in practice or builder mode.</summary>
    public static int currentSlotsAvailable => isPracticeModeOrBuilderOn ? 5 : m_current.getSlotsAvailable();

    /// <summary>The region's first level not yet passed, or its first level when all are.</summary>
    public static void SelectLevel(int regionIndex)
    {
        var levels = Difficulty.current.regions[regionIndex].levels;
        int chosen = 0;
        for (int i = 0; i < levels.Length; i++)
            if (levels[i].currentPlayStatus != PlayStatus.passed)
            {
                chosen = i;
                break;
            }
        SelectLevel(Difficulty.currentIndex, regionIndex, chosen);
    }

    public static void SelectLevel(int difficultyIndex, int regionIndex, int levelIndex)
    {
        SoundMaker.PrepareRegion(regionIndex);
        var asset = LoadLevelData(difficultyIndex, regionIndex, levelIndex);
        if (asset != null)
        {
            m_current = asset;
            return;
        }
        var regions = Difficulty.current.regions;
        if (regionIndex >= 0 && regionIndex < regions.Length && levelIndex >= 0 && levelIndex < regions[regionIndex].levels.Length)
            m_current = regions[regionIndex].levels[levelIndex];
    }

    public static void GotoNextLevel() => SelectLevel(Difficulty.currentIndex, Region.currentIndex, currentLevelIndex + 1);

    internal static void UnlockNextLevel()
    {
        if (!currentLevelIsLastInRegion) GamePrefs.UnlockLevel(currentLevelIndex + 1);
    }

    public static void ResetProgress()
    {
        foreach (var d in AllRegions.current.difficulties) d.ResetProgress();
    }

    public static string LevelFilename(int d, int r, int l) => string.Format(CultureInfo.InvariantCulture, LEVEL_PATH_FORMAT, d, r, l);

    public static string LevelFilename() => LevelFilename(Difficulty.currentIndex, Region.currentIndex, currentLevelIndex);

    /// <summary>The level asset, placed in the catalogue (region, indexes, the catalogue level's tips); null when missing or damaged.</summary>
    public static Builder.Level LoadLevelData(int d, int r, int l)
    {
        var level = LevelAsset.Load(LevelFilename(d, r, l), catalogue);
        if (level == null) return null;
        level.index = l;
        level.regionIndex = r;
        level.region = AllRegions.GetRegion(d, r);
        var placed = AllRegions.GetLevel(d, r, l);
        if (placed != null && (placed.tips == null || placed.tips.Length == 0)) placed.tips = TipsNamed(level.tipNames, level);
        level.tips = placed?.tips;
        return level;
    }

    /// <summary>The catalogue's tips with the asset's names; a name the catalogue lacks is logged and left out.</summary>
    static Tip[] TipsNamed(string[] names, Builder.Level level)
    {
        if (names == null || names.Length == 0 || AllTips.current == null) return Array.Empty<Tip>();
        var found = new List<Tip>(names.Length);
        foreach (var name in names)
        {
            var tip = AllTips.Find(name);
            if (tip != null) found.Add(tip);
            else Engine.Platform.Log.Warning($"Level {level.title}: no tip called \"{name}\"");
        }
        return found.ToArray();
    }

    public static Builder.Level LoadLevelData() => LoadLevelData(Difficulty.currentIndex, Region.currentIndex, currentLevelIndex);

    // The inventory's catalogue when a level screen exists; otherwise the one the scene carries.
    static AllPipesData catalogue => AllPipesData.current ?? FindObjectOfType<AllPipesData>(true);

    public static bool allLevelsUnlocked => isBuilderOn || (current != null && current.enableAllLevels);

    public static bool allLevelsArePassed
    {
        get
        {
            foreach (var r in regions)
                if (!r.allLevelsArePassed) return false;
            return true;
        }
    }

    /// <summary>Only the very first level of a difficulty.</summary>
    public static bool LevelIsTutorial(LevelData level) => level.region.index == 0 && level.index < tutorialLevels;

    public static Region[] regions => Difficulty.current.regions;
    public static Region region => regions[Region.currentIndex];
    public static LevelData[] levels => region.levels;
    public static LevelData level => levels[currentLevelIndex];

    public static bool currentLevelIsLastInRegion => currentLevelIndex >= regions[Region.currentIndex].levels.Length - 1;
    public static bool currentRegionIsLast => Region.currentIndex + 1 == regions.Length;
    public static bool currentLevelIsLastOfAll => currentLevelIsLastInRegion && currentRegionIsLast;
}
