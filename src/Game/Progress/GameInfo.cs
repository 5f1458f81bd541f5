using PandaPipes.Engine.Platform;
using System.Text.Json;
using System.Text.Json.Serialization;
using PandaPipes.Game.Overlays;
using PandaPipes.Game.Services;

namespace PandaPipes.Game.Progress;

/// <summary>
/// Everything the game remembers between runs. The fields are declared in the order of the keys of the stored
/// JSON (see <see cref="SaveJson"/>); constants and the derived lists are not stored.
/// </summary>
public sealed class GameInfo : ISaveRecord<GameInfo>
{
    public const int COUNT_DIFICULTY = 3;
    public const int REGIONS_BY_DIFICULTY = 4;
    public const int TOTAL_REGIONS = 12;

    public bool sfx;
    public bool music;
    public float volume;
    public int language;
    public int notation;
    public int hatID;
    public int maskID;
    public int coins;
    public List<int> storeSkins;
    public int autotunerNumber;
    public int leafNumber;
    public int lastRegion;
    public int lastDifficulty;
    public List<int> pandaSkinLooks;
    public int secondsInPractice;
    public int birdTaps;
    public int coinsFromBallons;
    public float minutesInPracticeMode;
    public List<LevelIndexes> levelsWith1Heart;
    public List<LevelIndexes> levelsWith3Hearts;
    public List<LevelInfo> easy1, easy2, easy3, easy4;
    public List<LevelInfo> medium1, medium2, medium3, medium4;
    public List<LevelInfo> hard1, hard2, hard3, hard4;
    public List<bool> tipsUnlocked;
    public List<bool> tipsSeen;

    public GameInfo()
    {
        tipsUnlocked = new List<bool>();
        tipsSeen = new List<bool>();
        music = true;
        sfx = true;
        minutesInPracticeMode = 0f;
        volume = 1f;
        language = 0;
        Reset();
    }

    /// <summary>Back to a new record, keeping the settings and the balloon and practice counters.</summary>
    public void Reset()
    {
        easy1 = NewRegion(); easy2 = NewRegion(); easy3 = NewRegion(); easy4 = NewRegion();
        medium1 = NewRegion(); medium2 = NewRegion(); medium3 = NewRegion(); medium4 = NewRegion();
        hard1 = NewRegion(); hard2 = NewRegion(); hard3 = NewRegion(); hard4 = NewRegion();
        for (int i = 0; i < TOTAL_REGIONS; i++) GetLevelInfo(i, 0).status = (int)PlayStatus.unlocked;
        tipsSeen = new List<bool>();
        tipsUnlocked = new List<bool>();
        coins = 0;
        hatID = -1;
        maskID = -1;
        storeSkins = new List<int>();
        autotunerNumber = 0;
        leafNumber = 0;
        pandaSkinLooks = new List<int>();
        birdTaps = 0;
        levelsWith1Heart = new List<LevelIndexes>();
        levelsWith3Hearts = new List<LevelIndexes>();
        if (AllTips.current != null) InitTipsData();
    }

    internal static List<LevelInfo> NewRegion()
    {
        var list = new List<LevelInfo>(AllRegions.LEVELS_IN_REGIONS);
        for (int i = 0; i < AllRegions.LEVELS_IN_REGIONS; i++) list.Add(new LevelInfo());
        return list;
    }

    /// <summary>
    /// One flag of each kind per tip. A record saved before tips were added to the catalogue gets the new ones
    /// too, so that every tip of the catalogue has its flags.
    /// </summary>
    public void InitTipsData()
    {
        int n = AllTips.current != null ? AllTips.current.list.Length : 0;
        if (n <= 0) return;
        while (tipsUnlocked.Count < n) tipsUnlocked.Add(false);
        while (tipsSeen.Count < n) tipsSeen.Add(false);
    }

    /// <summary>The region lists in stored order: easy1–easy4, medium1–medium4, hard1–hard4.</summary>
    public List<LevelInfo> RegionList(int infoIndex) => infoIndex switch
    {
        0 => easy1, 1 => easy2, 2 => easy3, 3 => easy4,
        4 => medium1, 5 => medium2, 6 => medium3, 7 => medium4,
        8 => hard1, 9 => hard2, 10 => hard3, 11 => hard4,
        _ => null,
    };

    internal void SetRegionList(int infoIndex, List<LevelInfo> list)
    {
        switch (infoIndex)
        {
            case 0: easy1 = list; break; case 1: easy2 = list; break; case 2: easy3 = list; break; case 3: easy4 = list; break;
            case 4: medium1 = list; break; case 5: medium2 = list; break; case 6: medium3 = list; break; case 7: medium4 = list; break;
            case 8: hard1 = list; break; case 9: hard2 = list; break; case 10: hard3 = list; break; case 11: hard4 = list; break;
        }
    }

    /// <summary>Entry <paramref name="levelIndex"/> of region list <paramref name="infoIndex"/>; null when there is none.</summary>
    public LevelInfo GetLevelInfo(int infoIndex, int levelIndex)
    {
        var list = RegionList(infoIndex);
        return list != null && levelIndex >= 0 && levelIndex < list.Count ? list[levelIndex] : null;
    }

    public LevelInfo GetLevel(int d, int r, int l) => GetLevelInfo(r + d * REGIONS_BY_DIFICULTY, l);

    [JsonIgnore] public List<LevelInfo> levelsPassed => levelsWhich(info => info.status == (int)PlayStatus.passed);
    [JsonIgnore] public List<LevelInfo> levelsWith3Stars => levelsWhich(info => info.stars == 3);

    public List<LevelInfo> levelsWhich(Func<LevelInfo, bool> filter)
    {
        var found = new List<LevelInfo>();
        for (int i = 0; i < TOTAL_REGIONS; i++)
            foreach (var info in RegionList(i))
                if (filter(info)) found.Add(info);
        return found;
    }

    public void LevelPassedWith3Hearts(LevelIndexes indexes) =>
        CheckPassedLevelsList(indexes, levelsWith3Hearts, list => list.Count == 10, GamesServiceID.achievement_perfectionist);

    public void LevelPassedWith1Heart(LevelIndexes indexes) =>
        CheckPassedLevelsList(indexes, levelsWith1Heart, list => list.Count == 3, GamesServiceID.achievement_by_a_hair);

    /// <summary>Replaying a level of the run starts a new run with it.</summary>
    public void CheckPassedLevelsList(LevelIndexes indexes, List<LevelIndexes> list, Func<List<LevelIndexes>, bool> comparison, string achievement)
    {
        if (list.Contains(indexes)) list.Clear();
        list.Add(indexes);
        if (comparison(list)) SaveGame.UnlockingAchievement(achievement);
    }

    public string ToJson() => JsonSerializer.Serialize(this, SaveJson.Default.GameInfo);

    /// <summary>
    /// Reads a stored record. Keys that are missing (or lists that are null) keep the new record's values, keys it
    /// does not know are ignored, values of the wrong type refuse the whole text.
    /// </summary>
    public static bool TryFromJson(string json, out GameInfo record, out string problem)
    {
        record = null;
        problem = null;
        if (string.IsNullOrWhiteSpace(json)) { problem = "the text is empty"; return false; }
        try
        {
            var read = JsonSerializer.Deserialize(json, SaveJson.Default.GameInfo);
            if (read == null) { problem = "the text is null, not a record"; return false; }
            read.FillMissing();
            record = read;
            return true;
        }
        catch (Exception e) when (StorageLimits.IsReadFailure(e))
        {
            problem = e.Message;
            return false;
        }
    }

    /// <summary>Values outside their rules are brought inside them; each change is described.</summary>
    public List<string> KeepInRange() => GameInfoRanges.Apply(this);

    // A null list in the text is taken as missing.
    void FillMissing()
    {
        var fresh = new GameInfo();
        storeSkins ??= fresh.storeSkins;
        pandaSkinLooks ??= fresh.pandaSkinLooks;
        levelsWith1Heart ??= fresh.levelsWith1Heart;
        levelsWith3Hearts ??= fresh.levelsWith3Hearts;
        tipsUnlocked ??= fresh.tipsUnlocked;
        tipsSeen ??= fresh.tipsSeen;
        for (int i = 0; i < TOTAL_REGIONS; i++)
        {
            var list = RegionList(i);
            if (list == null) { SetRegionList(i, fresh.RegionList(i)); continue; }
            // A list cut short keeps the levels it has and gets new-record entries for the rest.
            for (int l = list.Count; l < AllRegions.LEVELS_IN_REGIONS; l++) list.Add(fresh.RegionList(i)[l]);
        }
    }
}
