/*
 * Each Update closes a fixed share of the remaining gap to full opacity and size, and Apply copies
 * both values to the sprite, text and transform until updating is switched off.
 */
using System.Numerics;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;

namespace PandaPipes.Game.Screens;

/// <summary>A sign that zooms in from a tenth of its size while it fades in, then rests.</summary>
public class ScreenFly : Component
{
    public const float DONE = 0.001f;

    public SpriteRenderer sprite;
    public TextMesh text;
    public float alpha;
    public float scale = 0.1f;

    protected override void Awake()
    {
        if (sprite == null) sprite = GetComponent<SpriteRenderer>();
        if (text == null) text = GetComponentInChildren<TextMesh>();
        if (text != null) text.sortingOrder = 10;
        Apply();
    }

    protected override void Update()
    {
        // The steps count updates, not seconds: from the defaults, scale comes within DONE after
        // 65 and alpha after 135, so the fade decides the end.
        alpha += (1f - alpha) / 20f;
        scale += (1f - scale) / 10f;
        if (MathF.Abs(1f - alpha) < DONE && MathF.Abs(1f - scale) < DONE)
        {
            // Easing only approaches 1, so the last step sets it exactly before Apply runs.
            alpha = 1f;
            scale = 1f;
            updating = false;
        }
        Apply();
    }

    void Apply()
    {
        // Overwrites any authored tint, not just its alpha.
        if (sprite != null) sprite.color = new Color(1f, 1f, 1f, alpha);
        if (text != null) text.color = new Color(0f, 0f, 0f, alpha);
        transform.localScale = new Vector3(scale, scale, 1f);
    }
}
