/*
 * Drives whole levels through the real screens: the teacher plays, the slots are filled, the
 * machine runs, the results appear and a button leads on. OpenLevel has to come first, since Fill
 * and Lose work on the current level and machine. Fill places pipes directly, while Lose also taps
 * the panda to spend the hearts. AssertResultsUp is the common check at the end of a level.
 * Waiting is done by running the harness until a condition holds or its time limit passes, so a
 * stuck step fails with its own message.
 */
using PandaPipes.Engine.Hosting;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Machine;
using PandaPipes.Game.Play;
using PandaPipes.Game.Progress;
using PandaPipes.Game.Screens;

namespace PandaPipes.Content.Tests.Scenes;

/// <summary>
/// The real world and screens on the headless world, from the game screen to the results and on: what the
/// builders join must work together.
/// </summary>
public class ScreensFlowTests : IDisposable
{
    LevelSceneRig _rig;

    public void Dispose() => _rig?.Dispose();

    /// <summary>Opens easy level 1 on a fresh profile and waits until the teacher has played.</summary>
    Harness OpenLevel()
    {
        _rig = new LevelSceneRig(0, 0, 0);
        var h = _rig.h;
        // Arrival needs both conditions: the current screen may already be the new one while the
        // transition is still running.
        Assert.True(h.RunUntil(() => Screen.current is GameScreen && !ScreenManager.inTransition, 5f), "the game screen did not open");
        Assert.True(h.RunUntil(() => !PandaPipes.Game.Play.Game.teacher.playing, 30f), "the teacher never finished");
        return h;
    }

    /// <summary>
    /// Gives slot i the pipes that the function returns for i, over the slots this level uses. The
    /// harness runs a little after each pipe and a second at the end, so the additions are done
    /// with before anyone plays.
    /// </summary>
    static void Fill(Harness h, Func<int, PipeData[]> pipes)
    {
        var data = LevelManager.currentLevel;
        var machine = Level.game.machine;
        for (int i = 0; i < data.getSlotsAvailable(); i++)
            foreach (var pipe in pipes(i))
            {
                machine.boxes[i].slot.AddPipe(pipe);
                h.RunSeconds(0.2f);
            }
        h.RunSeconds(1f);
    }

    static void AssertResultsUp(Harness h, StatsScreen stats)
    {
        Assert.True(h.RunUntil(() => stats.resultShown && !ScreenManager.inTransition, 8f),
            $"the results did not come up (in transition {ScreenManager.inTransition}, camera at {MainCamera.current.transform.position})");
        // The camera may still be travelling after the transition ends, so its position is
        // compared with the target only once it has stopped. The level must by then be hidden
        // behind the results.
        Assert.True(h.RunUntil(() => !MainCamera.current.updating, 4f), "the camera never arrived at the results");
        Assert.Equal(MainCamera.current.target, MainCamera.current.transform.position);
        Assert.False(Level.current.sceneObject.activeInHierarchy);
    }

    [Fact]
    public void A_won_level_shows_its_results_and_next_starts_the_following_level()
    {
        var h = OpenLevel();
        var level = LevelManager.currentLevel;
        Fill(h, level.getExpectedPipes);
        Level.game.machine.Play();
        Assert.True(h.RunUntil(() => Screen.current is StatsScreen, 60f), "the level did not end");
        var stats = (StatsScreen)Screen.current;
        AssertResultsUp(h, stats);
        Assert.True(StatsScreen.victory);
        // Three stars and 500 coins are the reward for a first playing that is right, with no
        // heart lost.
        Assert.Equal(3, stats.starsShown);
        Assert.Equal(500, stats.coinsEarned);
        Assert.True(WorldBackground.current.carving.enabled, "the results show no region sign");

        h.Tap(new System.Numerics.Vector2(stats.buttonContinue.transform.position.X, stats.buttonContinue.transform.position.Y));
        // The teacher is checked for null because the wait further down reads its playing flag at
        // once.
        Assert.True(h.RunUntil(() => Screen.current is GameScreen && !ScreenManager.inTransition && PandaPipes.Game.Play.Game.teacher != null, 6f));
        Assert.Equal(1, LevelManager.currentLevelIndex);
        // The new level starts with full hearts.
        Assert.Equal(PlayData.MAX_HEARTS, Level.gui.currentHearts);
        Assert.False(WorldBackground.current.carving.enabled, "the region's sign stands behind the machine of the next level");

        // The next result shows as fully as the first.
        Assert.True(h.RunUntil(() => !PandaPipes.Game.Play.Game.teacher.playing, 30f));
        var second = Lose(h);
        // The same StatsScreen object serves both results, so whatever the win left on it has to
        // give way to the loss.
        Assert.Same(stats, second);
        AssertResultsUp(h, second);
        Assert.True(second.panelLose.activeSelf);
    }

    /// <summary>Puts every slot's pipes in the next slot and plays until the last heart goes.</summary>
    static StatsScreen Lose(Harness h)
    {
        var level = LevelManager.currentLevel;
        int n = level.getSlotsAvailable();
        // Shifts the solution by one slot, wrapping at the end: with three slots, slots 0, 1 and 2
        // get the pipes meant for 1, 2 and 0. The playing is wrong only if the slots' pipes
        // differ, and the heart check below would expose a level where they don't.
        Fill(h, i => level.getExpectedPipes((i + 1) % n));
        // The pipes stay in place, so each round repeats the same wrong playing. The loop ends
        // early if the results are already up.
        for (int k = 0; k < PlayData.MAX_HEARTS && !(Screen.current is StatsScreen); k++)
        {
            Assert.True(h.RunUntil(() => !Level.game.machine.playing, 20f));
            // Read before the tap, so that the wait below sees the drop this playing causes.
            int hearts = Level.gui.currentHearts;
            // As a player would: a tap on the panda.
            var panda = Level.game.panda.transform.position;
            h.Tap(new System.Numerics.Vector2(panda.X, panda.Y + 0.6f));
            Assert.True(h.RunUntil(() => Level.gui.currentHearts < hearts, 20f), "a wrong playing cost no heart");
        }
        Assert.True(h.RunUntil(() => Screen.current is StatsScreen, 20f), "the lost level did not end");
        return (StatsScreen)Screen.current;
    }

    /// <summary>
    /// Taps at the component's world position, leaving out its depth.
    /// </summary>
    static void TapOn(Harness h, PandaPipes.Engine.Scene.Component c) =>
        h.Tap(new System.Numerics.Vector2(c.transform.position.X, c.transform.position.Y));

    [Fact]
    public void From_the_results_to_the_levels_screen_and_its_next_level_which_is_then_lost()
    {
        var h = OpenLevel();
        Fill(h, LevelManager.currentLevel.getExpectedPipes);
        Level.game.machine.Play();
        Assert.True(h.RunUntil(() => Screen.current is StatsScreen, 60f), "the level did not end");
        var stats = (StatsScreen)Screen.current;
        AssertResultsUp(h, stats);
        TapOn(h, stats.buttonLevels);
        Assert.True(h.RunUntil(() => Screen.current is LevelsScreen && !ScreenManager.inTransition, 6f), "the levels button did not lead to the levels");
        var levels = (LevelsScreen)Screen.current;
        // The levels screen must show the win: the first level passed and the second opened by it.
        // Only then can the tap on the second lead into a game.
        Assert.Equal(PlayStatus.passed, levels.ButtonOf(0).currentStatus);
        Assert.Equal(PlayStatus.unlocked, levels.ButtonOf(1).currentStatus);
        TapOn(h, levels.ButtonOf(1));
        Assert.True(h.RunUntil(() => Screen.current is GameScreen && !ScreenManager.inTransition && PandaPipes.Game.Play.Game.teacher != null, 6f));
        Assert.Equal(1, LevelManager.currentLevelIndex);
        Assert.True(h.RunUntil(() => !PandaPipes.Game.Play.Game.teacher.playing, 30f));
        var lost = Lose(h);
        AssertResultsUp(h, lost);
        Assert.True(lost.panelLose.activeSelf);
    }

    [Fact]
    public void A_lost_level_shows_the_loss_and_retry_starts_it_again()
    {
        var h = OpenLevel();
        var stats = Lose(h);
        AssertResultsUp(h, stats);
        Assert.False(StatsScreen.victory);
        // A loss shows its own panel and earns neither stars nor coins.
        Assert.True(stats.panelLose.activeSelf);
        Assert.Equal(0, stats.starsShown);
        Assert.Equal(0, stats.coinsEarned);

        h.Tap(new System.Numerics.Vector2(stats.buttonTryAgain2.transform.position.X, stats.buttonTryAgain2.transform.position.Y));
        Assert.True(h.RunUntil(() => Screen.current is GameScreen && !ScreenManager.inTransition && PandaPipes.Game.Play.Game.teacher != null, 6f));
        // Unlike the button after a win, retry keeps the level index, and the hearts are full
        // again.
        Assert.Equal(0, LevelManager.currentLevelIndex);
        Assert.Equal(PlayData.MAX_HEARTS, Level.gui.currentHearts);
    }
}
