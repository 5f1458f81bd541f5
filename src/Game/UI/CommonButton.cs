using System.Collections;
using System.Numerics;
using PandaPipes.Engine.Coroutines;
using PandaPipes.Engine.Physics;
using PandaPipes.Engine.Platform;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Audio;
using PandaPipes.Game.Machine;
using PandaPipes.Game.Util;

namespace PandaPipes.Game.UI;

/// <summary>
/// The game's tappable button: a tap plays a pipe sound, shakes it, waits a moment and then runs its action.
/// It can be frozen (dimmed, its collider off) or gated by a condition.
/// </summary>
public class CommonButton : Component
{
    /// <summary>Horizontal unit of a corner placement.</summary>
    public const float H = 3.0f;
    /// <summary>Vertical unit of a corner placement.</summary>
    public const float V = 2.0f;
    public const string NO_ACTION_LOG = "Acción nula";
    public const float FROZEN_ALPHA = 0.5f;

    public Action action;
    /// <summary>Placed by <see cref="corner"/> when created.</summary>
    public bool onCorner;
    /// <summary>Corner placement in units of <see cref="H"/> and <see cref="V"/>: (−1, 1) is the top left.</summary>
    public Vector2 corner;
    /// <summary>Seconds between the tap and the action.</summary>
    public float delay = 0.1f;
    /// <summary>The sample set the tap sound is taken from.</summary>
    public PipesAudio pipesAudio;
    public Tremble tremble;
    public SpriteRenderer sr;
    public float shakePower = 7f;
    public BoxCollider2D col;
    /// <summary>The gate; none means always able.</summary>
    public Func<bool> ableCall;

    bool _frozen;

    protected override void Awake()
    {
        sr = GetComponent<SpriteRenderer>();
        col = GetComponent<BoxCollider2D>();
        tremble = GetComponent<Tremble>();
        if (onCorner)
        {
            var p = transform.localPosition;
            transform.localPosition = new Vector3(corner.X * H, corner.Y * V, p.Z);
        }
    }

    public bool able => ableCall == null || ableCall();

    /// <summary>A frozen button is half transparent and takes no taps.</summary>
    public bool frozen
    {
        get => _frozen;
        set
        {
            _frozen = value;
            if (sr != null) sr.color = sr.color.WithAlpha(value ? FROZEN_ALPHA : 1f);
            if (col != null) col.enabled = !value;
        }
    }

    protected override void OnPointerClick()
    {
        if (!_frozen) StartCoroutine(PlaySequence());
    }

    /// <summary>
    /// The keyboard's press of this button (Enter or Space on the panel it is the default of): what a tap does,
    /// and only where a tap could reach it, shown, not frozen, with its tap area on.
    /// </summary>
    public bool Press()
    {
        if (_frozen || !sceneObject.activeInHierarchy || (col != null && !col.enabled)) return false;
        StartCoroutine(PlaySequence());
        return true;
    }

    IEnumerator PlaySequence()
    {
        if (!able) yield break;
        if (pipesAudio != null && pipesAudio.samples.Length >= pipesAudio.max) SoundMaker.Play(pipesAudio.any, transform.position, PipesAudio.CLICK_VOLUME);
        if (tremble != null) tremble.Shake(shakePower, null);
        yield return Wait.Seconds(delay);
        if (action != null) action();
        else Log.Info(NO_ACTION_LOG);
    }

    public void SetLabel(string textKey)
    {
        foreach (var field in GetComponentsInChildren<StandardTextField>(true)) field.UpdateLabel(textKey);
    }

    public void SetFontsize(int size)
    {
        foreach (var text in GetComponentsInChildren<TextMesh>(true)) text.fontSize = size;
    }
}
