using PandaPipes.Engine.Scene;
using PandaPipes.Game.UI;

namespace PandaPipes.Game.Progress;

/// <summary>
/// What one world keeps of the progress: the record and its holder, the save buffer and the sign-in, the catalogue
/// being browsed, the played time. The world makes it on first use, so every new world (and every test) starts from
/// these values; the classes that use a field keep their own static name for it as a forward.
/// </summary>
public sealed class ProgressState
{
    static readonly PerWorld<ProgressState> _cell = new(() => new ProgressState());

    /// <summary>The current world's.</summary>
    public static ProgressState current => _cell.Value;

    // AllRegions
    internal AllRegions allRegions;

    // Difficulty
    internal Difficulty difficulty;

    // GamePrefs
    internal GamePrefs gamePrefs;
    internal GameInfo saveInfo = new GameInfo();
    internal GameLanguage commandLineLanguage = GameLanguage.None;
    internal bool recordRead;

    // PlayedTime
    internal float lastRealtimeSinceStartup;

    // Region
    internal int currentIndex = -1;

    // SaveGame
    internal string bufferData;
    internal Action saveReload;
    internal Action<string> recordLost;
    internal string lostRecord;
    internal Func<string, string> recordCheck;
    internal string lastKeptAside;
    internal string lastClamped;

    // SaveGame.Login
    internal SaveGame.Login.Status status = SaveGame.Login.Status.SignOut;

    // SaveGameManager
    internal SaveGameManager saveGameManager;
}
