/*
 * Keeps a full-or-empty flag and, through the Full setter, puts the matching sprite on the
 * renderer Awake finds.
 */
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;

namespace PandaPipes.Game.UI;

/// <summary>A sprite that shows one of two pictures: full or empty.</summary>
public class BinaryRenderer : Component
{
    public Sprite spriteFull;
    public Sprite spriteEmpty;
    public SpriteRenderer spriteRenderer;
    /// <summary>
    /// Writing this directly leaves the picture as it was.
    /// </summary>
    public bool full;

    protected override void Awake() => spriteRenderer = GetComponent<SpriteRenderer>();

    public bool Full
    {
        get => full;
        set
        {
            full = value;
            // With no renderer, only the flag changes.
            if (spriteRenderer != null) spriteRenderer.sprite = value ? spriteFull : spriteEmpty;
        }
    }
}
