using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;

namespace PandaPipes.Game.Interaction;

/// <summary>Draws an inventory item's count: one sprite per count from 2 on; 0 and 1 show no number.</summary>
public class InventoryNumber : Component
{
    /// <summary>The sprite of count 2 first.</summary>
    public Sprite[] sprites = Array.Empty<Sprite>();
    public SpriteRenderer sr;

    protected override void Awake() => sr = GetComponent<SpriteRenderer>();

    public int n
    {
        set
        {
            if (sr == null) return;
            int i = value - 2;
            // A count beyond the last sprite shows no number either.
            sr.sprite = i >= 0 && i < sprites.Length ? sprites[i] : null;
        }
    }
}
