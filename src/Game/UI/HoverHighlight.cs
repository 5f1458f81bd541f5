using PandaPipes.Engine.Physics;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;

namespace PandaPipes.Game.UI;

/// <summary>
/// With a mouse there is no finger to show what a tap would hit: while the pointer rests over a control that
/// would take the press, its glow is on. A control that stops answering (frozen, its screen's colliders off)
/// loses its glow at once.
/// </summary>
public class HoverHighlight : Component
{
    /// <summary>The glow shown under the pointer; usually a soft halo behind the control.</summary>
    public Renderer glow;
    public BoxCollider2D col;
    /// <summary>Whether a press would do anything now (a locked level would not); none means always.</summary>
    public Func<bool> ableCall;
    public bool hovered { get; private set; }

    protected override void Awake()
    {
        if (col == null) col = GetComponent<BoxCollider2D>();
        updating = false;
    }

    protected override void Start() => Show(hovered);

    protected override void OnPointerEnter() => Show(ableCall == null || ableCall());

    protected override void OnPointerExit() => Show(false);

    protected override void OnDisable() => Show(false);

    // Only while lit: a collider switched off under the pointer hears no exit.
    protected override void Update()
    {
        if (col == null || !col.isActiveAndEnabled) Show(false);
    }

    void Show(bool on)
    {
        hovered = on;
        updating = on;
        if (glow != null) glow.enabled = on;
    }
}
