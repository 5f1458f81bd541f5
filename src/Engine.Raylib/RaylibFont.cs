using System.Diagnostics;
using System.Numerics;
using System.Runtime.InteropServices;
using PandaPipes.Engine.Platform;
using PandaPipes.Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace PandaPipes.Engine.Raylib;

/// <summary>
/// The game's one text face: a TrueType font found through the system's font configuration, rasterised once
/// at a large size with every glyph our languages use, and scaled down with filtering so it stays smooth at
/// any size. Raylib's built-in bitmap font is the last resort.
/// </summary>
internal sealed class RaylibFont : IDisposable
{
    /// <summary>Pixel height the glyphs are rasterised at; drawn text is scaled from it.</summary>
    public const int BASE_SIZE = 96;

    // Extra space between letters, as a fraction of the text height. The TrueType advances are already
    // right; the bitmap font's glyphs need a pixel of air at its base size of 10.
    const float TTF_SPACING = 0f;
    const float BITMAP_SPACING = 0.1f;

    Font _font;
    readonly bool _owned;
    readonly float _spacing;
    readonly Utf8Text _utf8 = new();

    RaylibFont(Font font, bool owned, float spacing)
    {
        _font = font;
        _owned = owned;
        _spacing = spacing;
    }

    /// <summary>True when a TrueType font was loaded (false: the bitmap fallback).</summary>
    public bool IsTrueType => _owned;

    /// <summary>Loads the system's sans font, or falls back to the bitmap font with one log line.</summary>
    public static RaylibFont Load() => Load(Prepare());

    /// <summary>
    /// The half of loading that needs no window, safe on any thread: finding and checking the face, rasterising
    /// its glyphs into an atlas and making the atlas's mipmaps. The backend runs it while the window opens.
    /// </summary>
    public static unsafe PreparedFont Prepare()
    {
        string path = FindSystemFont();
        if (path == null) return PreparedFont.Failed("fc-match found no sans font");

        byte[] data;
        try { data = File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return PreparedFont.Failed($"could not read {path} ({e.Message})");
        }
        if (!FontFile.LooksLoadable(data)) return PreparedFont.Failed($"{path} is not a usable TrueType or OpenType file");

        int[] codepoints = Codepoints();
        GlyphInfo* glyphs;
        fixed (byte* d = data)
        fixed (int* c = codepoints)
            glyphs = RL.LoadFontData(d, data.Length, BASE_SIZE, c, codepoints.Length, FontType.Default);
        if (glyphs == null) return PreparedFont.Failed($"could not load {path}");

        Rectangle* recs = null;
        Image atlas = RL.GenImageFontAtlas(glyphs, &recs, codepoints.Length, BASE_SIZE, GLYPH_PADDING, 0);
        try
        {
            if (atlas.Data == null || atlas.Format != PixelFormat.UncompressedGrayAlpha)
            {
                RL.UnloadFontData(glyphs, codepoints.Length);
                if (recs != null) RL.MemFree(recs);
                return PreparedFont.Failed($"could not lay out the glyphs of {path}");
            }
            // Text is mostly drawn well below the base size: mipmaps keep small text smooth instead of shimmering.
            // The chain lives outside the managed heap and goes as soon as it is uploaded.
            int bytes = MipChain.ByteCount(atlas.Width, atlas.Height, MipChain.LevelCount(atlas.Width, atlas.Height), 2);
            byte* chain = (byte*)NativeMemory.Alloc((nuint)bytes);
            MipChain.Build(new ReadOnlySpan<byte>(atlas.Data, atlas.Width * atlas.Height * 2), atlas.Width, atlas.Height, 2, new Span<byte>(chain, bytes));
            // Each glyph's own picture is only for drawing text into images, which the game never does.
            for (int i = 0; i < codepoints.Length; i++)
            {
                RL.UnloadImage(glyphs[i].Image);
                glyphs[i].Image = default;
            }
            return new PreparedFont(path, glyphs, recs, codepoints.Length, chain, atlas.Width, atlas.Height);
        }
        finally
        {
            RL.UnloadImage(atlas);
        }
    }

    /// <summary>The half of loading that needs the window: the atlas goes up as a texture (main thread only).</summary>
    public static unsafe RaylibFont Load(PreparedFont prepared)
    {
        if (prepared.problem != null)
        {
            Log.Warning($"Font: {prepared.problem}; text uses the built-in bitmap font");
            return Fallback();
        }
        var image = new Image { Data = prepared.atlas, Width = prepared.width, Height = prepared.height, Mipmaps = MipChain.LevelCount(prepared.width, prepared.height), Format = PixelFormat.UncompressedGrayAlpha };
        var texture = RL.LoadTextureFromImage(image);
        NativeMemory.Free(prepared.atlas);
        if (texture.Id == 0)
        {
            RL.UnloadFontData(prepared.glyphs, prepared.glyphCount);
            RL.MemFree(prepared.recs);
            Log.Warning($"Font: the GPU refused the glyphs of {prepared.path}; text uses the built-in bitmap font");
            return Fallback();
        }
        RL.SetTextureFilter(texture, texture.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        RL.SetTextureWrap(texture, TextureWrap.Clamp);
        var font = new Font
        {
            BaseSize = BASE_SIZE,
            GlyphCount = prepared.glyphCount,
            GlyphPadding = GLYPH_PADDING,
            Texture = texture,
            Recs = prepared.recs,
            Glyphs = prepared.glyphs,
        };
        return new RaylibFont(font, true, TTF_SPACING);
    }

    // Raylib's own padding around each glyph in the atlas, so that filtering never reaches a neighbour.
    const int GLYPH_PADDING = 4;

    static RaylibFont Fallback() => new(RL.GetFontDefault(), false, BITMAP_SPACING);

    /// <summary>Size of one line of text at <paramref name="pixelHeight"/>.</summary>
    public unsafe Vector2 Measure(string text, float pixelHeight)
    {
        if (string.IsNullOrEmpty(text)) return new Vector2(0f, pixelHeight);
        fixed (byte* p = _utf8.Encode(text))
            return RL.MeasureTextEx(_font, (sbyte*)p, pixelHeight, pixelHeight * _spacing);
    }

    public unsafe void Draw(string text, Vector2 position, Vector2 origin, float rotationDegrees, float pixelHeight, Raylib_cs.Color tint)
    {
        if (string.IsNullOrEmpty(text)) return;
        fixed (byte* p = _utf8.Encode(text))
            RL.DrawTextPro(_font, (sbyte*)p, position, origin, rotationDegrees, pixelHeight, pixelHeight * _spacing, tint);
    }

    public void Dispose()
    {
        if (_owned && _font.Texture.Id != 0) RL.UnloadFont(_font);
        _font = default;
    }

    /// <summary>Every character the game's texts may use (<see cref="FontCharacters"/>).</summary>
    internal static int[] Codepoints() => FontCharacters.Codepoints.ToArray();

    /// <summary>The file of the system's default sans face, asked of fontconfig; null when there is none.</summary>
    internal static string FindSystemFont()
    {
        try
        {
            var start = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                UseShellExecute = false,
            };
            start.ArgumentList.Add("-f");
            start.ArgumentList.Add("%{file}");
            start.ArgumentList.Add("sans");
            using var process = Process.Start(start);
            if (process == null) return null;
            var output = process.StandardOutput.ReadToEndAsync();
            if (!process.WaitForExit(5000))
            {
                process.Kill();
                return null;
            }
            string path = output.Result.Trim();
            // fc-match may answer with a Type 1 or bitmap face; raylib reads TrueType and OpenType outlines.
            bool outline = path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase);
            return process.ExitCode == 0 && outline && File.Exists(path) ? path : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }
}

/// <summary>A font rasterised off the main thread, waiting for its atlas to go up (or why it could not be made).</summary>
internal sealed unsafe class PreparedFont
{
    public readonly string problem, path;
    public readonly GlyphInfo* glyphs;
    public readonly Rectangle* recs;
    public readonly int glyphCount, width, height;
    /// <summary>The glyph atlas, two bytes a pixel (white and coverage), with its full mipmap chain (native memory, freed on upload).</summary>
    public readonly byte* atlas;

    public PreparedFont(string path, GlyphInfo* glyphs, Rectangle* recs, int glyphCount, byte* atlas, int width, int height)
    {
        this.path = path;
        this.glyphs = glyphs;
        this.recs = recs;
        this.glyphCount = glyphCount;
        this.atlas = atlas;
        this.width = width;
        this.height = height;
    }

    PreparedFont(string problem) => this.problem = problem;

    public static PreparedFont Failed(string problem) => new(problem);
}
