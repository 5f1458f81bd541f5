using System.Collections;
using System.Numerics;
using PandaPipes.Content;
using PandaPipes.Engine.Coroutines;
using PandaPipes.Engine.Platform;
using PandaPipes.Engine.Scene;
using PandaPipes.Engine.Timing;
using PandaPipes.Game;

namespace PandaPipes.Smoke;

/// <summary>
/// The smoke run of the level scene, played with the pointer as a player would: drag the first level's pipes
/// from the inventory into the slots, tap the panda and win; then, in the next level, drop a wrong pipe first
/// and check that the playing costs a heart.
/// </summary>
public static class LevelSmoke
{
    public static IEnumerator FirstLevel(SmokeDriver d)
    {
        bool statsAsked = false;
        ScreenManager.screenRequested += name => { if (name == "Stats") statsAsked = true; };

        yield return WaitUntil(() => LevelManager.currentLevel != null && Level.game != null && Level.gui != null, 20f);
        if (!d.Check(Level.game != null && LevelManager.currentLevel != null, "the level did not start")) yield break;
        yield return Wait.Seconds(0.9f);
        yield return d.Screenshot("teacher-playing");
        bool themeStarted = false;
        foreach (var sound in World.Current.mixer.started) if (sound.clip == PandaPipes.Content.Audio.MusicThemes.Second) themeStarted = true;
        if (!d.Check(themeStarted, "the level's background theme did not start")) yield break;
        yield return WaitUntil(() => Teacher() == null || !Teacher().playing, 30f);

        var level = LevelManager.currentLevel;
        bool first = true;
        for (int i = 0; i < level.getSlotsAvailable(); i++)
            foreach (var pipe in level.getExpectedPipes(i))
            {
                yield return DragFromInventory(d, pipe, i, first ? "mid-drag" : null);
                first = false;
                if (!d.Check(!d.finished, "the drag failed")) yield break;
            }
        yield return Wait.Seconds(1f);
        yield return d.Screenshot("machine-filled");
        for (int i = 0; i < level.getSlotsAvailable(); i++)
            if (!d.Check(Level.game.machine.boxes[i].slot.pipes.Count == level.getExpectedPipes(i).Length,
                    $"slot {i} holds {Level.game.machine.boxes[i].slot.pipes.Count} pipes after the drags")) yield break;

        yield return TapPanda(d);
        yield return Wait.Seconds(1.6f);
        yield return d.Screenshot("panda-playing");
        yield return WaitUntil(() => statsAsked, 60f);
        if (!d.Check(statsAsked, "the first attempt never ended")) yield break;
        if (!d.Check(StatsScreen.victory, "the play rules did not declare victory")) yield break;
        yield return d.Screenshot("victory");
        Log.Info($"Smoke run: level 1 won with {PlayData.stars} stars");

        // The next attempt: a wrong pipe first.
        var won = level;
        yield return WaitUntil(() => LevelManager.currentLevel != won && Level.gui != null && Level.gui.currentHearts == PlayData.MAX_HEARTS, 20f);
        yield return WaitUntil(() => Teacher() == null || !Teacher().playing, 30f);
        level = LevelManager.currentLevel;
        if (!d.Check(level != won, "the next level did not start")) yield break;
        // Every slot gets the pipes of the next slot: the same pipes, in the wrong places.
        int n = level.getSlotsAvailable();
        bool differs = false;
        for (int i = 0; i < n; i++)
            if (!SamePipes(level.getExpectedPipes(i), level.getExpectedPipes((i + 1) % n))) differs = true;
        if (!d.Check(differs, "the second level's slots all take the same pipes")) yield break;
        for (int i = 0; i < n; i++)
        {
            bool firstDrop = i == 0;
            foreach (var pipe in level.getExpectedPipes((i + 1) % n))
            {
                yield return DragFromInventory(d, pipe, i, firstDrop ? "wrong-pipe-drag" : null);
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

        yield return HardLevel(d);
        if (d.finished) yield break;
        yield return TallestStack(d);
        if (!d.finished) d.Pass();
    }

    /// <summary>
    /// A hard level in another region, filled through the slots' own operations: stacked plain pipes, a chord and a
    /// repeated slot. The sound record must show the chord's two notes starting together and the repeat twice.
    /// </summary>
    static IEnumerator HardLevel(SmokeDriver d)
    {
        LevelScene.difficulty = 2;
        LevelScene.region = 2;
        LevelScene.level = 4;
        SceneManager.UnloadScene(LevelScene.NAME);
        yield return d.Frames(2);
        d.NoteLoading();
        SceneManager.LoadScene(LevelScene.NAME);
        bool statsAsked = false;
        Action<string> onScreen = name => { if (name == "Stats") statsAsked = true; };
        ScreenManager.screenRequested += onScreen;
        yield return WaitUntil(() => Level.game != null && LevelManager.currentLevel != null && LevelManager.currentLevel.regionIndex == 2 && Teacher() != null, 20f);
        var level = LevelManager.currentLevel;
        if (!d.Check(level.regionIndex == 2 && level.index == 4, "the hard level did not start")) yield break;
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
    }

    /// <summary>
    /// The attempt after the hard level: a stack of 19 semitones, the tallest the machine allows, makes the camera
    /// zoom out and rise with the display under it; then a pipe carried from the inventory lands in its slot and
    /// one let go outside every slot flies home to its item.
    /// </summary>
    static IEnumerator TallestStack(SmokeDriver d)
    {
        var hard = LevelManager.currentLevel;
        yield return WaitUntil(() => LevelManager.currentLevel != hard && Level.game != null && Teacher() != null, 20f);
        yield return WaitUntil(() => !Teacher().playing, 40f);
        if (!d.Check(LevelManager.currentLevel != hard, "no attempt followed the hard level")) yield break;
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

    static PipeData Plain(int semitones)
    {
        foreach (var pd in AllPipesData.current.list)
            if (pd.effect.type == pipeEffectType.demitones && pd.effect.value == semitones) return pd;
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

    static Teacher Teacher() => PandaPipes.Game.Game.teacher;

    static IEnumerator TapPanda(SmokeDriver d)
    {
        var panda = Level.game.panda.transform.position;
        yield return d.Click(new Vector2(panda.X, panda.Y + 0.6f));
    }

    /// <summary>Presses an inventory item of this pipe, carries it over the slot, holds, and lets it go.</summary>
    static IEnumerator DragFromInventory(SmokeDriver d, PipeData pipe, int slot, string screenshot)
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
        yield return d.PointerTo(new Vector2(from.X, from.Y), false);
        yield return d.PointerTo(new Vector2(from.X, from.Y), true);
        const int steps = 28;
        for (int s = 1; s <= steps; s++)
        {
            float t = s / (float)steps;
            float eased = t * t * (3 - 2 * t);
            yield return d.PointerTo(Vector2.Lerp(new Vector2(from.X, from.Y), to, eased), true);
        }
        for (int s = 0; s < 8; s++) yield return d.PointerTo(to, true);
        if (screenshot != null) yield return d.Screenshot(screenshot);
        yield return d.PointerTo(to, false);
        yield return WaitUntil(() => Level.game.machine.boxes[slot].slot.pipes.Count > before, 3f);
        yield return Wait.Seconds(0.6f);
    }

    static IEnumerator WaitUntil(Func<bool> condition, float seconds)
    {
        double end = Time.timeAsDouble + seconds;
        while (!condition() && Time.timeAsDouble < end) yield return null;
    }
}
