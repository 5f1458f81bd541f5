using PandaPipes.Engine.Physics;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Audio;
using PandaPipes.Game.Machine;
using PandaPipes.Game.Util;

namespace PandaPipes.Game.UI;

/// <summary>
/// A button that cycles through its states on every tap, each with its own picture, label and label colour.
/// It has no frozen state and no gate.
/// </summary>
public class SwitcherButton : Component
{
    public int index;
    public SwitcherState[] status = Array.Empty<SwitcherState>();
    public SpriteRenderer sr;
    /// <summary>Optional label.</summary>
    public StandardTextField tf;
    /// <summary>Called after each index change made with a callback.</summary>
    public Action cb;
    public PipesAudio pipesAudio;
    public Tremble tremble;
    public float shakePower = 7f;
    public BoxCollider2D col;

    protected override void Awake()
    {
        col = GetComponent<BoxCollider2D>();
        tremble = GetComponent<Tremble>();
        sr = GetComponent<SpriteRenderer>();
    }

    protected override void Start() => ShowState();

    public int currentIndex
    {
        get => index;
        set
        {
            indexWithoutCB = value;
            cb?.Invoke();
        }
    }

    /// <summary>Sets the state without telling anyone; an index past the last state wraps to the first.</summary>
    public int indexWithoutCB
    {
        get => index;
        set
        {
            index = value >= 0 && value < status.Length ? value : 0;
            ShowState();
        }
    }

    void ShowState()
    {
        if (index < 0 || index >= status.Length) return;
        var state = status[index];
        if (sr != null) sr.sprite = state.sprite;
        if (tf == null) return;
        tf.key = state.key;
        tf.UpdateLabel();
        tf.color = state.color;
    }

    protected override void OnPointerClick()
    {
        currentIndex = index + 1;
        if (pipesAudio != null && pipesAudio.samples.Length >= pipesAudio.max) SoundMaker.Play(pipesAudio.any, transform.position, PipesAudio.CLICK_VOLUME);
        if (tremble != null) tremble.Shake(shakePower, null);
    }
}
