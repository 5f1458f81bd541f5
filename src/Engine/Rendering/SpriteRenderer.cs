/*
 * Turns a sprite and its object's transform into one textured quad, and reports a world rectangle
 * for it. Draw scales the size to window pixels, settles mirroring, then gets the texture's
 * handle, uploading it on first use, before submitting; bounds repeats the size and pivot
 * arithmetic in world units.
 */
using System.Numerics;

namespace PandaPipes.Engine.Rendering;

/// <summary>Draws a sprite at its object's placement, tinted by <see cref="Renderer.color"/>.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite sprite;
    public bool flipX;
    public bool flipY;

    /// <summary>When set, the sprite is stretched to this size in world units instead of its own.</summary>
    public Vector2? size;

    internal override void Draw(RenderContext ctx)
    {
        var s = sprite;
        if (s == null || color.a <= 0f) return;
        var t = transform;
        var pos = t.position;
        var scale = t.lossyScale;
        var worldSize = size ?? s.size;
        float w = worldSize.X * scale.X * ctx.scale, h = worldSize.Y * scale.Y * ctx.scale;
        // A negative scale mirrors too, so it cancels a flip: flipX with scale.X = -1 gives fx
        // false. The signs must be read before Abs drops them.
        bool fx = flipX ^ (w < 0), fy = flipY ^ (h < 0);
        w = MathF.Abs(w); h = MathF.Abs(h);
        if (w < 0.01f || h < 0.01f) return;
        var r = s.rect;
        var src = new RectF(r.x, r.y, fx ? -r.width : r.width, fy ? -r.height : r.height);
        float px = fx ? 1f - s.pivot.X : s.pivot.X;
        float py = fy ? 1f - s.pivot.Y : s.pivot.Y;
        // Pivots count from the bottom but the quad's origin from its top: py = 0.25 and h = 100
        // put it 75 down.
        var origin = new Vector2(px * w, (1f - py) * h);
        int tex = s.texture.Upload(ctx.graphics);
        ctx.graphics.DrawQuad(tex, src, ctx.WorldToWindow(pos.X, pos.Y), new Vector2(w, h), origin, -t.rotation, color);
    }

    public override RectF bounds
    {
        get
        {
            if (sprite == null) return new RectF(transform.position.X, transform.position.Y, 0, 0);
            var sz = size ?? sprite.size;
            var sc = transform.lossyScale;
            float w = MathF.Abs(sz.X * sc.X), h = MathF.Abs(sz.Y * sc.Y);
            var p = transform.position;
            return new RectF(p.X - sprite.pivot.X * w, p.Y - sprite.pivot.Y * h, w, h);
        }
    }
}
