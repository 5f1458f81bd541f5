using PandaPipes.Engine.Scene;
using PandaPipes.Game.Progress;
using PandaPipes.Game.UI;

namespace PandaPipes.Content;

/// <summary>
/// The level catalogue as the scene carries it: three difficulties of four regions of eighteen levels, with the
/// difficulty title keys and the star totals at which each region opens (region 0 needs none).
/// </summary>
public static class CatalogueBuilder
{
    public static readonly string[] DIFFICULTY_TITLE_KEYS = TextKeys.DIFFICULTY_TITLES;

    /// <summary>Stars of the difficulty needed to open regions 0..3.</summary>
    public static readonly int[] REGION_STARS_NEEDED = { 0, 30, 66, 108 };

    public static AllRegions Build(Transform parent)
    {
        var root = new SceneObject("All regions", parent);
        var all = root.AddComponent<AllRegions>();
        for (int d = 0; d < DIFFICULTY_TITLE_KEYS.Length; d++)
        {
            var difficulty = new SceneObject(DIFFICULTY_TITLE_KEYS[d], root.transform).AddComponent<Difficulty>();
            difficulty.titleKey = DIFFICULTY_TITLE_KEYS[d];
            for (int r = 0; r < REGION_STARS_NEEDED.Length; r++)
            {
                var region = new SceneObject($"Region {r}", difficulty.transform).AddComponent<Region>();
                region.index = r;
                region.starsNeeded = REGION_STARS_NEEDED[r];
                region.comingSoon = false;
                for (int l = 0; l < AllRegions.LEVELS_IN_REGIONS; l++)
                    new SceneObject($"Level {l + 1}", region.transform).AddComponent<LevelData>();
            }
        }
        return all;
    }
}
