using PandaPipes.Engine.Scene;
using PandaPipes.Game.UI;

namespace PandaPipes.Game.Progress;

/// <summary>One difficulty of the catalogue: its regions, its title and the star total that opens them.</summary>
public class Difficulty : Component
{
    /// <summary>The difficulty the player is browsing.</summary>
    public static Difficulty current { get => ProgressState.current.difficulty; set => ProgressState.current.difficulty = value; }

    public Region[] regions = Array.Empty<Region>();
    /// <summary>Localisation key of the title.</summary>
    public string titleKey;
    /// <summary>0 easy, 1 medium, 2 hard; set by the catalogue root.</summary>
    public int index;
    /// <summary>Stars of all its levels, as last counted by <see cref="UpdateStarsNumber"/>.</summary>
    public int stars;

    protected override void Awake() => regions = AllRegions.ChildrenOf<Region>(transform);

    public static int currentIndex => current.index;

    public static int StarsToLastRegionUnlockedIndex(int stars) => StarsToLastRegionUnlockedIndex(stars, current);

    /// <summary>The last region whose threshold <paramref name="stars"/> meets; −1 when not even the first one's.</summary>
    public static int StarsToLastRegionUnlockedIndex(int stars, Difficulty diff)
    {
        for (int i = 0; i < diff.regions.Length; i++)
            if (diff.regions[i].starsNeeded > stars) return i - 1;
        return diff.regions.Length - 1;
    }

    public void UpdateStarsNumber()
    {
        stars = 0;
        for (int r = 0; r < regions.Length; r++)
        {
            int sum = 0;
            for (int l = 0; l < regions[r].levels.Length; l++) sum += GamePrefs.GetStarsGiven(index, r, l);
            regions[r].stars = sum;
            stars += sum;
        }
    }

    /// <summary>No stars anywhere and only the first level open.</summary>
    public void ResetProgress()
    {
        for (int r = 0; r < regions.Length; r++)
            for (int l = 0; l < regions[r].levels.Length; l++)
            {
                GamePrefs.SetStarsGiven(index, r, l, 0);
                GamePrefs.SetPlayStatus(index, r, l, (int)(r == 0 && l == 0 ? PlayStatus.unlocked : PlayStatus.locked));
            }
        UpdateStarsNumber();
    }

    public bool allLevelsArePassed
    {
        get
        {
            foreach (var r in regions)
                if (!r.allLevelsArePassed) return false;
            return true;
        }
    }

    public string title => TextManager.GetText(titleKey);
}
