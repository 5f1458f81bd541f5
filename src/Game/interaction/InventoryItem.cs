using System.Numerics;
using PandaPipes.Engine.Physics;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;

namespace PandaPipes.Game;

/// <summary>One kind of pipe in the inventory and how many of it the player holds.</summary>
public class InventoryItem : Component
{
    public SpriteRenderer sr;
    public BoxCollider2D coll;
    public float y0;

    int n;
    PipeData pd;

    protected override void Awake()
    {
        sr = GetComponent<SpriteRenderer>();
        coll = GetComponent<BoxCollider2D>();
    }

    public void Init(PipeData pipeData, Transform parent, Vector2 pos)
    {
        data = pipeData;
        transform.SetParent(parent, false);
        transform.localPosition = new Vector3(pos.X, pos.Y, 0);
        y0 = pos.Y;
    }

    public PipeData data
    {
        get => pd;
        set
        {
            pd = value;
            if (sr != null) sr.sprite = value.inventoryIcon;
        }
    }

    /// <summary>How many pipes of this kind the player holds; an item with none is hidden.</summary>
    public int number
    {
        get => n;
        set
        {
            n = value;
            visible = value > 0;
        }
    }

    public bool visible
    {
        get => sr != null && sr.enabled;
        set
        {
            if (sr != null) sr.enabled = value;
            if (coll != null) coll.enabled = value;
        }
    }
}
