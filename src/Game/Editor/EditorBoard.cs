using PandaPipes.Engine.Platform;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Machine;
using PandaPipes.Game.Play;
using PandaPipes.Game.Progress;
using PandaPipes.Game.Screens;
using PandaPipes.Game.UI;

namespace PandaPipes.Game.Editor;

/// <summary>
/// The level editor's board over the practice machine: what the slots hold is the tune; the board sets the snail's
/// time and how many extra pipes the player is offered, plays the tune on the machine, and saves the level among
/// the player's own once it can be won, or says why it cannot.
/// </summary>
public class EditorBoard : Component
{
    public const int DEFAULT_SNAIL = 60, SNAIL_STEP = 10, MOST_EXTRAS = 6;

    /// <summary>Shown while the editor is open, hidden otherwise.</summary>
    public SceneObject panel;
    public CommonButton buttonSave, buttonListen, buttonBack, snailLess, snailMore, extrasLess, extrasMore;
    public StandardTextField snailLine, extrasLine, messageLine;

    public int snailSeconds { get; private set; } = DEFAULT_SNAIL;
    public int extras { get; private set; } = 2;

    bool _shown;

    protected override void Start()
    {
        Bind(buttonSave, () => Save());
        Bind(buttonListen, Listen);
        Bind(buttonBack, ScreenManager.GoToMyLevels);
        Bind(snailLess, () => SetSnail(snailSeconds - SNAIL_STEP));
        Bind(snailMore, () => SetSnail(snailSeconds + SNAIL_STEP));
        Bind(extrasLess, () => SetExtras(extras - 1));
        Bind(extrasMore, () => SetExtras(extras + 1));
        if (panel != null) panel.SetActive(false);
    }

    static void Bind(CommonButton b, Action a)
    {
        if (b != null) b.action = a;
    }

    protected override void Update()
    {
        bool show = LevelManager.isEditing && ScreenManager.currentScreen == ScreenManager.GAME;
        if (show == _shown) return;
        _shown = show;
        if (panel != null) panel.SetActive(show);
        if (show)
        {
            foreach (var label in panel.GetComponentsInChildren<StandardTextField>()) label.UpdateLabel();
            Say(TextKeys.EDITOR_HELP);
            Refresh();
        }
    }

    public void SetSnail(int seconds)
    {
        snailSeconds = Math.Clamp(seconds, LevelCheck.SHORTEST_SNAIL, LevelCheck.LONGEST_SNAIL);
        Refresh();
    }

    public void SetExtras(int count)
    {
        extras = Math.Clamp(count, 0, MOST_EXTRAS);
        Refresh();
    }

    void Refresh()
    {
        if (snailLine != null) snailLine.text = TextManager.GetText(TextKeys.EDITOR_SNAIL, snailSeconds.ToString());
        if (extrasLine != null) extrasLine.text = TextManager.GetText(TextKeys.EDITOR_EXTRAS, extras.ToString());
    }

    /// <summary>The machine plays what its slots hold, as the panda does when tapped.</summary>
    public void Listen()
    {
        var machine = Level.game?.machine;
        if (machine != null && !machine.playing) machine.Play();
    }

    /// <summary>The level the machine holds now: its slots' pipes bottom first, the extra pipes near them, the snail's time.</summary>
    public LevelFile Composed()
    {
        var file = new LevelFile { slots = new List<List<string>>(), extraPipes = new List<string>(), tips = new List<string>(), snailArrivalTime = snailSeconds };
        var machine = Level.game?.machine;
        var plain = new List<int>();
        for (int i = 0; i < LevelFile.SLOT_COUNT; i++)
        {
            var names = new List<string>();
            if (machine != null && i < machine.boxes.Length && machine.boxes[i].slot != null)
                foreach (var pipe in machine.boxes[i].slot.pipes)
                {
                    names.Add(pipe.data.name);
                    if (pipe.data.effect.type == PipeEffectType.demitones) plain.Add(pipe.data.effect.value);
                }
            file.slots.Add(names);
        }
        // The same tune offers the same extra pipes.
        var random = new Random(file.slots.SelectMany(s => s).SelectMany(n => n).Aggregate(17, (h, c) => h * 31 + c));
        file.extraPipes = LevelMaking.NearDecoys(plain, extras, random);
        return file;
    }

    /// <summary>Saves the composed level among the player's own and opens them; false, saying why, when it cannot be won.</summary>
    public bool Save()
    {
        var store = MyLevelsScreen.store;
        LevelProblem? refused;
        MyLevels.Entry saved = null;
        try { refused = store.Save(store.NewName(TextManager.GetText(TextKeys.EDITOR_NAME_PREFIX)), Composed(), out saved); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The edited level could not be saved: {e.Message}");
            refused = new LevelProblem(TextKeys.EDITOR_SAVE_FAILED);
        }
        if (refused is LevelProblem p)
        {
            Log.Info($"The edited level was not saved: {p}");
            Say(p.key, p.detail);
            return false;
        }
        Log.Info($"The edited level was saved as {saved.path}");
        MyLevelsScreen.notice = new LevelProblem(TextKeys.EDITOR_SAVED, saved.name);
        ScreenManager.GoToMyLevels();
        return true;
    }

    void Say(string key, string detail = "")
    {
        if (messageLine != null) messageLine.text = TextManager.GetText(key, detail);
    }
}
