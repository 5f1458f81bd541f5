using PandaPipes.Engine.Platform;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Machine;
using PandaPipes.Game.Progress;
using PandaPipes.Game.Screens;
using PandaPipes.Game.UI;

namespace PandaPipes.Game.Editor;

/// <summary>
/// The player's own levels, right of the statistics on the sky band: a row for each of the newest levels with its
/// name, a button to play it and one to export it; a button for a new level (the editor), and one that lists the
/// level files waiting in the import folders, each a tap away from being checked and kept.
/// </summary>
public class MyLevelsScreen : Screen
{
    /// <summary>The folder inside the profile whose level files the import button offers.</summary>
    public const string IMPORTS = "imports";

    /// <summary>One line of the list: a level (play, export) or a file to import.</summary>
    public sealed class Row
    {
        public SceneObject root;
        public StandardTextField name;
        public CommonButton play, export;
    }

    public CommonButton buttonBack, buttonNew, buttonImport, buttonEarlier, buttonLater;
    public StandardTextField statusLine;
    public Row[] rows = Array.Empty<Row>();

    /// <summary>What the screen says when it opens next: a save, an import at start.</summary>
    public static LevelProblem? notice { get => EditorState.current.notice; set => EditorState.current.notice = value; }

    /// <summary>The levels listed, newest last; the files offered while choosing.</summary>
    public List<MyLevels.Entry> shown { get; } = new();
    public List<string> offered { get; } = new();
    public bool choosing { get; private set; }
    /// <summary>The page of the list shown, 0 for the oldest levels; a new opening shows the newest.</summary>
    public int page { get; private set; }

    public static MyLevels store => new(Application.persistentDataPath);

    public override void Open()
    {
        base.Open();
        ShowLevels(int.MaxValue);
        if (notice is LevelProblem n) Say(n);
        notice = null;
    }

    public override void StartScreen()
    {
        if (buttonBack != null) buttonBack.action = Back;
        if (buttonNew != null) buttonNew.action = ScreenManager.GoToEditor;
        if (buttonImport != null) buttonImport.action = ShowFiles;
        if (buttonEarlier != null) buttonEarlier.action = () => ShowLevels(page - 1);
        if (buttonLater != null) buttonLater.action = () => ShowLevels(page + 1);
        backAction = Back;
    }

    void Back()
    {
        if (choosing) ShowLevels(page);
        else ScreenManager.GoToSplash();
    }

    /// <summary>Lists a page of the levels kept, oldest first; a page past either end shows the nearest.</summary>
    public void ShowLevels(int wanted)
    {
        choosing = false;
        shown.Clear();
        var all = store.List();
        int pages = Math.Max(1, (all.Count + rows.Length - 1) / Math.Max(1, rows.Length));
        page = Math.Clamp(wanted, 0, pages - 1);
        shown.AddRange(all.Skip(page * rows.Length).Take(rows.Length));
        Arrows(page > 0, page < pages - 1);
        Say(shown.Count == 0 ? new LevelProblem(TextKeys.MY_LEVELS_NONE) : null);
        for (int i = 0; i < rows.Length; i++)
        {
            var row = rows[i];
            bool on = i < shown.Count;
            row.root.SetActive(on);
            if (!on) continue;
            var entry = shown[i];
            row.name.text = entry.name;
            row.play.action = () => Play(entry);
            row.export.sceneObject.SetActive(true);
            row.export.action = () => Export(entry);
        }
    }

    /// <summary>Lists the level files in the profile's import folder (and the player's downloads), each a tap from being imported.</summary>
    public void ShowFiles()
    {
        choosing = true;
        offered.Clear();
        var folders = new List<string> { Path.Combine(Application.persistentDataPath, IMPORTS) };
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (!string.IsNullOrEmpty(home)) folders.Add(Path.Combine(home, "Downloads"));
        Directory.CreateDirectory(folders[0]);
        foreach (var folder in folders.Where(Directory.Exists))
            offered.AddRange(Directory.GetFiles(folder, "*" + MyLevels.EXTENSION).OrderBy(p => p, StringComparer.Ordinal));
        if (offered.Count > rows.Length) offered.RemoveRange(rows.Length, offered.Count - rows.Length);
        Arrows(false, false);
        Say(new LevelProblem(TextKeys.MY_LEVELS_CHOOSE, folders[0]));
        for (int i = 0; i < rows.Length; i++)
        {
            var row = rows[i];
            bool on = i < offered.Count;
            row.root.SetActive(on);
            if (!on) continue;
            var file = offered[i];
            row.name.text = Path.GetFileName(file);
            row.play.action = () => Import(file);
            row.export.sceneObject.SetActive(false);
        }
    }

    /// <summary>Checks a level file and keeps it, or says why not.</summary>
    public void Import(string file)
    {
        var refused = store.Import(file, out var kept);
        ShowLevels(int.MaxValue);
        Say(refused ?? new LevelProblem(TextKeys.MY_LEVELS_IMPORTED, kept.name));
    }

    public void Export(MyLevels.Entry entry)
    {
        try { Say(new LevelProblem(TextKeys.MY_LEVELS_EXPORTED, store.Export(entry))); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"My level {entry.name} could not be exported: {e.Message}");
            Say(new LevelProblem(TextKeys.EDITOR_SAVE_FAILED));
        }
    }

    /// <summary>Plays a kept level through the game screen; its end comes back here.</summary>
    public void Play(MyLevels.Entry entry)
    {
        var level = PlayerLevel.From(entry, AllPipesData.current, out var problem);
        if (level == null)
        {
            Log.Error($"My level {entry.name} could not be played: {problem}");
            Say(new LevelProblem(TextKeys.EDITOR_NOT_WINNABLE, problem));
            return;
        }
        LevelManager.PlayOwn(level);
        ScreenManager.GoToGame();
    }

    void Arrows(bool earlier, bool later)
    {
        if (buttonEarlier != null) buttonEarlier.sceneObject.SetActive(earlier);
        if (buttonLater != null) buttonLater.sceneObject.SetActive(later);
    }

    void Say(LevelProblem? what)
    {
        if (statusLine != null) statusLine.text = what?.Text() ?? "";
    }
}
