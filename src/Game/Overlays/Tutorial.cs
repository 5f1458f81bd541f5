using System.Numerics;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.UI;

namespace PandaPipes.Game.Overlays;

/// <summary>
/// The tips slide show: one card at a time with previous, next and skip. With a single card there is nothing to
/// skip or go back to, and a tap anywhere on the board closes it.
/// </summary>
public class Tutorial : Overlay
{
    /// <summary>Local x that puts a button out of view.</summary>
    public const float OUT_OF_VIEW_X = -4000f;
    /// <summary>The next button's catch area when it stands for the whole board.</summary>
    public static readonly Vector2 WHOLE_BOARD = new(7f, 4f);

    /// <summary>The tips to show; set before the overlay opens.</summary>
    public static Tip[] tips { get => OverlayState.current.tips; set => OverlayState.current.tips = value; }

    public CommonButton buttonPrevious, buttonNext, buttonSkip;
    /// <summary>When the overlay is destroyed, the teacher plays the melody.</summary>
    public bool teacherPlayOnExit;
    public Transform slideContainer;
    public Transform slide;
    public int slideIndex;
    public float prevX, skipX;

    protected override void Awake()
    {
        base.Awake();
        if (buttonPrevious != null)
        {
            prevX = buttonPrevious.transform.localPosition.X;
            buttonPrevious.action = Previous;
        }
        if (buttonSkip != null)
        {
            skipX = buttonSkip.transform.localPosition.X;
            buttonSkip.action = OverlayContainer.CloseOverlay;
        }
        if (buttonNext != null) buttonNext.action = Next;
        backAction = OverlayContainer.CloseOverlay;
        if (tips.Length >= 2) return;
        if (buttonSkip != null) MoveX(buttonSkip.transform, OUT_OF_VIEW_X);
        if (buttonNext != null && buttonNext.col != null)
        {
            var p = buttonNext.transform.localPosition;
            buttonNext.col.offset = new Vector2(-p.X, -p.Y);
            buttonNext.col.size = WHOLE_BOARD;
        }
    }

    protected override void Start()
    {
        base.Start();
        index = 0;
    }

    public int index
    {
        get => slideIndex;
        set
        {
            if (value < 0 || value >= tips.Length) return;
            slideIndex = value;
            if (buttonPrevious != null) MoveX(buttonPrevious.transform, value == 0 ? OUT_OF_VIEW_X : prevX);
            var tip = tips[value];
            if (tip != null) AllTips.SeeTip(tip.index);
            ReplaceSlide(tip);
        }
    }

    public Tip currentTip => slideIndex >= 0 && slideIndex < tips.Length ? tips[slideIndex] : null;

    public void Next()
    {
        if (slideIndex + 1 < tips.Length) index = slideIndex + 1;
        else OverlayContainer.CloseOverlay();
    }

    public void Previous()
    {
        if (slideIndex > 0) index = slideIndex - 1;
    }

    void ReplaceSlide(Tip tip)
    {
        if (slide != null) Destroy(slide.sceneObject);
        slide = null;
        if (tip == null || tip.card == null || slideContainer == null) return;
        slide = Instantiate(tip.card, slideContainer).transform;
        slide.localPosition = Vector3.Zero;
        foreach (var r in GetComponentsInChildren<SpriteRenderer>(true)) r.sortingLayerName = layer;
        foreach (var a in GetComponentsInChildren<MeshLayerAdjuster>(true)) a.layerName = layer;
        foreach (var f in GetComponentsInChildren<StandardTextField>(true)) f.UpdateLabel();
    }

    static void MoveX(Transform t, float x)
    {
        var p = t.localPosition;
        t.localPosition = new Vector3(x, p.Y, p.Z);
    }

    protected override void OnDestroy()
    {
        if (teacherPlayOnExit && Play.Game.teacher != null) Play.Game.teacher.Play();
    }
}
