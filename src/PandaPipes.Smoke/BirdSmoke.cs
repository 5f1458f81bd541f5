using System.Collections;
using System.Numerics;
using PandaPipes.Engine.Coroutines;
using PandaPipes.Engine.Physics;
using PandaPipes.Engine.Platform;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Machine;
using PandaPipes.Game.Overlays;
using PandaPipes.Game.Play;
using PandaPipes.Game.Progress;

namespace PandaPipes.Smoke;

/// <summary>
/// The help around a level: every slot but one set right, the bird asked with the pointer (and paid with the
/// rewarded card) flies along the right slots and stops over the wrong one with the ghost pipe; the slot fixed, it salutes and lands home. Then a
/// balloon over the machine is popped with the pointer and the coins rise by its value.
/// </summary>
public static class BirdSmoke
{
    public static IEnumerator HintAndBalloon(SmokeDriver d)
    {
        yield return LevelSmoke.WaitUntil(() => Level.game != null && Level.game.bird != null && LevelSmoke.Teacher() != null, 20f);
        if (!d.Check(Level.game != null && Level.game.bird != null, "the level has no hint bird")) yield break;
        yield return LevelSmoke.WaitUntil(() => !LevelSmoke.Teacher().playing && !Level.game.machine.playing, 40f);
        var level = LevelManager.currentLevel;
        var machine = Level.game.machine;
        var bird = Level.game.bird;
        int n = level.getSlotsAvailable();

        // The wrong slot: the last one that needs pipes, left empty; every other slot holds its own pipes.
        int wrong = -1;
        for (int i = 0; i < n; i++)
            if (level.getExpectedPipes(i).Length > 0 && level.getExpectedLengths()[i] != StepRule.TOP_NOTE) wrong = i;
        if (!d.Check(wrong >= 0, "the level needs no pipes at all")) yield break;
        for (int i = 0; i < n; i++)
        {
            var slot = machine.boxes[i].slot;
            while (slot.pipes.Count > 0) EngineObject.Destroy(slot.RemovePipe().sceneObject);
            if (i != wrong)
                foreach (var pipe in level.getExpectedPipes(i)) slot.AddPipe(pipe);
        }
        yield return Wait.Seconds(0.8f);
        for (int i = 0; i < n; i++)
            if (!d.Check(level.SlotIsWellPlaced(i) == (i != wrong), $"slot {i} is not as the hint needs it")) yield break;
        yield return LevelSmoke.WaitUntil(() => bird.movement == BirdStatus.standing, 20f);

        int taps = GamePrefs.saveInfo.birdTaps;
        yield return AdsSmoke.PayForHint(d, bird);
        if (d.finished) yield break;
        if (!d.Check(bird.hint == BirdHint.pointing && bird.pointedSlot == wrong && GamePrefs.saveInfo.birdTaps == taps + 1,
                $"the bird, tapped, points at slot {bird.pointedSlot} ({bird.hint}), not the wrong slot {wrong}")) yield break;
        if (!d.Check(!PlayData.hummingBird, "a hint paid with the rewarded card cost the star")) yield break;

        // Take-off, then half a second over each right slot before the wrong one.
        yield return Wait.Seconds(0.7f + 0.5f * wrong + 0.3f);
        yield return d.Screenshot("bird");
        yield return LevelSmoke.WaitUntil(() => Level.gui.birdPoint.sr.enabled, 3f);
        if (!d.Check(Level.gui.birdPoint.sr.enabled, "the ghost pipe never showed")) yield break;
        yield return Wait.Seconds(0.6f);
        var target = bird.slotIndexToPosition(wrong);
        var at = new Vector2(bird.transform.position.X, bird.transform.position.Y);
        float off = Vector2.Distance(at, target);
        Log.Info($"Smoke run: the bird hovers {off:0.00} from its point over slot {wrong}");
        if (!d.Check(off < 0.4f, $"the bird hovers {off} away from the wrong slot")) yield break;
        yield return d.Screenshot("ghost");

        foreach (var pipe in level.getExpectedPipes(wrong)) machine.boxes[wrong].slot.AddPipe(pipe);
        yield return null;
        if (!d.Check(!Level.gui.birdPoint.sr.enabled && bird.hint == BirdHint.none, "fixing the slot did not end the hint")) yield break;
        yield return LevelSmoke.WaitUntil(() => bird.movement == BirdStatus.standing, 20f);
        if (!d.Check(bird.movement == BirdStatus.standing && bird.coll.enabled, "the bird never came home")) yield break;
        Log.Info("Smoke run: the bird pointed at the wrong slot and flew home once it was fixed");

        yield return PopABalloon(d);
    }

    /// <summary>
    /// Where the smoke run's balloon rises: in the sky over the machine's first box, inside the tall area where the
    /// box takes dropped pipes, so the click shows a balloon there takes the tap.
    /// </summary>
    static Vector2 OverTheMachine()
    {
        var b = Level.game.machine.boxes[0].GetComponent<BoxCollider2D>().bounds;
        return new Vector2(b.x + b.width / 2f, b.y + b.height * 0.7f);
    }

    static Vector2 Aim(Balloon balloon)
    {
        var p = balloon.transform.position;
        return new Vector2(p.X, p.Y + 0.05f);
    }

    static IEnumerator PopABalloon(SmokeDriver d)
    {
        var spawner = Component.FindObjectOfType<BalloonSpawner>();
        if (!d.Check(spawner != null, "the level has no balloon spawner")) yield break;
        var balloon = spawner.Spawn();
        if (!d.Check(balloon != null, "the spawner released no balloon")) yield break;
        var at = OverTheMachine();
        var under = World.Current.ColliderAt(at);
        if (!d.Check(under != null && under.GetComponent<SlotBox>() != null, $"no box of the machine takes taps at ({at.X:0.00}, {at.Y:0.00})")) yield break;
        balloon.transform.position = new Vector3(at, 0);
        balloon.Release();
        yield return Wait.Seconds(1f);
        var seen = balloon.transform.position;
        Log.Info($"Smoke run: a balloon rises at ({seen.X:0.00}, {seen.Y:0.00}), active {balloon.sceneObject.activeInHierarchy}, under {balloon.transform.parent?.name}");
        yield return d.Screenshot("balloon");

        // Balloons the level released meanwhile could drift in front of this one and take the click instead.
        foreach (var other in Component.FindObjectsOfType<Balloon>())
            if (other != balloon && other.spawner != null) other.spawner.Keep(other);
        int coins = GamePrefs.Coins;
        // Each frame of a busy machine is long and the balloon climbs while the pointer moves in: the pointer aims at
        // where the balloon is at each move, as a hand follows it, and a missed tap is tried again, as a player would.
        for (int attempt = 1; attempt <= 5 && !balloon.isPopped; attempt++)
        {
            balloon.transform.position = new Vector3(at, 0);
            var box = World.Current.ColliderAt(Aim(balloon), c => c.GetComponent<Balloon>() == null);
            if (!d.Check(box != null && box.GetComponent<SlotBox>() != null, "the balloon drifted away from the machine before the click")) yield break;
            yield return d.PointerTo(Aim(balloon), false);
            yield return d.PointerTo(Aim(balloon), true);
            yield return d.PointerTo(Aim(balloon), false);
            yield return null;
            if (!balloon.isPopped)
            {
                var q = balloon.transform.position;
                var top = World.Current.ColliderAt(Aim(balloon));
                Log.Info($"Smoke run: tap {attempt} missed the balloon, now at ({q.X:0.00}, {q.Y:0.00}); the top collider there is {top?.sceneObject.name ?? "none"}, overlay {OverlayContainer.currentOverlay?.sceneObject.name ?? "none"}");
            }
        }
        if (!d.Check(balloon.isPopped, "the click did not pop the balloon over the machine")) yield break;
        if (!d.Check(GamePrefs.Coins == coins + balloon.coins, $"the coins went from {coins} to {GamePrefs.Coins}, not up by {balloon.coins}")) yield break;
        yield return Wait.Seconds(0.1f);
        yield return d.Screenshot("balloon-pop");
        yield return LevelSmoke.WaitUntil(() => Level.gui.currentCoins == GamePrefs.Coins, 5f);
        if (!d.Check(Level.gui.currentCoins == GamePrefs.Coins, $"the counter shows {Level.gui.currentCoins}, not {GamePrefs.Coins}")) yield break;
        Log.Info($"Smoke run: a balloon gave {balloon.coins} coins and the counter caught up");
    }
}
