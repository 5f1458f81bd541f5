using PandaPipes.Engine.Platform;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Overlays;
using PandaPipes.Game.Services;
using PandaPipes.Game.Store;
using PandaPipes.Game.UI;

namespace PandaPipes.Game.Progress;

/// <summary>
/// The progress holder: one instance that outlives scene loads and holds the live record, <see cref="saveInfo"/>.
/// Its static operations are the only way the game reads or changes the record; some of them report
/// achievements as they go.
/// </summary>
public sealed class GamePrefs : Component
{
    public static GamePrefs current { get => ProgressState.current.gamePrefs; set => ProgressState.current.gamePrefs = value; }

    /// <summary>
    /// The live record. A new record stands in until the first read answers; it is replaced, never merged, on
    /// every reload.
    /// </summary>
    public static GameInfo saveInfo { get => ProgressState.current.saveInfo; set => ProgressState.current.saveInfo = value; }

    /// <summary>Set from <c>--lang</c>: used (and stored) in place of the stored language.</summary>
    public static GameLanguage commandLineLanguage { get => ProgressState.current.commandLineLanguage; set => ProgressState.current.commandLineLanguage = value; }

    static bool s_recordRead { get => ProgressState.current.recordRead; set => ProgressState.current.recordRead = value; }

    public bool bypass;
    public GameInfo gameInfo;
    public int looksToFashionAchievement = 4;
    public float hoursToCreativeAchievement = 10f;

    /// <summary>True once a read has given the record of this run.</summary>
    public static bool recordRead => s_recordRead;

    protected override void Awake()
    {
        if (current != null && current != this)
        {
            Destroy(sceneObject);
            return;
        }
        current = this;
        saveInfo = new GameInfo();
        s_recordRead = false;
        SaveGame.saveReload += OnSaveReload;
        SaveGame.CheckRecordsAs<GameInfo>();
        AdsController.Install();
        SaveGame.Initialize();
        DontDestroyOnLoad(sceneObject);
    }

    protected override void OnDestroy()
    {
        if (current != this) return;
        Save();
        SaveGame.saveReload -= OnSaveReload;
    }

    void OnSaveReload()
    {
        saveInfo = bypass ? gameInfo ?? new GameInfo() : SaveGame.Get(new GameInfo());
        s_recordRead = true;

        if (commandLineLanguage != GameLanguage.None) Language = commandLineLanguage;
        if (Language != GameLanguage.None) TextManager.LoadLanguage(Language);
        else
        {
            var chosen = TextManager.FromSystemLanguage(Application.systemLanguage);
            TextManager.LoadLanguage(chosen);
            Language = chosen;
        }
        StandardTextField.UpdateAllLabels();

        saveInfo.InitTipsData();
        AllTips.Init();
    }

    /// <summary>
    /// Hands the record to the save layer. Nothing is saved before the first read of the run has answered, so
    /// the stand-in record never replaces the stored one.
    /// </summary>
    public static void Save()
    {
        if (current == null || current.bypass || saveInfo == null) return;
        if (!s_recordRead)
        {
            Log.Info("Save skipped: the saved record has not been read yet.");
            return;
        }
        SaveGame.Set(saveInfo);
    }

    // ---- plain accessors ----

    public static int Coins { get => saveInfo.coins; set => saveInfo.coins = value; }
    public static float Volume { get => saveInfo.volume; set => saveInfo.volume = value; }
    public static bool Music { get => saveInfo.music; set => saveInfo.music = value; }
    public static bool SFX { get => saveInfo.sfx; set => saveInfo.sfx = value; }
    public static bool EnglishSignature { get => saveInfo.notation == 1; set => saveInfo.notation = value ? 1 : 0; }
    public static GameLanguage Language { get => (GameLanguage)saveInfo.language; set => saveInfo.language = (int)value; }
    public static int Leaves { get => saveInfo.leafNumber; set => saveInfo.leafNumber = value; }
    public static int Autotuners { get => saveInfo.autotunerNumber; set => saveInfo.autotunerNumber = value; }

    public static bool GetTipUnlocked(int tipIndex, bool defaultValue) => Flag(saveInfo.tipsUnlocked, tipIndex, defaultValue);
    public static void SetTipUnlocked(int tipIndex, bool value) => SetFlag(saveInfo.tipsUnlocked, tipIndex, value);
    public static bool GetTipSeen(int tipIndex, bool defaultValue) => Flag(saveInfo.tipsSeen, tipIndex, defaultValue);
    public static void SetTipSeen(int tipIndex, bool value) => SetFlag(saveInfo.tipsSeen, tipIndex, value);

    // A tip beyond the stored flags (one added to the catalogue after the record was made) reads as the default
    // and gets its flag when it is set.
    static bool Flag(List<bool> flags, int i, bool defaultValue) => i >= 0 && i < flags.Count ? flags[i] : defaultValue;

    static void SetFlag(List<bool> flags, int i, bool value)
    {
        if (i < 0) return;
        while (flags.Count <= i) flags.Add(false);
        flags[i] = value;
    }

    public static bool AvailableSkin(int index) => saveInfo.storeSkins.Contains(index);

    public static int GetPlayStatus(int d, int r, int l, int defaultValue) => Entry(d, r, l).status;
    public static int GetStarsGiven(int d, int r, int l) => Entry(d, r, l).stars;

    static LevelInfo Entry(int d, int r, int l) =>
        saveInfo.GetLevel(d, r, l) ?? throw new ArgumentOutOfRangeException(nameof(l), $"There is no level ({d}, {r}, {l}) in the record.");

    // ---- operations with effects ----

    public static void SetPlayStatus(int d, int r, int l, int value)
    {
        Entry(d, r, l).status = value;
        SaveGame.IncrementAchievement(GamesServiceID.achievement_soloist, saveInfo.levelsPassed.Count);
    }

    public static void SetStarsGiven(int d, int r, int l, int value)
    {
        Entry(d, r, l).stars = value;
        if (value == 3)
        {
            SaveGame.UnlockingAchievement(GamesServiceID.achievement_good_start);
            SaveGame.IncrementAchievement(GamesServiceID.achievement_perfect_pitch, saveInfo.levelsWith3Stars.Count);
        }
        if (value == 0) SaveGame.UnlockingAchievement(GamesServiceID.achievement_dark_skies);
    }

    public static void UnlockLevel(int d, int r, int l)
    {
        if (Entry(d, r, l).status == (int)PlayStatus.locked) SetPlayStatus(d, r, l, (int)PlayStatus.unlocked);
    }

    public static void UnlockLevel(int l) => UnlockLevel(Difficulty.currentIndex, Region.currentIndex, l);

    /// <summary>A level was completed with this many hearts left (before it is marked passed).</summary>
    public static void LevelPassed(int d, int r, int l, int hearts)
    {
        var indexes = new LevelIndexes(d, r, l);
        if (hearts == 3) saveInfo.LevelPassedWith3Hearts(indexes);
        if (hearts == 1) saveInfo.LevelPassedWith1Heart(indexes);
        else saveInfo.levelsWith1Heart = new List<LevelIndexes>();
    }

    /// <summary>The first heart of an attempt was lost.</summary>
    public static void LostHeart() => saveInfo.levelsWith3Hearts = new List<LevelIndexes>();

    public static void TappedBird()
    {
        saveInfo.birdTaps = SafeTime.AddCount(saveInfo.birdTaps, 1);
        SaveGame.IncrementAchievement(GamesServiceID.achievement_birds_in_flight, saveInfo.birdTaps);
    }

    /// <summary>Counts coins collected from balloons (the balloon adds them to the coins itself).</summary>
    public static void GotCoinsFromBalloons(int ammount)
    {
        saveInfo.coinsFromBallons = SafeTime.AddCount(saveInfo.coinsFromBallons, ammount);
        SaveGame.IncrementAchievement(GamesServiceID.achievement_collector, saveInfo.coinsFromBallons);
    }

    public static float MinutesInPracticeMode
    {
        get => saveInfo.minutesInPracticeMode;
        set
        {
            saveInfo.minutesInPracticeMode = value;
            // In hundredths of the target hours: 100 steps are the whole target.
            SaveGame.IncrementAchievement(GamesServiceID.achievement_creative, (int)MathF.Floor(1.6666666f / hoursToCreative * value));
        }
    }

    public static int HatID
    {
        get => saveInfo.hatID;
        set
        {
            saveInfo.hatID = value;
            CheckForNewLooks(value);
            SkinManager.UpdateHat();
        }
    }

    public static int MaskID
    {
        get => saveInfo.maskID;
        set
        {
            saveInfo.maskID = value;
            CheckForNewLooks(value);
            SkinManager.UpdateMask();
        }
    }

    static float hoursToCreative => current != null ? current.hoursToCreativeAchievement : 10f;
    static int looksToFashion => current != null ? current.looksToFashionAchievement : 4;

    static void CheckForNewLooks(int id)
    {
        if (id == -1 || saveInfo.pandaSkinLooks.Contains(id)) return;
        saveInfo.pandaSkinLooks.Add(id);
        if (saveInfo.pandaSkinLooks.Count >= looksToFashion)
            SaveGame.UnlockingAchievement(GamesServiceID.achievement_fashionist);
    }

    public static void UnlockSkin(int index)
    {
        if (saveInfo.storeSkins.Contains(index)) return;
        saveInfo.storeSkins.Add(index);
        if (saveInfo.storeSkins.Count == StoreUI.totalSkins)
            SaveGame.UnlockingAchievement(GamesServiceID.achievement_compulsive_buyer);
    }

    /// <summary>Everything but the settings and the balloon and practice counters back to a new record.</summary>
    public static void ResetGame()
    {
        if (AllRegions.current != null) LevelManager.ResetProgress();
        AllTips.ResetTips();
        saveInfo.Reset();
        // The new record wears nothing: every panda takes its hat and mask off too.
        SkinManager.UpdateMask();
        SkinManager.UpdateHat();
    }
}
