using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;

namespace PandaPipes.Game;

/// <summary>The pointing hand of a level's tutorial and its four pictures.</summary>
public class TutorialHand : Component
{
    public SpriteRenderer sr;
    public Sprite srFree, srCircle, srPress, srDragPipe;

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

    /// <summary>The picture on show; none while hidden.</summary>
    public Sprite picture => sr == null || !sr.enabled ? null : sr.sprite;

    void Show(Sprite sprite)
    {
        if (sr == null) return;
        sr.sprite = sprite;
        sr.enabled = sprite != null;
    }
}
