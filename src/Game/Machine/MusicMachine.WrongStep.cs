using PandaPipes.Engine.Scene;
using PandaPipes.Game.Play;
using PandaPipes.Game.Progress;
using PandaPipes.Game.UI;

namespace PandaPipes.Game.Machine;

// What the machine shows an ear in training: the words on a wrong step over the box that sounded it, the box's
// mark, and the melody's first note over the first box.
public partial class MusicMachine
{
    public WrongStepSign wrongStepSign;
    public FirstNoteLabel firstNoteLabel;

    /// <summary>
    /// The box being played sounded <paramref name="played"/> where the melody wants <paramref name="expected"/>:
    /// the box is marked, and (unless the setting is off) the sign says what was wrong.
    /// </summary>
    public void ShowWrongStep(MusicStep played, MusicStep expected)
    {
        if (slotIndex < 0 || slotIndex >= boxes.Length) return;
        var box = boxes[slotIndex];
        var mark = box.GetComponentInChildren<WrongStepMark>(true);
        if (mark != null) mark.Mark();
        if (wrongStepSign == null || !TrainingSettings.wrongStepMessage) return;
        wrongStepSign.Show(WrongStepText.Describe(played, expected, !GamePrefs.EnglishSignature), box.transform);
    }

    /// <summary>The first note's name as the level, the setting and the note names now are.</summary>
    public void RefreshFirstNote()
    {
        if (firstNoteLabel != null) firstNoteLabel.Refresh(boxes.Length > 0 ? boxes[0].transform : null);
    }

    /// <summary>Every box's wrong-step mark taken off (a new attempt).</summary>
    public void ClearWrongSteps()
    {
        foreach (var box in boxes)
        {
            var mark = box.GetComponentInChildren<WrongStepMark>(true);
            if (mark != null) mark.Clear();
        }
        if (wrongStepSign != null) wrongStepSign.Hide();
    }
}
