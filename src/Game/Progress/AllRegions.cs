/*
 * Holds the root of the level catalogue and finds regions and levels by index. Awake publishes the
 * instance through ProgressState and collects the difficulties from the scene hierarchy, so
 * GetRegion and GetLevel work only after it has run.
 */
using PandaPipes.Engine.Scene;

namespace PandaPipes.Game.Progress;

/// <summary>The root of the level catalogue: three difficulties of four regions of eighteen levels.</summary>
public class AllRegions : Component
{
    public const int LEVELS_IN_REGIONS = 18;

    public static AllRegions current { get => ProgressState.current.allRegions; set => ProgressState.current.allRegions = value; }

    public Difficulty[] difficulties = Array.Empty<Difficulty>();

    protected override void Awake()
    {
        current = this;
        difficulties = ChildrenOf<Difficulty>(transform);
        // A difficulty's place among the children becomes the index it uses to address the saved
        // record, so reordering them would attach saved stars to other levels.
        for (int i = 0; i < difficulties.Length; i++) difficulties[i].index = i;
    }

    public static Region GetRegion(int difficultyIndex, int regionIndex) =>
        current.difficulties[difficultyIndex].regions[regionIndex];

    public static LevelData GetLevel(int difficultyIndex, int regionIndex, int levelIndex) =>
        GetRegion(difficultyIndex, regionIndex).levels[levelIndex];

    /// <summary>
    /// True as well when there are no difficulties, since no entry fails the test.
    /// </summary>
    public static bool allDifficultiesArePassed
    {
        get
        {
            foreach (var d in current.difficulties)
                if (!d.allLevelsArePassed) return false;
            return true;
        }
    }

    /// <summary>The T components of the direct children, in hierarchy order.</summary>
    internal static T[] ChildrenOf<T>(Transform parent) where T : class
    {
        var found = new List<T>();
        for (int i = 0; i < parent.childCount; i++)
        {
            var c = parent.GetChild(i).sceneObject.GetComponent<T>();
            if (c != null) found.Add(c);
        }
        return found.ToArray();
    }
}
