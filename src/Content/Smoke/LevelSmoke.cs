/*
 * Plays the first level to its end as a coroutine. FirstLevel checks that a level is running,
 * waits for the teacher, puts the solution straight into the machine's slots, clicks the panda and
 * waits for the Stats screen to be requested. A failed check leaves the coroutine early, so d.Pass
 * is reached only after a victory.
 */
using System.Collections;
using System.Numerics;
using PandaPipes.Engine.Coroutines;
using PandaPipes.Engine.Platform;
using PandaPipes.Engine.Scene;
using PandaPipes.Engine.Timing;
using PandaPipes.Game;

namespace PandaPipes.Content.Smoke;

/// <summary>The smoke run of the first level: fill the machine with the level's solution, tap the panda, win.</summary>
public static class LevelSmoke
{
    public static IEnumerator FirstLevel(SmokeDriver d)
    {
        bool statsAsked = false;
        // Subscribed before the first wait, so a request for Stats made at any later point in the
        // run is remembered.
        ScreenManager.screenRequested += name => { if (name == "Stats") statsAsked = true; };

        yield return d.Frames(5);
        var game = Level.game;
        if (!d.Check(game != null && LevelManager.currentLevel != null, "the level did not start")) yield break;
        yield return Wait.Seconds(0.9f);
        yield return d.Screenshot("teacher-playing");
        yield return WaitUntil(() => PandaPipes.Game.Game.teacher == null || !PandaPipes.Game.Game.teacher.playing, 30f);

        var level = LevelManager.currentLevel;
        var machine = game.machine;
        for (int i = 0; i < level.getSlotsAvailable(); i++)
            foreach (var pipe in level.getExpectedPipes(i))
            {
                machine.boxes[i].slot.AddPipe(pipe);
                yield return Wait.Seconds(0.25f);
            }
        yield return Wait.Seconds(1.5f);
        yield return d.Screenshot("machine-filled");

        var panda = game.panda.transform.position;
        yield return d.Click(new Vector2(panda.X, panda.Y + 0.6f));
        yield return Wait.Seconds(1.6f);
        yield return d.Screenshot("panda-playing");
        yield return WaitUntil(() => statsAsked, 60f);
        if (!d.Check(statsAsked, "the attempt never ended")) yield break;
        if (!d.Check(StatsScreen.victory, "the play rules did not declare victory")) yield break;
        yield return d.Screenshot("victory");
        Log.Info($"Smoke run: level won with {PlayData.stars} stars");
        d.Pass();
    }

    /// <summary>
    /// Ends when the condition holds or the time is up, and does not say which: a caller that cares
    /// must test the condition again, as FirstLevel does with statsAsked. A condition that already
    /// holds costs no frame.
    /// </summary>
    static IEnumerator WaitUntil(Func<bool> condition, float seconds)
    {
        double end = Time.timeAsDouble + seconds;
        while (!condition() && Time.timeAsDouble < end) yield return null;
    }
}
