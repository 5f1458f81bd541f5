using System.Numerics;
using PandaPipes.Engine.Physics;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Screens;
using PandaPipes.Game.UI;

namespace PandaPipes.Game.Overlays;

/// <summary>
/// Base of everything stacked over the current screen. An overlay keeps its size on the display whatever the
/// camera's zoom; only the top of the stack is current and takes taps.
/// </summary>
public abstract class Overlay : Component
{
    public SpriteRenderer[] sr = Array.Empty<SpriteRenderer>();
    public MeshLayerAdjuster[] mla = Array.Empty<MeshLayerAdjuster>();
    public BoxCollider2D[] coll = Array.Empty<BoxCollider2D>();
    /// <summary>What the back key does while this overlay is on top; none ignores it.</summary>
    public Action backAction;
    /// <summary>The button Enter and Space press while this overlay is on top; none ignores them.</summary>
    public CommonButton defaultButton;
    protected string _layer = "";

    protected override void Awake()
    {
        float s = 1f / ScreenManager.screenZoom;
        transform.localScale = new Vector3(s, s, s);
        sr = GetComponentsInChildren<SpriteRenderer>();
        mla = GetComponentsInChildren<MeshLayerAdjuster>();
        coll = GetComponentsInChildren<BoxCollider2D>();
    }

    protected override void Start() => StandardTextField.UpdateAllLabels();

    public virtual string layer
    {
        get => _layer;
        set
        {
            _layer = value;
            for (int i = 0; i < sr.Length; i++) sr[i].sortingLayerName = value;
            for (int i = 0; i < mla.Length; i++) mla[i].layerName = value;
        }
    }

    public bool isCurrent
    {
        set
        {
            enabled = value;
            collidersEnabled = value;
        }
    }

    public virtual bool collidersEnabled
    {
        set
        {
            for (int i = 0; i < coll.Length; i++) coll[i].enabled = value;
        }
    }

    public void Close() => OverlayContainer.CloseOverlay();
}
