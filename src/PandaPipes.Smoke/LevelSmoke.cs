using System.Collections;
using System.Numerics;
using PandaPipes.Content;
using PandaPipes.Engine.Coroutines;
using PandaPipes.Engine.Platform;
using PandaPipes.Engine.Scene;
using PandaPipes.Engine.Timing;
using PandaPipes.Game.Interaction;
using PandaPipes.Game.Machine;
using PandaPipes.Game.Play;
using PandaPipes.Game.Progress;
using PandaPipes.Game.Screens;

namespace PandaPipes.Smoke;

/// <summary>
/// The level's part of the smoke run, played with the pointer as a player would: drag a level's pipes from the
/// inventory into the slots, tap the panda and win; read the results screen, go to the levels screen and choose
/// the next level there; drop wrong pipes and lose hearts; a hard level's chord and repeat; the tallest stack.
/// <see cref="FirstLevel"/> plays it all on the level scene alone; the whole game's run takes it step by step.
/// </summary>
public static class LevelSmoke
{
    public static IEnumerator FirstLevel(SmokeDriver d)
    {
        yield return WinWithThePointer(d, "victory");
        if (d.finished) yield break;
        yield return NextThroughTheLevelsScreen(d);
        if (d.finished) yield break;
        yield return Mistakes(d);
        if (d.finished) yield break;
        yield return HardLevel(d, ReloadAtTheHardLevel);
        if (d.finished) yield break;
        yield return TallestStack(d);
        if (!d.finished) d.Pass();
    }

    /// <summary>
    /// The current level played as a player would: wait for the teacher, drag the level's pipes from the inventory
    /// into the slots, tap the panda, and read the results screen of the win.
    /// </summary>
    internal static IEnumerator WinWithThePointer(SmokeDriver d, string victoryShot, bool tutorial = false)
    {
        bool statsAsked = false;
        Action<string> onScreen = name => { if (name == "Stats") statsAsked = true; };
        ScreenManager.screenRequested += onScreen;
        try
        {
            yield return WaitUntil(() => LevelManager.currentLevel != null && Level.game != null && Level.gui != null && Teacher() != null, 20f);
            if (!d.Check(Level.game != null && LevelManager.currentLevel != null, "the level did not start")) yield break;
            yield return Wait.Seconds(0.9f);
            if (tutorial) yield return LevelTutorialSmoke.Sign(d);
            if (d.finished) yield break;
            yield return d.Screenshot("teacher-playing");
            yield return WaitUntil(() => Teacher() == null || !Teacher().playing, 30f);
            if (tutorial) yield return LevelTutorialSmoke.Hand(d);
            if (d.finished) yield break;

            var level = LevelManager.currentLevel;
            bool firstPass = !level.isPassed;
            int starsBefore = level.starsGiven;
            bool first = true;
            int placed = 0;
            for (int i = 0; i < level.getSlotsAvailable(); i++)
                foreach (var pipe in level.getExpectedPipes(i))
                {
                    yield return DragFromInventory(d, pipe, i, first ? "mid-drag" : null);
                    first = false;
                    if (!d.Check(!d.finished, "the drag failed")) yield break;
                    if (tutorial && !LevelTutorialSmoke.Followed(d, ++placed)) yield break;
                }
            yield return Wait.Seconds(1f);
            yield return d.Screenshot("machine-filled");
            for (int i = 0; i < level.getSlotsAvailable(); i++)
                if (!d.Check(Level.game.machine.boxes[i].slot.pipes.Count == level.getExpectedPipes(i).Length,
                        $"slot {i} holds {Level.game.machine.boxes[i].slot.pipes.Count} pipes after the drags")) yield break;

            yield return TapPanda(d);
            if (tutorial) yield return WaitUntil(() => Level.current.guide == null || Level.current.guide.openStep == null, 2f);
            if (tutorial && !LevelTutorialSmoke.Finished(d)) yield break;
            yield return Wait.Seconds(1.6f);
            yield return d.Screenshot("panda-playing");
            yield return WaitUntil(() => statsAsked, 60f);
            if (!d.Check(statsAsked, "the attempt never ended")) yield break;
            if (!d.Check(StatsScreen.victory, "the play rules did not declare victory")) yield break;
            if (victoryShot != null) yield return d.Screenshot(victoryShot);
            Log.Info($"Smoke run: {level.title} won with {PlayData.stars} stars");
            yield return ScreensSmoke.ReadResults(d, true, PlayData.stars, ScreensSmoke.ExpectedCoins(firstPass, starsBefore, PlayData.stars));
        }
        finally { ScreenManager.screenRequested -= onScreen; }
    }

    /// <summary>From the results: the levels button, and the next level chosen on the levels screen.</summary>
    internal static IEnumerator NextThroughTheLevelsScreen(SmokeDriver d)
    {
        int next = LevelManager.currentLevelIndex + 1;
        var results = (StatsScreen)Screen.current;
        var levelsAt = results.buttonLevels.transform.position;
        yield return d.Click(new Vector2(levelsAt.X, levelsAt.Y));
        yield return ScreensSmoke.ChooseLevel(d, next);
        if (d.finished) yield break;
        yield return ScreensSmoke.ShowGame(d);
    }

    /// <summary>
    /// The pipes of the current level in the wrong slots: a pipe carried over another shows the switch sign, the
    /// playing costs a heart, and playing on until the last heart loses the level; retry starts it again.
    /// </summary>
    internal static IEnumerator Mistakes(SmokeDriver d)
    {
        yield return WaitUntil(() => Level.gui != null && Level.gui.currentHearts == PlayData.MAX_HEARTS && Teacher() != null, 20f);
        yield return WaitUntil(() => Teacher() == null || !Teacher().playing, 30f);
        var level = LevelManager.currentLevel;
        // Every slot gets the pipes of the next slot: the same pipes, in the wrong places.
        int n = level.getSlotsAvailable();
        bool differs = false;
        for (int i = 0; i < n; i++)
            if (!SamePipes(level.getExpectedPipes(i), level.getExpectedPipes((i + 1) % n))) differs = true;
        if (!d.Check(differs, "the level's slots all take the same pipes")) yield break;
        for (int i = 0; i < n; i++)
        {
            bool firstDrop = i == 0;
            foreach (var pipe in level.getExpectedPipes((i + 1) % n))
            {
                yield return DragFromInventory(d, pipe, i, firstDrop ? "wrong-pipe-drag" : null);
                // Level 2 of a new player shows the snail once a pipe is in.
                if (i == 0 && firstDrop && Level.current.guide != null) yield return LevelTutorialSmoke.Snail(d);
                if (d.finished) yield break;
                firstDrop = false;
            }
        }
        yield return HoverSwitch(d);
        if (d.finished) yield break;
        int heartsBefore = Level.gui.currentHearts;
        yield return TapPanda(d);
        yield return WaitUntil(() => Level.gui.currentHearts < heartsBefore, 30f);
        yield return Wait.Seconds(0.3f);
        yield return d.Screenshot("heart-lost");
        if (!d.Check(Level.gui.currentHearts == heartsBefore - 1, $"hearts went from {heartsBefore} to {Level.gui.currentHearts}, not one fewer")) yield break;
        Log.Info("Smoke run: the wrong pipe cost one heart");
        yield return LoseAndRetry(d);
    }

    /// <summary>The level scene loaded again at the hard level, as a run of the level scene alone reaches it.</summary>
    static IEnumerator ReloadAtTheHardLevel()
    {
        LevelScene.difficulty = HARD.difficulty;
        LevelScene.region = HARD.region;
        LevelScene.level = HARD.level;
        SceneManager.UnloadScene(LevelScene.NAME);
        yield return null;
        yield return null;
        SceneManager.LoadScene(LevelScene.NAME);
    }

    /// <summary>The hard level the chord and repeat checks play.</summary>
    internal static readonly (int difficulty, int region, int level) HARD = (2, 2, 5);

    /// <summary>
    /// A hard level in another region, filled through the slots' own operations: stacked plain pipes, a chord and a
    /// repeated slot. The sound record must show the chord's two notes starting together and the repeat twice.
    /// </summary>
    internal static IEnumerator HardLevel(SmokeDriver d, Func<IEnumerator> open)
    {
        yield return open();
        bool statsAsked = false;
        Action<string> onScreen = name => { if (name == "Stats") statsAsked = true; };
        ScreenManager.screenRequested += onScreen;
        yield return WaitUntil(() => Level.game != null && LevelManager.currentLevel != null && LevelManager.currentLevel.regionIndex == HARD.region && Teacher() != null, 20f);
        var level = LevelManager.currentLevel;
        if (!d.Check(level.regionIndex == HARD.region && level.index == HARD.level, "the hard level did not start")) yield break;
        bool firstPass = !level.isPassed;
        int starsBefore = level.starsGiven;
        yield return Wait.Seconds(1.2f);
        yield return d.Screenshot("hard-level-teacher");
        yield return WaitUntil(() => !Teacher().playing, 40f);

        var machine = Level.game.machine;
        for (int i = 0; i < level.getSlotsAvailable(); i++)
            foreach (var pipe in level.getExpectedPipes(i))
            {
                machine.boxes[i].slot.AddPipe(pipe);
                yield return Wait.Seconds(0.2f);
            }
        yield return Wait.Seconds(1.5f);
        yield return d.Screenshot("hard-level-filled");

        int firstSound = World.Current.mixer.started.Count;
        yield return TapPanda(d);
        yield return Wait.Seconds(2.2f);
        yield return d.Screenshot("hard-level-chord");
        yield return WaitUntil(() => statsAsked, 60f);
        ScreenManager.screenRequested -= onScreen;
        if (!d.Check(statsAsked && StatsScreen.victory, "the hard level was not won")) yield break;

        // What the machine sounded, in order: clips of the region's set are called "machine2_N".
        var notes = new List<(string clip, double time)>();
        var started = World.Current.mixer.started;
        for (int i = firstSound; i < started.Count; i++)
            if (started[i].clip.StartsWith("machine2_", StringComparison.Ordinal)) notes.Add((started[i].clip, started[i].time));
        Log.Info("Smoke run: the machine sounded " + string.Join(", ", notes.Select(n => $"{n.clip}@{n.time:0.00}")));
        bool chord = false;
        for (int i = 1; i < notes.Count; i++)
            if (notes[i].time == notes[i - 1].time && notes[i].clip != notes[i - 1].clip) chord = true;
        if (!d.Check(chord, "no two notes of a chord started in the same frame")) yield break;
        int repeats = notes.Count(n => n.clip == "machine2_9");
        if (!d.Check(repeats == 2, $"the repeated slot sounded {repeats} times, not twice")) yield break;
        Log.Info("Smoke run: the hard level was won, with its chord and its repeat");
        yield return ScreensSmoke.ReadResults(d, true, PlayData.stars, ScreensSmoke.ExpectedCoins(firstPass, starsBefore, PlayData.stars), "stats-hard");
        if (d.finished) yield break;
        yield return ScreensSmoke.NextLevel(d);
    }

    /// <summary>
    /// The attempt after the hard level, started with the results screen's next button: a stack of 19 semitones, the tallest the machine allows, makes the camera
    /// zoom out and rise with the display under it; then a pipe carried from the inventory lands in its slot and
    /// one let go outside every slot flies home to its item.
    /// </summary>
    internal static IEnumerator TallestStack(SmokeDriver d)
    {
        // The results screen's next button has started the level after the hard one.
        yield return WaitUntil(() => Level.game != null && Teacher() != null, 20f);
        if (!d.Check(Teacher() != null, "no attempt followed the hard level")) yield break;
        yield return WaitUntil(() => !Teacher().playing, 40f);
        var machine = Level.game.machine;
        var slot = machine.boxes[0].slot;
        slot.AddPipe(Plain(12));
        yield return Wait.Seconds(0.2f);
        slot.AddPipe(Plain(7));
        var camera = MainCamera.current;
        var view = Engine.Rendering.Camera.main;
        // The camera rests during its two-frame wake-up too: wait for the zoom itself.
        yield return WaitUntil(() => camera != null && MathF.Abs(view.orthographicSize - camera.targetSize) < 0.001f && !camera.updating, 8f);
        yield return Wait.Seconds(0.3f);
        if (!d.Check(camera != null && view.orthographicSize > 3.3f && Level.gui.transform.parent == camera.transform,
                $"the camera did not zoom out for the tallest stack (size {view.orthographicSize}, note {machine.lowestNote})")) yield break;
        yield return d.Screenshot("tallest-stack");

        InventoryItem carried = null;
        foreach (var item in Level.gui.inventory.visibleItems)
            if (item.number > 1 && !item.data.isSpecial) { carried = item; break; }
        if (!d.Check(carried != null, "no inventory item holds two plain pipes")) yield break;
        int held = carried.number;
        yield return DragFromInventory(d, carried.data, 1, "zoomed-drag");
        if (!d.Check(machine.boxes[1].slot.pipes.Count == 1 && carried.number == held - 1,
                "a pipe carried under the zoomed camera did not land in its slot")) yield break;

        // Over the tall stack the pipe cannot go: the sign says so beside the pointer; then it is let go over no slot.
        var from = carried.transform.position;
        var box0 = machine.boxes[0].transform.position;
        var overStack = new Vector2(box0.X, box0.Y + 1.6f);
        var nowhere = new Vector2(-1.9f, 1.6f);
        yield return d.PointerTo(new Vector2(from.X, from.Y), false);
        yield return d.PointerTo(new Vector2(from.X, from.Y), true);
        for (int s = 1; s <= 24; s++) yield return d.PointerTo(Vector2.Lerp(new Vector2(from.X, from.Y), overStack, s / 24f), true);
        for (int s = 0; s < 8; s++) yield return d.PointerTo(overStack, true);
        yield return d.Screenshot("zoomed-sign");
        var sign = Level.gui.errorPipe;
        float k = Level.gui.transform.lossyScale.X;
        var expected = overStack + sign.offset * k;
        var signAt = new Vector2(sign.transform.position.X, sign.transform.position.Y);
        if (!d.Check(carried.number == held - 2 && Level.game.dragHandler.pipe != null && sign.visible && Vector2.Distance(signAt, expected) < 0.03f,
                $"no pipe was carried with its sign beside the pointer (count {carried.number} of {held}, carrying {Level.game.dragHandler.pipe}, " +
                $"verdict {Level.game.dragHandler.addingResult}, sign {sign.visible} at {signAt}, expected {expected})")) yield break;
        for (int s = 1; s <= 16; s++) yield return d.PointerTo(Vector2.Lerp(overStack, nowhere, s / 16f), true);
        for (int s = 0; s < 6; s++) yield return d.PointerTo(nowhere, true);
        var flying = Level.game.dragHandler.pipe;
        // The flight home ends 0.4 above the item as it is seen, before the pipe sinks in; the item hops back
        // into the row meanwhile, so its place is read once it rests.
        var seen = new List<Vector2>();
        yield return d.PointerTo(nowhere, false);
        double shot = Time.timeAsDouble + 0.2;
        double end = Time.timeAsDouble + 2.5;
        while (flying != null && Time.timeAsDouble < end)
        {
            seen.Add(new Vector2(flying.transform.position.X, flying.transform.position.Y));
            if (shot > 0 && Time.timeAsDouble >= shot)
            {
                shot = 0;
                yield return d.Screenshot("zoomed-flight-home");
            }
            else yield return null;
        }
        yield return Wait.Seconds(0.5f);
        // Measured in the window the closest sampled point lies about 0.11 off (frames skip while the pipe sinks
        // through it); a frame mistake would put the pipe a good part of a unit away.
        var home = new Vector2(carried.transform.position.X, carried.transform.position.Y + 0.4f);
        float closest = float.MaxValue;
        foreach (var p in seen) closest = MathF.Min(closest, Vector2.Distance(p, home));
        if (!d.Check(carried.number == held - 1 && machine.boxes[1].slot.pipes.Count == 1 && closest < 0.2f && flying == null,
                $"a pipe let go outside every slot did not go home (came within {closest} of its item)")) yield break;
        Log.Info("Smoke run: the tallest stack fits and pipes travel to and from the zoomed display");
    }

    /// <summary>
    /// Plays the wrong machine until the last heart goes: the results screen shows the loss with no star and no
    /// coin, and its retry button starts the same level again.
    /// </summary>
    internal static IEnumerator LoseAndRetry(SmokeDriver d)
    {
        var level = LevelManager.currentLevel;
        int coins = GamePrefs.Coins;
        while (Level.gui.currentHearts > 0 && !d.finished)
        {
            yield return WaitUntil(() => !Level.game.machine.playing, 20f);
            int hearts = Level.gui.currentHearts;
            yield return TapPanda(d);
            yield return WaitUntil(() => Level.gui.currentHearts < hearts, 30f);
            if (!d.Check(Level.gui.currentHearts < hearts, "a wrong playing did not cost a heart")) yield break;
        }
        yield return ScreensSmoke.ReadResults(d, false, 0, 0, "stats-lose");
        if (d.finished) yield break;
        if (!d.Check(GamePrefs.Coins == coins, "a loss changed the coins")) yield break;
        var results = (StatsScreen)Screen.current;
        var retry = results.buttonTryAgain2.transform.position;
        yield return d.Click(new Vector2(retry.X, retry.Y));
        yield return WaitUntil(() => Screen.current is GameScreen && !ScreenManager.inTransition && Level.gui.currentHearts == PlayData.MAX_HEARTS, 6f);
        if (!d.Check(Screen.current is GameScreen && LevelManager.currentLevel.index == level.index && Level.gui.currentHearts == PlayData.MAX_HEARTS,
                "retry did not start the same level again with three hearts")) yield break;
        Log.Info("Smoke run: the third heart lost the level; the results screen said so and retry started it again");
    }

    static PipeData Plain(int semitones)
    {
        foreach (var pd in AllPipesData.current.list)
            if (pd.effect.type == PipeEffectType.demitones && pd.effect.value == semitones) return pd;
        return null;
    }

    /// <summary>
    /// Lifts the top pipe of the second slot, holds it over the first slot's pipe (the switch sign and the ghost
    /// show), takes a screenshot, and carries it back home.
    /// </summary>
    static IEnumerator HoverSwitch(SmokeDriver d)
    {
        var machine = Level.game.machine;
        var home = machine.boxes[1].slot.pipes;
        var target = machine.boxes[0].slot.pipes;
        if (!d.Check(home.Count > 0 && target.Count > 0, "the first two slots should both hold pipes")) yield break;
        var lifted = home[home.Count - 1];
        var firstBefore = target[0].data;
        var from = lifted.transform.position;
        var over = target[target.Count - 1].transform.position;
        yield return d.PointerTo(new Vector2(from.X, from.Y), false);
        yield return d.PointerTo(new Vector2(from.X, from.Y), true);
        for (int s = 1; s <= 24; s++)
            yield return d.PointerTo(Vector2.Lerp(new Vector2(from.X, from.Y), new Vector2(over.X, over.Y), s / 24f), true);
        for (int s = 0; s < 10; s++) yield return d.PointerTo(new Vector2(over.X, over.Y), true);
        yield return d.Screenshot("switch-sign");
        for (int s = 1; s <= 24; s++)
            yield return d.PointerTo(Vector2.Lerp(new Vector2(over.X, over.Y), new Vector2(from.X, from.Y), s / 24f), true);
        for (int s = 0; s < 6; s++) yield return d.PointerTo(new Vector2(from.X, from.Y), true);
        yield return d.PointerTo(new Vector2(from.X, from.Y), false);
        yield return Wait.Seconds(1f);
        d.Check(machine.boxes[0].slot.pipes.Count > 0 && machine.boxes[0].slot.pipes[0].data == firstBefore,
            "carrying a pipe back home changed the first slot");
    }

    static bool SamePipes(PipeData[] a, PipeData[] b)
    {
        if (a.Length != b.Length) return false;
        for (int i = 0; i < a.Length; i++) if (a[i] != b[i]) return false;
        return true;
    }

    internal static Teacher Teacher() => PandaPipes.Game.Play.Game.teacher;

    internal static IEnumerator TapPanda(SmokeDriver d)
    {
        var panda = Level.game.panda.transform.position;
        yield return d.Click(new Vector2(panda.X, panda.Y + 0.6f));
    }

    /// <summary>Presses an inventory item of this pipe, carries it over the slot, holds, and lets it go.</summary>
    internal static IEnumerator DragFromInventory(SmokeDriver d, PipeData pipe, int slot, string screenshot)
    {
        InventoryItem item = null;
        foreach (var candidate in Level.gui.inventory.visibleItems)
            if (candidate.data == pipe && candidate.number > 0) { item = candidate; break; }
        if (item == null) { d.Fail($"no inventory item for {pipe.name}"); yield break; }
        // The item's glide is in the inventory's frame, which may ride scaled under the camera.
        yield return WaitUntil(() => (item.transform.localPosition - item.destination).LengthSquared() < 1e-4f, 2f);

        var from = item.transform.position;
        var box = Level.game.machine.boxes[slot].transform.position;
        var to = new Vector2(box.X, box.Y + 0.9f);
        int before = Level.game.machine.boxes[slot].slot.pipes.Count;
        yield return d.Drag(new Vector2(from.X, from.Y), to, 28, hold: 8, beforeRelease: screenshot == null ? null : () => d.Screenshot(screenshot));
        yield return WaitUntil(() => Level.game.machine.boxes[slot].slot.pipes.Count > before, 3f);
        yield return Wait.Seconds(0.6f);
    }

    internal static IEnumerator WaitUntil(Func<bool> condition, float seconds)
    {
        double end = Time.timeAsDouble + seconds;
        while (!condition() && Time.timeAsDouble < end) yield return null;
    }
}
