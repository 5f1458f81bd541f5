/*
 * Wraps a real backend so that one engine frame can be replayed without the engine. Window, input,
 * audio and timing calls go straight through, while graphics calls pass through a recorder that
 * forwards each one with its arguments unchanged. Texture pixels are kept from creation whether or
 * not recording is on, because textures are usually made before the recorded frame. LevelFrame
 * switches recording on for a single frame, then copies the lists and joins quads to pixels by
 * texture handle.
 */
using System.Numerics;
using PandaPipes.Engine.Backend;
using PandaPipes.Engine.Rendering;

namespace PandaPipes.Bench;

/// <summary>
/// A backend that hands everything to another one and, while <see cref="RecordingGraphics.recording"/> is on,
/// writes down the quads and lines of text the engine submits, so a bare loop can draw the same frame. It also
/// keeps the pixels of every texture it is given, for the bare loop to upload its own copies.
/// </summary>
public sealed class RecordingBackend : IBackend
{
    readonly IBackend _inner;
    public readonly RecordingGraphics graphics;

    public RecordingBackend(IBackend inner)
    {
        _inner = inner;
        // Reads the inner backend's Graphics once, so the inner backend must already have it ready
        // here.
        graphics = new RecordingGraphics(inner.Graphics);
    }

    public IGraphicsBackend Graphics => graphics;
    public IInputBackend Input => _inner.Input;
    public IAudioBackend Audio => _inner.Audio;
    public bool ShouldClose => _inner.ShouldClose;
    public double RealTime => _inner.RealTime;
    public void BeginFrame() => _inner.BeginFrame();
    public void EndFrame() => _inner.EndFrame();
    public void Shutdown() => _inner.Shutdown();
}

public sealed class RecordingGraphics : IGraphicsBackend
{
    public readonly record struct Quad(int texture, RectF source, Vector2 position, Vector2 size, Vector2 origin, float rotationDegrees, Color tint);
    public readonly record struct Text(string text, Vector2 position, Vector2 origin, float rotationDegrees, float pixelHeight, Color tint);
    public readonly record struct Pixels(int width, int height, byte[] rgba);

    readonly IGraphicsBackend _inner;
    public bool recording;
    /// <summary>
    /// Grows in submission order, which is also the order to replay, and is not emptied when
    /// recording starts; recording two frames would leave both in the list.
    /// </summary>
    public readonly List<Quad> quads = new();
    public readonly List<Text> texts = new();
    public readonly Dictionary<int, Pixels> textures = new();
    public Color clear;

    public RecordingGraphics(IGraphicsBackend inner) => _inner = inner;

    public int WindowWidth => _inner.WindowWidth;
    public int WindowHeight => _inner.WindowHeight;

    public int CreateTexture(int width, int height, ReadOnlySpan<byte> rgba, int mipLevels = 1)
    {
        int handle = _inner.CreateTexture(width, height, rgba, mipLevels);
        // Keeps only the first width × height × 4 bytes, the full-size image: a 64×64 texture
        // gives 16384 bytes, and any smaller mip levels after them are dropped. The copy is needed
        // because a span cannot be stored in the dictionary.
        textures[handle] = new Pixels(width, height, rgba[..(width * height * 4)].ToArray());
        return handle;
    }

    public void DestroyTexture(int texture)
    {
        // Quads already recorded keep this handle, so a reader must expect a lookup to find
        // nothing.
        textures.Remove(texture);
        _inner.DestroyTexture(texture);
    }

    public void BeginDraw(Color border, Color clear, in RectI view)
    {
        // The last BeginDraw while recording wins; border and view are not kept.
        if (recording) this.clear = clear;
        _inner.BeginDraw(border, clear, view);
    }

    public void DrawQuad(int texture, in RectF source, Vector2 position, Vector2 size, Vector2 origin, float rotationDegrees, Color tint)
    {
        if (recording) quads.Add(new Quad(texture, source, position, size, origin, rotationDegrees, tint));
        _inner.DrawQuad(texture, source, position, size, origin, rotationDegrees, tint);
    }

    public Vector2 MeasureText(string text, float pixelHeight) => _inner.MeasureText(text, pixelHeight);

    public void DrawText(string text, Vector2 position, Vector2 origin, float rotationDegrees, float pixelHeight, Color tint)
    {
        if (recording) texts.Add(new Text(text, position, origin, rotationDegrees, pixelHeight, tint));
        _inner.DrawText(text, position, origin, rotationDegrees, pixelHeight, tint);
    }

    public void EndDraw() => _inner.EndDraw();
    public void TakeScreenshot(string path) => _inner.TakeScreenshot(path);
}
