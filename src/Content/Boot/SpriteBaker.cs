using System.Numerics;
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
    public static Sprite ToSprite(string name, SKBitmap bitmap, float pivotX, float pivotY, float pixelsPerUnit, bool mipmapped = true)
    {
        var texture = ToTexture(name, bitmap, mipmapped);
        return new Sprite(name, texture, new Vector2(pivotX, pivotY), pixelsPerUnit);
    }

    /// <param name="mipmapped">False for a picture never drawn much smaller than painted: one level, its colour bled.</param>
    public static Texture2D ToTexture(string name, SKBitmap bitmap, bool mipmapped = true)
    {
        var pixels = new byte[BakedBytes(bitmap.Width, bitmap.Height, mipmapped)];
        Bake(name, bitmap, mipmapped, pixels);
        return Wrap(name, bitmap.Width, bitmap.Height, pixels, mipmapped);
    }

    /// <summary>How many bytes <see cref="Bake"/> fills for a picture of this size.</summary>
    public static int BakedBytes(int width, int height, bool mipmapped) =>
        MipChain.ByteCount(width, height, mipmapped ? MipChain.LevelCount(width, height) : 1);

    /// <summary>A texture over pixels <see cref="Bake"/> filled (exactly <see cref="BakedBytes"/> of them).</summary>
    public static Texture2D Wrap(string name, int width, int height, byte[] baked, bool mipmapped) => mipmapped
        ? new Texture2D(name, width, height, baked, MipChain.LevelCount(width, height))
        : new Texture2D(name, width, height, baked) { mipmapped = false };

    /// <summary>
    /// Fills <paramref name="into"/> (exactly <see cref="BakedBytes"/> long) with the picture's pixels, straight
    /// alpha and its colour bled, followed by its smaller levels when <paramref name="mipmapped"/>.
    /// </summary>
    public static unsafe void Bake(string name, SKBitmap bitmap, bool mipmapped, Span<byte> into)
    {
        int width = bitmap.Width, height = bitmap.Height;
        if (into.Length != BakedBytes(width, height, mipmapped))
            throw new ArgumentException($"The memory for {name} does not match its size.", nameof(into));
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        // The picture is read straight into the first level of its chain.
        fixed (byte* first = into)
        {
            using var pixmap = bitmap.PeekPixels();
            if (pixmap == null || !pixmap.ReadPixels(info, (IntPtr)first, info.RowBytes, 0, 0))
                throw new InvalidOperationException($"Could not read the pixels of {name}.");
        }
        if (mipmapped) MipChain.BuildInPlace(into, width, height);
        else AlphaBleed.Apply(into, width, height);
    }

    static Sprite s_white { get => ContentState.current.white; set => ContentState.current.white = value; }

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
