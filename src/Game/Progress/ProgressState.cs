using PandaPipes.Engine.Scene;
using PandaPipes.Game.UI;

namespace PandaPipes.Game.Progress;

/// <summary>
/// What one world keeps of the progress: the record and its holder, the save buffer and the sign-in, the catalogue
/// being browsed, the played time.
/// </summary>
public sealed class ProgressState : WorldState<ProgressState>
{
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

    // SaveGameLocal: the last entry written, which the store hands back as it was given
    internal (string key, string text, InternalData entry) lastWritten;

    // SaveGame.Login
    internal SaveGame.Login.Status status = SaveGame.Login.Status.SignOut;

    // SaveGameManager
    internal SaveGameManager saveGameManager;
}
