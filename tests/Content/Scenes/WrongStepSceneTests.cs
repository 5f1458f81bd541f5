/*
 * Puts wrong pipes in the first box of a level scene, plays the machine and reads the sign, the
 * mark and the hearts that follow. Quiet supplies a rig whose teacher has finished, WrongFirstBox
 * prepares the mistake and PlayUntilTheHeartGoes runs to the moment it is punished, so the calls
 * come in that order. The last test needs no mistake: it switches settings and refreshes the first
 * note's label directly. Settings and the current level are static and shared with the game code.
 */
using PandaPipes.Engine.Platform;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Machine;
using PandaPipes.Game.Play;
using PandaPipes.Game.Progress;

namespace PandaPipes.Content.Tests.Scenes;

/// <summary>What the real level scene shows after a wrong step, and the first note's name over the first box.</summary>
public class WrongStepSceneTests
{
    /// <summary>
    /// The teacher plays by itself when the level opens; waiting it out keeps its playing from
    /// mixing with the machine's. The 15 seconds are a limit, not a fixed wait.
    /// </summary>
    static LevelSceneRig Quiet()
    {
        var rig = new LevelSceneRig(0, 1, 3);
        Assert.True(rig.h.RunUntil(() => !PandaPipes.Game.Play.Game.teacher.playing, 15f), "the teacher's first playing did not end");
        return rig;
    }

    /// <summary>The first box gets the pipes of a later box whose step differs from the first; the melody's step and the box's come back.</summary>
    static (MusicStep played, MusicStep expected) WrongFirstBox(LevelSceneRig rig)
    {
        var level = LevelManager.currentLevel;
        var melody = level.getMelody();
        // The search starts at 1 because box 0 is the one to be spoilt. For a melody such as A, A,
        // B it gives 2; a melody of one repeated step would make First throw.
        int other = Enumerable.Range(1, level.getSlotsAvailable() - 1).First(i => melody[i] != melody[0]);
        var box = Level.game.machine.boxes[0];
        foreach (var pipe in level.getExpectedPipes(other)) box.slot.AddPipe(pipe);
        // The box gets a second of frames to take in its pipes before its currentStep is read.
        rig.h.RunSeconds(1f);
        return (box.currentStep, melody[0]);
    }

    /// <summary>
    /// Pass the number of hearts held before playing: the method returns on the first frame with
    /// fewer, which is when the sign has just come up.
    /// </summary>
    static void PlayUntilTheHeartGoes(LevelSceneRig rig, int hearts)
    {
        Level.game.machine.Play();
        Assert.True(rig.h.RunUntil(() => Level.gui.currentHearts < hearts, 10f), "the wrong step cost no heart");
    }

    [Fact]
    public void The_sign_says_what_was_wrong_over_the_box_and_the_box_keeps_its_mark_until_its_slot_changes()
    {
        using var rig = Quiet();
        var (played, expected) = WrongFirstBox(rig);
        var machine = Level.game.machine;
        var mark = machine.boxes[0].GetComponentInChildren<WrongStepMark>(true);
        Assert.False(mark.marked);

        PlayUntilTheHeartGoes(rig, PlayData.MAX_HEARTS);
        var sign = machine.wrongStepSign;
        Assert.True(sign.showing);
        // Negating EnglishSignature selects the other naming, so true asks for names like Do and
        // Mi and false for C and E.
        Assert.Equal(WrongStepText.Describe(played, expected, !GamePrefs.EnglishSignature), sign.text);
        Assert.Contains(NoteNames.OfStep(expected, !GamePrefs.EnglishSignature), sign.text);
        // The sign's height follows the box plus its own rise, compared in local coordinates to
        // four decimals.
        Assert.Equal(machine.boxes[0].transform.localPosition.Y + sign.rise, sign.transform.localPosition.Y, 4);
        Assert.True(mark.marked);
        Assert.False(machine.boxes[1].GetComponentInChildren<WrongStepMark>(true).marked);

        // A few seconds later the words have gone; the mark stays while the slot is as it was.
        rig.h.RunSeconds(sign.showSeconds + 2 * sign.fadeSeconds + 0.2f);
        Assert.False(sign.showing);
        Assert.Equal(0f, sign.tm.color.a);
        // The machine plays on after the mistake, so the mark is checked once more when it has
        // stopped.
        Assert.True(rig.h.RunUntil(() => !machine.playing, 15f));
        Assert.True(mark.marked);

        // Taking out a single pipe is change enough; the mark is gone within two frames, without
        // another playing.
        machine.boxes[0].slot.RemovePipe();
        rig.h.Step(2);
        Assert.False(mark.marked);
    }

    [Fact]
    public void With_the_words_switched_off_only_the_mark_shows()
    {
        using var rig = Quiet();
        TrainingSettings.wrongStepMessage = false;
        // The default passed here is 1, so reading 0 shows that the switch was really written to
        // the preferences and not just kept in memory.
        Assert.Equal(0, Preferences.GetInt(TrainingSettings.WRONG_STEP_KEY, 1));
        WrongFirstBox(rig);
        PlayUntilTheHeartGoes(rig, PlayData.MAX_HEARTS);
        Assert.False(Level.game.machine.wrongStepSign.showing);
        Assert.True(Level.game.machine.boxes[0].GetComponentInChildren<WrongStepMark>(true).marked);
    }

    [Fact]
    public void Show_the_first_note_names_the_melodys_first_step_over_the_first_box_in_the_chosen_names()
    {
        using var rig = Quiet();
        var machine = Level.game.machine;
        var label = machine.firstNoteLabel;
        Assert.False(label.shown);

        // Steps whose a is 0 are skipped, so a melody that begins with one is named by its first
        // step with a note.
        var first = LevelManager.currentLevel.getMelody().First(s => s.a != 0);
        TrainingSettings.showFirstNote = true;
        GamePrefs.EnglishSignature = false;
        // Each change of a setting is followed by RefreshFirstNote, which redraws the label from
        // the settings as they are at that call.
        machine.RefreshFirstNote();
        Assert.True(label.shown);
        Assert.Equal("First note: " + NoteNames.OfStep(first, true), label.tm.text);
        Assert.Equal(machine.boxes[0].transform.localPosition.X, label.transform.localPosition.X, 4);

        GamePrefs.EnglishSignature = true;
        machine.RefreshFirstNote();
        Assert.Equal("First note: " + NoteNames.OfStep(first, false), label.tm.text);

        TrainingSettings.showFirstNote = false;
        machine.RefreshFirstNote();
        Assert.False(label.shown);
    }
}
