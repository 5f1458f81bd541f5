/*
 * Starts a level scene through LevelSceneRig and reads the outcome from the static teacher's
 * playing and slow flags. Each test begins with Quiet, which runs out the teacher's opening
 * melody, so a later playing has to come from the test's own tap or key press. The rig is disposed
 * at the end of each test by its using declaration.
 */
using PandaPipes.Engine.Backend;
using PandaPipes.Game.Play;

namespace PandaPipes.Content.Tests.Scenes;

/// <summary>The slow replay in the real level scene: its button by the teacher and its key.</summary>
public class SlowReplaySceneTests
{
    static Teacher teacher => PandaPipes.Game.Play.Game.teacher;

    static LevelSceneRig Quiet()
    {
        var rig = new LevelSceneRig(0, 1, 3);
        Assert.True(rig.h.RunUntil(() => !teacher.playing, 15f), "the teacher's first playing did not end");
        return rig;
    }

    [Fact]
    public void Its_button_stands_over_the_teacher_and_a_tap_plays_the_melody_slowly()
    {
        using var rig = Quiet();
        var button = Level.gui.slowButton;
        Assert.True(button.sceneObject.activeInHierarchy);
        var at = LevelSceneRig.Flat(button.transform.position);
        // Both positions are flattened the same way before the comparison, and the button may
        // stand up to 0.8 units to either side of the teacher.
        Assert.InRange(at.X - LevelSceneRig.Flat(teacher.transform.position).X, -0.8f, 0.8f);
        Assert.True(at.Y > teacher.transform.position.Y, "the button is not above the teacher");

        rig.h.Tap(at);
        Assert.True(rig.h.RunUntil(() => teacher.playing, 0.5f), "the tap did not start the teacher");
        Assert.True(teacher.slow);
        // Counted as listening again, not as a hint: the bird's star is kept.
        Assert.False(PlayData.hummingBird);
    }

    [Fact]
    public void S_plays_it_and_is_refused_while_the_panda_plays()
    {
        using var rig = Quiet();
        rig.h.PressKey(Key.S);
        Assert.True(rig.h.RunUntil(() => teacher.playing, 0.5f), "S did not start the teacher");
        Assert.True(teacher.slow);
        Assert.True(rig.h.RunUntil(() => !teacher.playing, 20f));

        // Setting the flag by hand stands for a running machine; the half second of frames that
        // follows gives the key time to start the teacher if it were accepted.
        Level.game.panda.playing = true;
        rig.h.PressKey(Key.S);
        rig.h.RunSeconds(0.5f);
        Assert.False(teacher.playing);
        Assert.True(Level.gui.slowButton.frozen);
    }
}
