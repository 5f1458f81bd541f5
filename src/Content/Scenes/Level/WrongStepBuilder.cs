using System.Numerics;
using PandaPipes.Content.Art;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Machine;
using PandaPipes.Game.UI;

namespace PandaPipes.Content;

/// <summary>
/// The machine's help for an ear in training: a mark on each box for its last wrong step, the sign that says
/// what was wrong over the box, and the first note's name over the first box. Drawn over the level's pictures.
/// </summary>
public static class WrongStepBuilder
{
    public const float SIGN_HEIGHT = 0.25f, SIGN_WIDTH = 4.4f, FIRST_NOTE_HEIGHT = 0.24f;
    /// <summary>The mark sits on the top left of a box's face, clear of the bulb and the gear.</summary>
    public static readonly Vector2 markAt = new(-0.3f, 0.02f);
    public static readonly Color SIGN_COLOR = new(1f, 0.95f, 0.7f, 1f);

    public static void Add(MusicMachine machine, IEnumerable<SlotBox> boxes)
    {
        var mark = ArtLibrary.Get("wrong_step_mark");
        foreach (var box in boxes)
        {
            var o = new SceneObject("Wrong step mark", box.transform);
            o.transform.localPosition = new Vector3(markAt, 0);
            o.transform.localScale = new Vector3(ErrorSignArt.MarkScale, ErrorSignArt.MarkScale, 1f);
            var sr = o.AddComponent<SpriteRenderer>();
            sr.sprite = mark;
            sr.sortingLayerName = "Foreground2";
            sr.sortingOrder = 70;
            o.AddComponent<WrongStepMark>();
        }
        var sign = Text(machine.transform, "Wrong step sign", SIGN_HEIGHT, SIGN_WIDTH, SIGN_COLOR);
        sign.color = SIGN_COLOR.WithAlpha(0f);
        machine.wrongStepSign = sign.sceneObject.AddComponent<WrongStepSign>();
        machine.wrongStepSign.tm = sign;
        var first = Text(machine.transform, "First note", FIRST_NOTE_HEIGHT, SIGN_WIDTH, Color.white);
        first.enabled = false;
        machine.firstNoteLabel = first.sceneObject.AddComponent<FirstNoteLabel>();
        machine.firstNoteLabel.tm = first;
    }

    static TextMesh Text(Transform parent, string name, float height, float width, Color color)
    {
        var o = new SceneObject(name, parent);
        var tm = o.AddComponent<TextMesh>();
        tm.characterSize = height;
        tm.maxWidth = width;
        tm.anchor = TextAnchor.MiddleCenter;
        tm.alignment = TextAlignment.Center;
        tm.color = color;
        tm.outlineWidth = 0.08f;
        tm.sortingLayerName = "GUI";
        tm.sortingOrder = 30;
        return tm;
    }
}
