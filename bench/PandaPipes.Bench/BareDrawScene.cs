using System.Numerics;
using PandaPipes.Engine.Rendering;
using Raylib_cs;
using Texture2D = Raylib_cs.Texture2D;
using Color = PandaPipes.Engine.Rendering.Color;
using RL = Raylib_cs.Raylib;

namespace PandaPipes.Bench;

/// <summary>
/// The picture of the frame benchmarks: <see cref="SPRITES"/> textured quads over a few small painted textures,
/// at positions, sizes, rotations and tints fixed by a seed. The bare side draws it with raylib calls alone;
/// the engine side builds the same sprites from <see cref="Sprites"/> and <see cref="PaintTexture"/>, so the
/// two differ only in what the engine adds. Needs an open raylib window.
/// </summary>
public static class BareDrawScene
{
    public const int SPRITES = 500;
    public const int TEXTURES = 4;
    public const int TEXTURE_SIZE = 64;

    /// <summary>One quad in window pixels, rotated clockwise about <see cref="origin"/>, which sits at <see cref="position"/>.</summary>
    public readonly record struct Quad(int texture, RectF source, Vector2 position, Vector2 size, Vector2 origin, float rotationDegrees, Color tint);

    /// <summary>The quads of the picture, in drawing order, for a 1280×720 window.</summary>
    public static readonly Quad[] Sprites = MakeSprites();

    static Texture2D[] _textures;
    static Raylib_cs.Color[] _tints;

    static Quad[] MakeSprites()
    {
        var random = new Random(20261223);
        var quads = new Quad[SPRITES];
        for (int i = 0; i < SPRITES; i++)
        {
            float side = 24f + (float)random.NextDouble() * 104f;
            var size = new Vector2(side, side * (0.6f + (float)random.NextDouble() * 0.8f));
            quads[i] = new Quad(
                i % TEXTURES,
                new RectF(0, 0, TEXTURE_SIZE, TEXTURE_SIZE),
                new Vector2((float)random.NextDouble() * 1280f, (float)random.NextDouble() * 720f),
                size,
                size / 2,
                (float)random.NextDouble() * 360f,
                new Color(0.4f + 0.6f * (float)random.NextDouble(), 0.4f + 0.6f * (float)random.NextDouble(), 0.4f + 0.6f * (float)random.NextDouble(), 0.6f + 0.4f * (float)random.NextDouble()));
        }
        return quads;
    }

    /// <summary>
    /// RGBA8 pixels of texture <paramref name="index"/>: a disc, a ring, a rounded square and a striped
    /// square, white on transparent with soft edges.
    /// </summary>
    public static byte[] PaintTexture(int index)
    {
        const int n = TEXTURE_SIZE;
        var px = new byte[n * n * 4];
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                float dx = x + 0.5f - n / 2f, dy = y + 0.5f - n / 2f;
                float r = MathF.Sqrt(dx * dx + dy * dy);
                float edge = n / 2f - 1f;
                float a = index switch
                {
                    0 => edge - r,
                    1 => MathF.Min(edge - r, r - edge * 0.6f),
                    2 => edge - MathF.Max(MathF.Abs(dx), MathF.Abs(dy)),
                    _ => MathF.Min(edge - MathF.Max(MathF.Abs(dx), MathF.Abs(dy)), ((x / 8) % 2 == 0) ? 1f : 0.35f),
                };
                a = Math.Clamp(a, 0f, 1f);
                int i = (y * n + x) * 4;
                px[i] = px[i + 1] = px[i + 2] = 255;
                px[i + 3] = (byte)(a * 255f + 0.5f);
            }
        return px;
    }

    /// <summary>Uploads the textures with the backend's filtering (trilinear through mipmaps, clamped).</summary>
    public static unsafe void Load()
    {
        _textures = new Texture2D[TEXTURES];
        for (int t = 0; t < TEXTURES; t++)
        {
            fixed (byte* p = PaintTexture(t))
            {
                var image = new Image { Data = p, Width = TEXTURE_SIZE, Height = TEXTURE_SIZE, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                _textures[t] = RL.LoadTextureFromImage(image);
            }
            RL.GenTextureMipmaps(ref _textures[t]);
            RL.SetTextureFilter(_textures[t], TextureFilter.Trilinear);
            RL.SetTextureWrap(_textures[t], TextureWrap.Clamp);
        }
        // A plain raylib program keeps its colours as bytes.
        _tints = new Raylib_cs.Color[SPRITES];
        for (int i = 0; i < SPRITES; i++)
        {
            var c = Sprites[i].tint;
            _tints[i] = new Raylib_cs.Color((byte)(c.r * 255f + 0.5f), (byte)(c.g * 255f + 0.5f), (byte)(c.b * 255f + 0.5f), (byte)(c.a * 255f + 0.5f));
        }
    }

    /// <summary>Draws and presents one frame of the picture.</summary>
    public static void DrawFrame()
    {
        RL.BeginDrawing();
        RL.ClearBackground(new Raylib_cs.Color(159, 214, 240, 255));
        var quads = Sprites;
        for (int i = 0; i < quads.Length; i++)
        {
            ref readonly Quad q = ref quads[i];
            RL.DrawTexturePro(_textures[q.texture],
                new Rectangle(q.source.x, q.source.y, q.source.width, q.source.height),
                new Rectangle(q.position.X, q.position.Y, q.size.X, q.size.Y),
                q.origin, q.rotationDegrees, _tints[i]);
        }
        RL.EndDrawing();
    }

    public static void Unload()
    {
        if (_textures == null) return;
        foreach (var t in _textures) RL.UnloadTexture(t);
        _textures = null;
    }
}
