using PandaPipes.Engine.Platform;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Machine;
using PandaPipes.Game.Progress;
using PandaPipes.Game.Screens;
using PandaPipes.Game.UI;

namespace PandaPipes.Game.Statistics;

/// <summary>
/// The statistics screen, reached from the title: right notes and right intervals as bars, the last weeks as a
/// line, the five weakest intervals in the chosen note names, and an export of the whole record as a table. The
/// record is read and the plots painted on a worker each time the screen opens; a line says so meanwhile.
/// </summary>
public class StatisticsScreen : Screen
{
    public CommonButton buttonBack, buttonExport, buttonWorkout;
    public SpriteRenderer notesPlot, intervalsPlot, weeksPlot;
    /// <summary>One line per weak interval, the weakest first.</summary>
    public StandardTextField[] weakLines = Array.Empty<StandardTextField>();
    public StandardTextField totalLine, statusLine;
    /// <summary>Paints the plots of a reading in the given notation (true for English names); called on a worker.</summary>
    public Func<StepStatistics, bool, StatisticsPictures> paint;

    Task<(StepStatistics stats, StatisticsPictures pictures)> m_reading;
    Task<string> m_export;
    StatisticsPictures m_shownPictures;

    /// <summary>What the screen shows now; null while the record is being read.</summary>
    public StepStatistics shown { get; private set; }

    /// <summary>The workout the weakest intervals shown make; null when they make none.</summary>
    public LevelFile workout { get; private set; }

    /// <summary>Where the last export went, once it has been written.</summary>
    public string exportedTo { get; private set; }

    /// <summary>The screen is reading or exporting.</summary>
    public bool busy => m_reading != null || m_export != null;

    public override void Open()
    {
        base.Open();
        Read();
    }

    public override void StartScreen()
    {
        if (buttonBack != null) buttonBack.action = ScreenManager.GoToSplash;
        if (buttonExport != null) buttonExport.action = Export;
        if (buttonWorkout != null) buttonWorkout.action = StartWorkout;
        backAction = ScreenManager.GoToSplash;
    }

    void Read()
    {
        shown = null;
        ShowWorkout(null);
        Say(TextKeys.STATISTICS_READING);
        if (totalLine != null) totalLine.text = "";
        foreach (var line in weakLines) line.text = "";
        var recorder = StepRecorder.current;
        bool english = GamePrefs.EnglishSignature;
        var now = DateTime.UtcNow;
        var painter = paint;
        // Without a record (a game that keeps none) the screen shows an empty one.
        m_reading = recorder == null
            ? Task.Run(() => Painted(StepStatistics.Empty(), painter, english))
            : recorder.Read(store => Painted(StepStatistics.From(store, now), painter, english));
    }

    static (StepStatistics, StatisticsPictures) Painted(StepStatistics s, Func<StepStatistics, bool, StatisticsPictures> painter, bool english) =>
        (s, painter?.Invoke(s, english));

    protected override void Update()
    {
        if (m_reading is { IsCompleted: true } reading)
        {
            m_reading = null;
            if (reading.IsCompletedSuccessfully) Show(reading.Result.stats, reading.Result.pictures);
            else
            {
                Log.Error($"The statistics could not be read: {reading.Exception?.GetBaseException().Message}");
                Say(TextKeys.STATISTICS_UNREADABLE);
            }
        }
        if (m_export is { IsCompleted: true } export)
        {
            m_export = null;
            if (export.IsCompletedSuccessfully)
            {
                exportedTo = export.Result;
                Log.Info($"The step record was exported to {exportedTo}");
                Say(TextKeys.STATISTICS_EXPORTED, exportedTo);
            }
            else
            {
                Log.Error($"The step record could not be exported: {export.Exception?.GetBaseException().Message}");
                Say(TextKeys.STATISTICS_EXPORT_FAILED);
            }
        }
    }

    void Show(StepStatistics s, StatisticsPictures pictures)
    {
        shown = s;
        Say(null);
        if (pictures != null)
        {
            var old = m_shownPictures;
            m_shownPictures = pictures;
            Set(notesPlot, pictures.notes);
            Set(intervalsPlot, pictures.intervals);
            Set(weeksPlot, pictures.weeks);
            if (old != null) Release(old);
        }
        ShowWorkout(Workout.Make(s.weakest, LevelMaking.LOWEST_NOTE, out _));
        if (totalLine != null)
            totalLine.text = TextManager.GetText(TextKeys.STATISTICS_TOTAL, s.total.steps.ToString(), ((int)Math.Round(s.total.ratio * 100)).ToString());
        bool english = GamePrefs.EnglishSignature;
        for (int i = 0; i < weakLines.Length; i++)
        {
            if (i < s.weakest.Count)
            {
                var w = s.weakest[i];
                weakLines[i].text = TextManager.GetText(TextKeys.STATISTICS_WEAK_LINE, NoteNames.Name(w.from, english), NoteNames.Name(w.to, english),
                    w.accuracy.correct.ToString(), w.accuracy.steps.ToString());
            }
            else weakLines[i].text = i == 0 && s.weakest.Count == 0 ? TextManager.GetText(TextKeys.STATISTICS_NO_WEAK) : "";
        }
    }

    void ShowWorkout(LevelFile made)
    {
        workout = made;
        if (buttonWorkout == null) return;
        buttonWorkout.sceneObject.SetActive(made != null);
        // Its caption was hidden when the screen opened and set its labels.
        if (made != null)
            foreach (var label in buttonWorkout.GetComponentsInChildren<StandardTextField>()) label.UpdateLabel();
    }

    /// <summary>Plays the workout of the weakest intervals shown; its end comes back here.</summary>
    public void StartWorkout()
    {
        if (workout == null) return;
        var level = WorkoutLevel.From(workout, AllPipesData.current, out var problem);
        if (level == null)
        {
            Log.Error($"The workout could not be played: {problem}");
            return;
        }
        LevelManager.PlayOwn(level);
        ScreenManager.GoToGame();
    }

    static void Set(SpriteRenderer r, Sprite sprite)
    {
        if (r != null) r.sprite = sprite;
    }

    // The pictures of the reading before are drawn no more: their memory on the card goes back.
    static void Release(StatisticsPictures p)
    {
        var graphics = World.Current?.backend.Graphics;
        foreach (var s in new[] { p.notes, p.intervals, p.weeks })
            s?.texture.Release(graphics);
    }

    /// <summary>Writes the whole record as a table into the profile's exports folder, on a worker.</summary>
    public void Export()
    {
        if (m_export != null) return;
        var recorder = StepRecorder.current;
        if (recorder == null)
        {
            Say(TextKeys.STATISTICS_EXPORT_FAILED);
            return;
        }
        var profile = Application.persistentDataPath;
        bool english = GamePrefs.EnglishSignature;
        var now = DateTime.UtcNow;
        m_export = recorder.Read(store => StepCsv.Export(store, profile, now, english));
    }

    void Say(string key, params string[] values)
    {
        if (statusLine == null) return;
        statusLine.text = key == null ? "" : TextManager.GetText(key, values);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (m_shownPictures != null) Release(m_shownPictures);
    }
}
