using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Overlays;

namespace PandaPipes.Game.Tutorials;

/// <summary>The pointing hand of a level's tutorial and its four pictures.</summary>
public class TutorialHand : Component
{
    public SpriteRenderer sr;
    public Sprite srFree, srCircle, srPress, srDragPipe;
    /// <summary>How far above its point the hand's pictures reach, in world units.</summary>
    public float reach = 1f;

    protected override void Awake()
    {
        if (sr == null) sr = GetComponentInChildren<SpriteRenderer>();
    }

    public void Hide() => Show(null);
    public void Release() => Show(srFree);
    public void Press() => Show(srPress);
    public void Circle() => Show(srCircle);
    public void DragPipe() => Show(srDragPipe);

    /// <summary>
    /// The pictures point down at their point from above; a point too near the top of the view would leave the hand
    /// cut off by the edge, so there it turns over and points up from below.
    /// </summary>
    public void FaceInsideView()
    {
        var cam = Camera.main;
        if (sr == null || cam == null) return;
        float top = cam.transform.position.Y + cam.orthographicSize;
        sr.flipY = transform.position.Y > top - reach;
    }

    /// <summary>The picture on show; none while hidden or while it keeps out of a tip card's way.</summary>
    public Sprite picture => sr == null || !sr.enabled ? null : sr.sprite;

    /// <summary>
    /// Turned over, the hand points up from the band at the top of the view where the tip cards slide in; while a
    /// card is up it would cover the card's words, so it waits out of sight until the card has gone.
    /// </summary>
    public bool givesWayToCard => sr != null && sr.flipY && TipCard.current != null;

    protected override void LateUpdate()
    {
        if (sr != null) sr.enabled = sr.sprite != null && !givesWayToCard;
    }

    void Show(Sprite sprite)
    {
        if (sr == null) return;
        sr.sprite = sprite;
        sr.enabled = sprite != null && !givesWayToCard;
    }
}
