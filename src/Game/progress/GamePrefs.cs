/*
 * Forwards static properties and methods to the one GameInfo held in saveInfo, so a write changes
 * that record in memory and the next read sees it. Nothing here puts the record into storage.
 * Status and stars are looked up by difficulty, region and level, in that order, and an index
 * outside the arrays throws. Code that replaces saveInfo must give it a record, since no member
 * checks for null.
 */
using PandaPipes.Engine.Scene;

namespace PandaPipes.Game;

/// <summary>Static access to the live progress record.</summary>
public class GamePrefs : Component
{
    /// <summary>The live record.</summary>
    public static GameInfo saveInfo = new();

    public static bool EnglishSignature
    {
        // Any number other than 1 reads as false, while the setter stores just 1 or 0.
        get => saveInfo.notation == 1;
        set => saveInfo.notation = value ? 1 : 0;
    }

    public static int Autotuners
    {
        get => saveInfo.autotunerNumber;
        set => saveInfo.autotunerNumber = value;
    }

    public static int Leaves
    {
        get => saveInfo.leafNumber;
        set => saveInfo.leafNumber = value;
    }

    public static int Coins
    {
        get => saveInfo.coins;
        set => saveInfo.coins = value;
    }

    public static float Volume
    {
        get => saveInfo.volume;
        set => saveInfo.volume = value;
    }

    public static bool Music
    {
        get => saveInfo.music;
        set => saveInfo.music = value;
    }

    public static bool SFX
    {
        get => saveInfo.sfx;
        set => saveInfo.sfx = value;
    }

    public static float MinutesInPracticeMode
    {
        get => saveInfo.minutesInPracticeMode;
        set => saveInfo.minutesInPracticeMode = value;
    }

    /// <summary>The stored number of a level's <see cref="playStatus"/>.</summary>
    public static int GetPlayStatus(int d, int r, int l, int defaultValue) => saveInfo.status[d, r, l];
    public static void SetPlayStatus(int d, int r, int l, int value) => saveInfo.status[d, r, l] = value;
    public static int GetStarsGiven(int d, int r, int l) => saveInfo.stars[d, r, l];
    public static void SetStarsGiven(int d, int r, int l, int value) => saveInfo.stars[d, r, l] = value;

    /// <summary>
    /// Only a stored 0 becomes 1; a level already at 2 stays at 2, so repeated calls lose no
    /// progress.
    /// </summary>
    public static void UnlockLevel(int d, int r, int l)
    {
        if (GetPlayStatus(d, r, l, 0) == 0) SetPlayStatus(d, r, l, 1);
    }

    /// <summary>
    /// Region.currentIndex starts at −1, so a region must be set first or the array lookup throws.
    /// </summary>
    public static void UnlockLevel(int l) => UnlockLevel(Difficulty.currentIndex, Region.currentIndex, l);

    /// <summary>The heart runs of the achievements join here with the full record.</summary>
    public static void LevelPassed(int d, int r, int l, int hearts) { }

    public static void LostHeart() { }
}
