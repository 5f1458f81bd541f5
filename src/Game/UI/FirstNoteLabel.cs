using System.Numerics;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Machine;
using PandaPipes.Game.Progress;

namespace PandaPipes.Game.UI;

/// <summary>
/// For players who train relative pitch: the melody's first step named over the machine's first box, in the
/// chosen note names, while the "show the first note" setting is on.
/// </summary>
public class FirstNoteLabel : Component
{
    /// <summary>How high over the first box's origin the name stands.</summary>
    public float rise = 1.0f;
    public TextMesh tm;

    protected override void Awake()
    {
        tm = GetComponent<TextMesh>();
        updating = false;
    }

    public bool shown => tm != null && tm.enabled;

    /// <summary>Shows or hides the name for the current level, as the setting and the note names now are.</summary>
    public void Refresh(Transform firstBox)
    {
        if (tm == null) return;
        var melody = LevelManager.isPracticeModeOrBuilderOn ? null : LevelManager.currentLevel?.getMelody();
        int first = -1;
        if (melody != null)
            for (int i = 0; i < melody.Length && first < 0; i++)
                if (melody[i].a != 0) first = i;
        bool on = TrainingSettings.showFirstNote && first >= 0;
        tm.enabled = on;
        if (!on) return;
        tm.text = TextManager.GetText(TextKeys.FIRST_NOTE, NoteNames.OfStep(melody[first], !GamePrefs.EnglishSignature));
        if (firstBox != null)
        {
            var at = firstBox.localPosition;
            transform.localPosition = new Vector3(at.X, at.Y + rise, transform.localPosition.Z);
        }
    }
}
