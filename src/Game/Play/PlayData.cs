using System.Collections;
using PandaPipes.Engine.Coroutines;
using PandaPipes.Engine.Platform;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Audio;
using PandaPipes.Game.Editor;
using PandaPipes.Game.Machine;
using PandaPipes.Game.Overlays;
using PandaPipes.Game.Progress;
using PandaPipes.Game.Screens;
using PandaPipes.Game.Services;
using PandaPipes.Game.Statistics;
using PandaPipes.Game.UI;

namespace PandaPipes.Game.Play;

/// <summary>
/// The referee of a level attempt: the machine hands it every step it sounds, in playing order; it matches them
/// against the level's melody, takes a heart for a wrong step and, when the machine has finished, declares
/// victory or defeat. It owns the attempt's star flags and shows an interstitial after every fourth attempt.
/// </summary>
public class PlayData : Component
{
    public const int MAX_HEARTS = 3;
    public const int MAX_STARS = 3;
    public const int CONTINUE_WINS = 4;
    public const string INTERSTITIAL_LOG = "Show Interstitial";
    public const string NINTH_CHORD_LOG = "<size=30><b>¡Novena!</b></size>";

    /// <summary>Finished attempts, won or lost, since the last interstitial. Lives for the run of the app.</summary>
    public static int s_continueWinsCount { get => PlaySession.current.continueWinsCount; set => PlaySession.current.continueWinsCount = value; }
    /// <summary>The hint bird's hint was paid with a star.</summary>
    public static bool hummingBird { get => PlaySession.current.hummingBird; set => PlaySession.current.hummingBird = value; }
    public static bool snailReachedEnd { get => PlaySession.current.snailReachedEnd; set => PlaySession.current.snailReachedEnd = value; }
    public static bool snailStar { get => PlaySession.current.snailStar; set => PlaySession.current.snailStar = value; }
    public static bool heartStar { get => PlaySession.current.heartStar; set => PlaySession.current.heartStar = value; }
    public static bool birdStar { get => PlaySession.current.birdStar; set => PlaySession.current.birdStar = value; }
    /// <summary>The hearts ran out; the defeat starts when the machine finishes.</summary>
    public static bool levelFailed { get => PlaySession.current.levelFailed; set => PlaySession.current.levelFailed = value; }

    /// <summary>Index in the melody of the last step matched in the current playing; −1 for none.</summary>
    public int lastCorrectStep = -1;
    /// <summary>The current playing has had no wrong step.</summary>
    public bool soFarSoGood;
    /// <summary>Every step entered since the current playing began.</summary>
    // Room for more steps than one playing sounds (five boxes, each a few times), so a note never grows it.
    public List<MusicStep> stepsSoFar = new(STEPS_CAPACITY);
    const int STEPS_CAPACITY = 32;
    /// <summary>Seconds between the victory animations and the stats screen.</summary>
    public float delayAfterWinning = 1f;

    int _hearts;

    public static int stars => (birdStar ? 1 : 0) + (snailStar ? 1 : 0) + (heartStar ? 1 : 0);

    // The level's melody, read once per level: a level works it out from its slots, a new array at every call.
    // The builder edits its level as it goes, so there it is read afresh.
    MusicStep[] _melody = Array.Empty<MusicStep>();
    LevelBase _melodyOf;

    MusicStep[] melody
    {
        get
        {
            var level = LevelManager.currentLevel;
            if (level == null) return Array.Empty<MusicStep>();
            if (level != _melodyOf || LevelManager.isBuilderOn)
            {
                _melody = level.getMelody() ?? Array.Empty<MusicStep>();
                _melodyOf = level;
            }
            return _melody;
        }
    }

    /// <summary>The step the machine must sound next; the empty step once the melody is complete.</summary>
    public MusicStep nextExpectedStep
    {
        get
        {
            var m = melody;
            int next = lastCorrectStep + 1;
            return next >= 0 && next < m.Length ? m[next] : new MusicStep();
        }
    }

    public int hearts
    {
        get => _hearts;
        set
        {
            _hearts = value;
            var gui = Level.gui;
            if (gui != null) gui.currentHearts = value;
            if (value == 2)
            {
                if (AllTips.current != null) TipCard.Trigger(AllTips.current.birdTip);
                GamePrefs.LostHeart();
            }
            if (value <= 0) LevelFailed();
        }
    }

    /// <summary>A new attempt: three hearts, every flag cleared, matched from the first step.</summary>
    public void LoadLevel()
    {
        if (Difficulty.current != null) Stars.previousStars = Difficulty.current.stars;
        hearts = MAX_HEARTS;
        hummingBird = false;
        snailReachedEnd = false;
        lastCorrectStep = -1;
        snailStar = false;
        heartStar = false;
        birdStar = false;
        levelFailed = false;
        if (LevelManager.currentLevel != null) LevelManager.currentLevel.UnlockTips();
        // Read now, not at the first note.
        _melodyOf = null;
        _ = melody;
        SaveGame.IncrementAchievement(GamesServiceID.achievement_traveler, Region.currentIndex);
    }

    /// <summary>The machine begins a playing: it is matched from the melody's first step.</summary>
    public void StartListening()
    {
        soFarSoGood = true;
        lastCorrectStep = -1;
        // Emptied rather than replaced: once it has grown to a playing's length, a note adds no garbage.
        stepsSoFar.Clear();
    }

    /// <summary>One step, handed over at the moment the machine starts to sound it.</summary>
    public void EnterPlayerNote(MusicStep step)
    {
        if (LevelManager.isBuilderOn) return;
        if (LevelManager.isPracticeModeOn)
        {
            // Practice listens to what is heard: an empty box, or one holding rings alone, adds no step.
            if (step.a == 0) return;
            stepsSoFar.Add(step);
            if (SequenceIs9thChord(stepsSoFar))
            {
                Log.Info(NINTH_CHORD_LOG);
                SaveGame.UnlockingAchievement(GamesServiceID.achievement_composer);
            }
            return;
        }
        stepsSoFar.Add(step);
        if (!soFarSoGood) return;
        // Silent slots after the end of the melody do no harm.
        bool accepted = step.a == 0 && lastCorrectStep + 1 >= melody.Length;
        var expected = nextExpectedStep;
        if (!accepted && step != expected)
        {
            RecordStep(step, true);
            WrongNote(step, expected);
            return;
        }
        RecordStep(step, !accepted);
        SaveGame.IncrementEvent(GamesServiceID.event_hit_the_right_note);
        AcnowledgeNoteAsCorrect();
    }

    // Each judged step goes to the record of played steps with the note asked for just before it; silent slots
    // after the end of the melody ask for nothing and are left out.
    void RecordStep(MusicStep played, bool judged)
    {
        var recorder = StepRecorder.current;
        if (recorder == null || !judged) return;
        var m = melody;
        int next = lastCorrectStep + 1;
        if (next >= m.Length) return;
        int? previous = lastCorrectStep >= 0 ? m[lastCorrectStep].a : null;
        recorder.Record(new PlayedStep(PlayedStep.ToMs(DateTime.UtcNow), levelName, m[next].a, played.a, previous, played == m[next]));
    }

    string m_levelName;
    LevelBase m_levelNameOf;

    // Made once per level, not at every step.
    string levelName
    {
        get
        {
            var level = LevelManager.currentLevel;
            if (level != m_levelNameOf)
            {
                m_levelNameOf = level;
                m_levelName = level == null ? "" : level.recordName;
            }
            return m_levelName;
        }
    }

    void AcnowledgeNoteAsCorrect()
    {
        var teacher = Game.teacher;
        if (teacher != null) teacher.StartListening();
        lastCorrectStep += 1;
    }

    void WrongNote(MusicStep played, MusicStep expected)
    {
        soFarSoGood = false;
        var teacher = Game.teacher;
        if (teacher != null) teacher.WrongNote();
        var game = Level.game;
        if (game != null && game.machine != null)
        {
            game.machine.LoseHeart();
            game.machine.ShowWrongStep(played, expected);
        }
        hearts = hearts - 1;
        // The next playing must match the melody from its first step again.
        lastCorrectStep = -1;
    }

    void LevelFailed()
    {
        SaveGame.UnlockingAchievement(GamesServiceID.achievement_bad_luck);
        if (Level.current != null) Level.current.collidersEnabled = false;
        levelFailed = true;
    }

    /// <summary>The machine has started its last step.</summary>
    public void FinishMelody()
    {
        if (LevelManager.isPracticeModeOrBuilderOn) return;
        if (soFarSoGood && lastCorrectStep >= melody.Length - 1) LevelCompleted();
        else if (levelFailed) StartCoroutine(Defeat());
    }

    public const string PASSED_LOG = "Level passed: ";

    public void LevelCompleted()
    {
        if (Level.current != null) Level.current.collidersEnabled = false;
        snailStar = !snailReachedEnd;
        heartStar = hearts == MAX_HEARTS;
        birdStar = !hummingBird;
        var level = LevelManager.currentLevel;
        // A level of the player's own is won for the practice: no stars, coins or levels change.
        if (LevelManager.isOwnLevel)
        {
            StartCoroutine(Victory());
            return;
        }
        StatsScreen.firstTime = level.currentPlayStatus != PlayStatus.passed;
        GamePrefs.LevelPassed(level.region.difficulty.index, level.region.index, level.index, hearts);
        Log.Info($"{PASSED_LOG}{level.region.difficulty.index + 1}-{level.region.index + 1}-{level.index + 1} with "
            + $"{(snailStar ? 1 : 0) + (heartStar ? 1 : 0) + (birdStar ? 1 : 0)} stars (snail {(snailStar ? "beaten" : "first")}, "
            + $"hearts {hearts}, {(birdStar ? "no hint" : "a hint")})");
        level.SetAsPassed();
        StartCoroutine(Victory());
    }

    IEnumerator Victory()
    {
        yield return Wait.Seconds(0.8f);
        var game = Level.game;
        if (game != null && game.panda != null) game.panda.Win();
        if (Game.teacher != null) Game.teacher.Win();
        if (Level.gui != null) Level.gui.PlayWinParticles();
        MusicBackground.PlayWin();
        yield return Wait.Seconds(delayAfterWinning);
        UpdateAdds();
        GoToResults(true);
    }

    IEnumerator Defeat()
    {
        yield return Wait.Seconds(0.4f);
        if (Game.teacher != null) Game.teacher.WrongNote();
        var game = Level.game;
        if (game != null && game.panda != null) game.panda.Lose();
        MusicBackground.PlayLoose();
        yield return Wait.Seconds(3f);
        UpdateAdds();
        GoToResults(false);
    }

    // A workout ends on the statistics, which then count its steps too; a level the player made, on their levels.
    static void GoToResults(bool victory)
    {
        if (LevelManager.currentLevel is PlayerLevel own)
        {
            MyLevelsScreen.notice = new LevelProblem(victory ? TextKeys.MY_LEVELS_WON : TextKeys.MY_LEVELS_LOST, own.levelName);
            ScreenManager.GoToMyLevels();
        }
        else if (LevelManager.isOwnLevel) ScreenManager.GoToStatistics();
        else ScreenManager.GoToStats(victory);
    }

    /// <summary>Counts a finished attempt; the fourth one since the last shows an interstitial.</summary>
    public void UpdateAdds()
    {
        s_continueWinsCount += 1;
        if (s_continueWinsCount > CONTINUE_WINS - 1)
        {
            s_continueWinsCount = 0;
            AdsController.ShowInterstitial();
            Log.Info(INTERSTITIAL_LOG);
        }
    }

    /// <summary>The last five steps rise as root, third, fifth, seventh and ninth (only the first notes count).</summary>
    public bool SequenceIs9thChord(List<MusicStep> sequence)
    {
        if (sequence.Count < 5) return false;
        int first = sequence.Count - 5;
        int root = sequence[first].a;
        int r1 = sequence[first + 1].a - root;
        int r2 = sequence[first + 2].a - root;
        int r3 = sequence[first + 3].a - root;
        int r4 = sequence[first + 4].a - root;
        return (r1 == 3 || r1 == 4) && r2 == 7 && (r3 == 10 || r3 == 11) && (r4 == r3 + 3 || r4 == 14);
    }
}
