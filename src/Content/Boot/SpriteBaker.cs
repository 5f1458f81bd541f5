using System.Numerics;
using System.Runtime.InteropServices;
using PandaPipes.Engine.Rendering;
using SkiaSharp;
using PandaPipes.Engine.Scene;

namespace PandaPipes.Content;

/// <summary>
/// Turns painted bitmaps into engine sprites: straight-alpha RGBA with the colour bled into the transparent edges
/// and every mipmap level made here, on the painting thread, so that uploading is only a copy.
/// </summary>
public static class SpriteBaker
{
    public static Sprite ToSprite(string name, SKBitmap bitmap, float pivotX, float pivotY, float pixelsPerUnit)
    {
        var texture = ToTexture(name, bitmap);
        return new Sprite(name, texture, new Vector2(pivotX, pivotY), pixelsPerUnit);
    }

    public static Texture2D ToTexture(string name, SKBitmap bitmap)
    {
        var info = new SKImageInfo(bitmap.Width, bitmap.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var pixels = new byte[info.BytesSize];
        var handle = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            using var pixmap = bitmap.PeekPixels();
            if (pixmap == null || !pixmap.ReadPixels(info, handle.AddrOfPinnedObject(), info.RowBytes, 0, 0))
                throw new InvalidOperationException($"Could not read the pixels of {name}.");
        }
        finally { handle.Free(); }
        var chain = MipChain.Build(pixels, bitmap.Width, bitmap.Height);
        return new Texture2D(name, bitmap.Width, bitmap.Height, chain, MipChain.LevelCount(bitmap.Width, bitmap.Height));
    }

    static Sprite s_white { get => s_whiteCell.Value; set => s_whiteCell.Value = value; }
    static readonly PerWorld<Sprite> s_whiteCell = new();

    /// <summary>A plain white sprite, 1 × 1 world unit with its pivot in the middle, for bars and tinted panels.</summary>
    public static Sprite White
    {
        get
        {
            if (s_white != null) return s_white;
            var px = new byte[8 * 8 * 4];
            Array.Fill(px, (byte)255);
            s_white = new Sprite("white", new Texture2D("white", 8, 8, px), new RectF(2, 2, 4, 4), new Vector2(0.5f, 0.5f), 4);
            return s_white;
        }
    }
}
