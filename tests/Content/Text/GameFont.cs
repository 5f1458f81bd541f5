using System.Diagnostics;
using System.Numerics;
using SkiaSharp;

namespace PandaPipes.Content.Tests.Text;

/// <summary>
/// The face the game draws its texts with (the system's sans, as fontconfig names it to the window), measured the
/// way the window measures it: the sum of the glyphs' advances at the text's pixel height.
/// </summary>
public static class GameFont
{
    static readonly Lazy<SKFont> s_font = new(Load);

    static SKFont Load()
    {
        var start = new ProcessStartInfo("fc-match") { RedirectStandardOutput = true, UseShellExecute = false };
        start.ArgumentList.Add("-f");
        start.ArgumentList.Add("%{file}");
        start.ArgumentList.Add("sans");
        using var process = Process.Start(start)!;
        string path = process.StandardOutput.ReadToEnd().Trim();
        process.WaitForExit();
        Assert.True(File.Exists(path), $"fontconfig names no sans face the game could draw with ({path})");
        var face = SKTypeface.FromFile(path);
        Assert.NotNull(face);
        return new SKFont(face, 100f);
    }

    /// <summary>The width and height of a line of text at a pixel height, as the window would lay it out.</summary>
    public static Vector2 Measure(string text, float pixelHeight)
    {
        var font = s_font.Value;
        lock (font)
        {
            float w = font.MeasureText(text ?? "");
            return new Vector2(w * pixelHeight / font.Size, pixelHeight);
        }
    }
}
