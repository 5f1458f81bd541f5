using PandaPipes.Engine.Scene;
using PandaPipes.Game.Machine;
using PandaPipes.Game.Overlays;
using PandaPipes.Game.Play;
using PandaPipes.Game.Services;

namespace PandaPipes.Game.Progress;

/// <summary>
/// A level the game can play: its place in the catalogue, the tips it unlocks, the snail's time, and what solves it.
/// Its play status and stars live in the progress record and are read through <see cref="GamePrefs"/>.
/// </summary>
public abstract class LevelBase : Component
{
    public Region region;
    public Tip[] tips;
    /// <summary>Seconds the snail needs to reach the end of its track.</summary>
    public float snailArrivalTime = 45f;
    /// <summary>Position within its region, 0–17.</summary>
    public int index;
    public int regionIndex;
    public int difficultyIndex;

    /// <summary>The note each used slot must sound, slot by slot.</summary>
    public abstract int[] getExpectedLengths();
    /// <summary>The pipes that solve slot <paramref name="slotIndex"/>, bottom first.</summary>
    public abstract PipeData[] getExpectedPipes(int slotIndex);
    /// <summary>The steps the teacher plays and the machine must sound, in order.</summary>
    public abstract MusicStep[] getMelody();
    /// <summary>The level's inventory.</summary>
    public abstract PipeData[] getPipes();
    /// <summary>How many of the machine's slots the level uses (the first ones).</summary>
    public abstract int getSlotsAvailable();

    public PlayStatus currentPlayStatus
    {
        get => (PlayStatus)GamePrefs.GetPlayStatus(region.difficulty.index, region.index, index, (int)PlayStatus.locked);
        set => GamePrefs.SetPlayStatus(region.difficulty.index, region.index, index, (int)value);
    }

    public int starsGiven
    {
        get => GamePrefs.GetStarsGiven(region.difficulty.index, region.index, index);
        set => GamePrefs.SetStarsGiven(region.difficulty.index, region.index, index, value);
    }

    public bool isLocked => currentPlayStatus == PlayStatus.locked;
    // A passed level is unlocked too.
    public bool isUnlocked => currentPlayStatus != PlayStatus.locked;
    public bool isPassed => currentPlayStatus == PlayStatus.passed;

    public void Unlock()
    {
        if (currentPlayStatus == PlayStatus.locked) currentPlayStatus = PlayStatus.unlocked;
    }

    public void UnlockTips()
    {
        if (tips == null) return;
        foreach (var tip in tips)
            if (tip != null) AllTips.UnlockTip(tip.index);
    }

    /// <summary>Records a won attempt: achievements, best stars, the passed status, and the next level opened.</summary>
    public void SetAsPassed()
    {
        if (stacksPipes) SaveGame.UnlockingAchievement(GamesServiceID.achievement_builder);
        if (hasSpecialPipes) SaveGame.UnlockingAchievement(GamesServiceID.achievement_luthier);
        starsGiven = Math.Max(PlayData.stars, starsGiven);
        difficulty.UpdateStarsNumber();
        currentPlayStatus = PlayStatus.passed;
        LevelManager.UnlockNextLevel();
    }

    /// <summary>The machine's box <paramref name="i"/> shows the note the level expects there.</summary>
    public bool SlotIsWellPlaced(int i) => Level.game.machine.boxes[i].currentNote == getExpectedLengths()[i];

    /// <summary>Levels are numbered 1–72 within a difficulty.</summary>
    public int number => index + regionIndex * AllRegions.LEVELS_IN_REGIONS + 1;

    public virtual string title => difficulty.title + " " + number;

    /// <summary>How the level is named in the record of played steps: difficulty, region and level, "1_2_07".</summary>
    public virtual string recordName => region == null ? name : $"{region.difficulty.index}_{region.index}_{index:00}";

    public Difficulty difficulty => region.difficulty;

    public bool stacksPipes
    {
        get
        {
            int n = getSlotsAvailable();
            for (int slot = 0; slot < n; slot++)
                if (getExpectedPipes(slot).Length > 1) return true;
            return false;
        }
    }

    public bool hasSpecialPipes
    {
        get
        {
            foreach (var p in getPipes())
                if (p.effect.type != PipeEffectType.demitones) return true;
            return false;
        }
    }
}
