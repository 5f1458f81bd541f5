using System.Numerics;
using PandaPipes.Engine.Backend;
using PandaPipes.Engine.Rendering;

namespace PandaPipes.Engine.Headless;

/// <summary>Draws nothing; counts quads and text lines, and keeps the texts of the last frame.</summary>
public sealed class HeadlessGraphics : IGraphicsBackend
{
    int _nextTexture;
    public int WindowWidth { get; set; } = 1280;
    public int WindowHeight { get; set; } = 720;
    public int quadsLastFrame { get; private set; }
    public int textsLastFrame { get; private set; }
    int _quads, _texts;

    /// <summary>When true, the text of every line drawn is kept for the frame (tests that read labels).</summary>
    public bool keepTexts;
    public readonly List<string> textsDrawn = new();

    /// <summary>When true, the texture of every quad drawn is kept for the frame, in drawing order.</summary>
    public bool keepQuads;
    public readonly List<int> quadsDrawn = new();

    public int CreateTexture(int width, int height, ReadOnlySpan<byte> rgba, int mipLevels = 1, bool mipmapped = true)
    {
        if (uploadDelay > TimeSpan.Zero)
        {
            var until = System.Diagnostics.Stopwatch.GetTimestamp() + (long)(uploadDelay.TotalSeconds * System.Diagnostics.Stopwatch.Frequency);
            while (System.Diagnostics.Stopwatch.GetTimestamp() < until) { }
        }
        return ++_nextTexture;
    }

    /// <summary>How long each upload takes (none unless a test gives it a cost, as a real driver's copy has).</summary>
    public TimeSpan uploadDelay;

    /// <summary>How many textures have been uploaded so far.</summary>
    public int texturesCreated => _nextTexture;
    public void DestroyTexture(int texture) { }

    public void BeginDraw(Color border, Color clear, in RectI view)
    {
        _quads = _texts = 0;
        if (keepTexts) textsDrawn.Clear();
        if (keepQuads) quadsDrawn.Clear();
    }

    public void DrawQuad(int texture, in RectF source, Vector2 position, Vector2 size, Vector2 origin, float rotationDegrees, Color tint)
    {
        _quads++;
        if (keepQuads) quadsDrawn.Add(texture);
    }

    /// <summary>Measures text as a real font would (tests that check labels fit); an estimate when none is set.</summary>
    public Func<string, float, Vector2> measure;

    public Vector2 MeasureText(string text, float pixelHeight) =>
        measure != null ? measure(text, pixelHeight) : new(text.Length * pixelHeight * 0.55f, pixelHeight);

    public void DrawText(string text, Vector2 position, Vector2 origin, float rotationDegrees, float pixelHeight, Color tint)
    {
        _texts++;
        if (keepTexts) textsDrawn.Add(text);
    }

    public void EndDraw()
    {
        quadsLastFrame = _quads;
        textsLastFrame = _texts;
    }

    public void TakeScreenshot(string path) { }
}
