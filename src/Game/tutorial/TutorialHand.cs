using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;

namespace PandaPipes.Game;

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
        updating = false;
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

    /// <summary>The picture on show; none while hidden.</summary>
    public Sprite picture => sr == null || !sr.enabled ? null : sr.sprite;

    void Show(Sprite sprite)
    {
        if (sr == null) return;
        sr.sprite = sprite;
        sr.enabled = sprite != null;
    }
}
