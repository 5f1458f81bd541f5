using System.Diagnostics;
using System.Numerics;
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
    public static RaylibFont Load()
    {
        string path = FindSystemFont();
        if (path == null)
        {
            Log.Warning("Font: fc-match found no sans font; text uses the built-in bitmap font");
            return Fallback();
        }

        byte[] data;
        try { data = File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Font: could not read {path} ({e.Message}); text uses the built-in bitmap font");
            return Fallback();
        }
        if (!FontFile.LooksLoadable(data))
        {
            Log.Warning($"Font: {path} is not a usable TrueType or OpenType file; text uses the built-in bitmap font");
            return Fallback();
        }

        int[] codepoints = Codepoints();
        Font font = RL.LoadFontFromMemory(Path.GetExtension(path).ToLowerInvariant(), data, BASE_SIZE, codepoints, codepoints.Length);
        // On failure raylib hands back its default font instead.
        if (font.Texture.Id == 0 || font.GlyphCount == 0 || font.Texture.Id == RL.GetFontDefault().Texture.Id)
        {
            Log.Warning($"Font: could not load {path}; text uses the built-in bitmap font");
            return Fallback();
        }

        // Text is mostly drawn well below the base size: mipmaps keep small text smooth instead of shimmering.
        RL.GenTextureMipmaps(ref font.Texture);
        RL.SetTextureFilter(font.Texture, font.Texture.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        RL.SetTextureWrap(font.Texture, TextureWrap.Clamp);
        return new RaylibFont(font, true, TTF_SPACING);
    }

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
