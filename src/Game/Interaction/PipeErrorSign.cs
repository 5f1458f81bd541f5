using System.Numerics;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Util;

namespace PandaPipes.Game.Interaction;

/// <summary>The sign next to the pointer that says what releasing the carried pipe would do.</summary>
public class PipeErrorSign : Component
{
    public SpriteRenderer sr;
    public Twinkle t;
    public Sprite noSprite;
    public Sprite replaceSprite;
    public Sprite switchSprite;
    public Vector2 offset = new(1, 0);

    protected override void Awake()
    {
        sr = GetComponent<SpriteRenderer>();
        t = GetComponent<Twinkle>();
    }

    public bool visible
    {
        get => sr != null && sr.enabled;
        set
        {
            if (sr != null) sr.enabled = value;
            if (t != null) t.enabled = value;
            updating = value;
        }
    }

    public PipeDragHandler.CanBeAdded status
    {
        set
        {
            visible = value != PipeDragHandler.CanBeAdded.Add;
            if (sr == null) return;
            if (value == PipeDragHandler.CanBeAdded.Switch) sr.sprite = switchSprite;
            else if (value == PipeDragHandler.CanBeAdded.Replace) sr.sprite = replaceSprite;
            else if (value != PipeDragHandler.CanBeAdded.Add) sr.sprite = noSprite;
        }
    }

    protected override void Update()
    {
        // The pointer in the display's frame, which may ride scaled under the camera; the offset scales along.
        var parent = transform.parent;
        var m = parent == null ? PipeDragHandler.mouseToWorld : parent.InverseTransformPoint(PipeDragHandler.mouseToWorld);
        transform.localPosition = new Vector3(m.X + offset.X, m.Y + offset.Y, 10);
    }
}
