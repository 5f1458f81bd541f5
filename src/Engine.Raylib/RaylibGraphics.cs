using PandaPipes.Engine.Timing;
using System.Diagnostics;
using System.Numerics;
using PandaPipes.Engine.Backend;
using PandaPipes.Engine.Rendering;
using Raylib_cs;
using Color = PandaPipes.Engine.Rendering.Color;
using RL = Raylib_cs.Raylib;
using Texture2D = Raylib_cs.Texture2D;

namespace PandaPipes.Engine.Raylib;

/// <summary>
/// Draws textured quads and text into the raylib window. Textures are filtered (bilinear, trilinear through
/// mipmaps when drawn smaller) and clamped at their edges.
/// </summary>
public sealed class RaylibGraphics : IGraphicsBackend, IDisposable
{
    // Handle n is slot n; slot 0 stays empty so 0 never names a texture.
    Texture2D[] _textures = new Texture2D[64];
    int _slots = 1;
    readonly Stack<int> _freeSlots = new();
    readonly RaylibFont _font;
    bool _drawing, _presented;
    readonly List<Texture2D> _settleAfterFirstFrame = new();
    string _pendingScreenshot;

    internal RaylibGraphics(PreparedFont font)
    {
        _font = RaylibFont.Load(font);
    }

    /// <summary>True when text is drawn with a TrueType font rather than the bitmap fallback.</summary>
    public bool HasTrueTypeFont => _font.IsTrueType;

    /// <summary>True once a frame has been drawn and presented since <see cref="NewFrame"/>.</summary>
    internal bool PresentedThisFrame { get; private set; }

    public int WindowWidth => RL.GetScreenWidth();
    public int WindowHeight => RL.GetScreenHeight();

    /// <summary>What the current frame has cost so far in uploads, and what the last present took.</summary>
    public FrameCosts Costs => _costs;
    FrameCosts _costs;

    internal void NewFrame()
    {
        PresentedThisFrame = false;
        _costs = new FrameCosts { presentSeconds = _costs.presentSeconds, presentCpuSeconds = _costs.presentCpuSeconds };
    }

    public unsafe int CreateTexture(int width, int height, ReadOnlySpan<byte> rgba, int mipLevels = 1, bool mipmapped = true)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"A texture needs a positive size, not {width}×{height}");
        if (mipLevels != 1 && (!mipmapped || mipLevels != MipChain.LevelCount(width, height)))
            throw new ArgumentOutOfRangeException(nameof(mipLevels), $"A {width}×{height} texture has 1 or {MipChain.LevelCount(width, height)} levels, not {mipLevels}");
        int bytes = MipChain.ByteCount(width, height, mipLevels);
        if (rgba.Length < bytes) throw new ArgumentException($"A {width}×{height} texture needs {bytes} bytes of RGBA, got {rgba.Length}", nameof(rgba));
        long started = Stopwatch.GetTimestamp();

        // Sprites are often drawn smaller than painted; mipmaps keep them smooth there. A chain made beforehand
        // is only copied; a single level gets its colour bled and its chain made here, on this thread. A picture
        // that is never drawn much smaller keeps its one level, as it came.
        var pixels = mipLevels > 1 || !mipmapped ? rgba : MipChain.Build(rgba, width, height);
        int levels = mipmapped ? MipChain.LevelCount(width, height) : 1;

        Texture2D texture;
        fixed (byte* p = pixels)
        {
            var image = new Image { Data = p, Width = width, Height = height, Mipmaps = levels, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = RL.LoadTextureFromImage(image);
        }
        if (texture.Id == 0) throw new InvalidOperationException($"The GPU refused a {width}×{height} texture");
        RL.SetTextureFilter(texture, texture.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        RL.SetTextureWrap(texture, TextureWrap.Clamp);
        // What goes up before the first frame is what that frame shows: drawing it settles it, sooner than a
        // pixel of its own would (the first scene's pictures are on the way to the first interactive frame).
        if (_presented) Settle(texture);
        else _settleAfterFirstFrame.Add(texture);
        _costs.uploads++;
        _costs.uploadSeconds += Stopwatch.GetElapsedTime(started).TotalSeconds;

        int handle;
        if (_freeSlots.Count > 0) handle = _freeSlots.Pop();
        else
        {
            if (_slots == _textures.Length) Array.Resize(ref _textures, _textures.Length * 2);
            handle = _slots++;
        }
        _textures[handle] = texture;
        return handle;
    }

    /// <summary>
    /// Has the driver put a new texture into its final storage at once. A software driver (Mesa's llvmpipe) keeps
    /// each level given to it apart until the texture is first drawn, which nearly doubles what a chain of mipmaps
    /// takes while it waits (measured: 1.8 times the chain's bytes, 1.26 once drawn). One invisible pixel drawn
    /// with it and flushed settles it; inside a frame it lands under everything drawn after, outside one it is
    /// cleared with the next.
    /// </summary>
    internal static void Settle(Texture2D texture)
    {
        RL.DrawTextureRec(texture, new Rectangle(0, 0, 1, 1), Vector2.Zero, new Raylib_cs.Color(0, 0, 0, 0));
        Rlgl.DrawRenderBatchActive();
    }

    public void DestroyTexture(int texture)
    {
        if (texture <= 0 || texture >= _slots || _textures[texture].Id == 0) return;
        uint id = _textures[texture].Id;
        if (_settleAfterFirstFrame.Count > 0) _settleAfterFirstFrame.RemoveAll(t => t.Id == id);
        RL.UnloadTexture(_textures[texture]);
        _textures[texture] = default;
        _freeSlots.Push(texture);
    }

    public void BeginDraw(Color border, Color clear, in RectI view)
    {
        RL.BeginDrawing();
        _drawing = true;
        RL.ClearBackground(RaylibColor.From(border));
        RL.DrawRectangle(view.x, view.y, view.width, view.height, RaylibColor.From(clear));
        RL.BeginScissorMode(view.x, view.y, view.width, view.height);
    }

    public void DrawQuad(int texture, in RectF source, Vector2 position, Vector2 size, Vector2 origin, float rotationDegrees, Color tint)
    {
        if ((uint)texture >= (uint)_slots) return;
        ref readonly Texture2D t = ref _textures[texture];
        if (t.Id == 0) return;
        // Raylib reads a negative source width or height as the same region, mirrored.
        RL.DrawTexturePro(t,
            new Rectangle(source.x, source.y, source.width, source.height),
            new Rectangle(position.X, position.Y, size.X, size.Y),
            origin, rotationDegrees, RaylibColor.From(tint));
    }

    public Vector2 MeasureText(string text, float pixelHeight) => _font.Measure(text, pixelHeight);

    public void DrawText(string text, Vector2 position, Vector2 origin, float rotationDegrees, float pixelHeight, Color tint) =>
        _font.Draw(text, position, origin, rotationDegrees, pixelHeight, RaylibColor.From(tint));

    public void EndDraw()
    {
        if (!_drawing) return;
        RL.EndScissorMode();
        if (_pendingScreenshot != null)
        {
            string path = _pendingScreenshot;
            _pendingScreenshot = null;
            WriteScreenshot(path);
        }
        // Presents, polls window events and waits for the frame rate.
        long started = Stopwatch.GetTimestamp();
        double cpu = ThreadClock.CpuSeconds();
        RL.EndDrawing();
        WindowEvents.LatchClose();
        _costs.presentSeconds = Stopwatch.GetElapsedTime(started).TotalSeconds;
        _costs.presentCpuSeconds = ThreadClock.CpuSeconds() - cpu;
        if (!_presented)
        {
            _presented = true;
            foreach (var t in _settleAfterFirstFrame) Settle(t);
            _settleAfterFirstFrame.Clear();
        }
        _drawing = false;
        PresentedThisFrame = true;
    }

    /// <summary>
    /// Writes the window to a PNG at exactly <paramref name="path"/>. Called while a frame is being drawn, it
    /// captures what has been drawn so far; called between frames, it captures the next frame as it is
    /// finished (what is on the window after presenting is not reliably readable).
    /// </summary>
    public void TakeScreenshot(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        if (!_drawing)
        {
            _pendingScreenshot = path;
            return;
        }
        WriteScreenshot(path);
    }

    unsafe void WriteScreenshot(string path)
    {
        Rlgl.DrawRenderBatchActive();
        Image image = RL.LoadImageFromScreen();
        try
        {
            int size = 0;
            byte* png;
            fixed (byte* type = ".png\0"u8)
                png = RL.ExportImageToMemory(image, (sbyte*)type, &size);
            if (png == null || size <= 0) throw new IOException($"Could not encode the screenshot for {path}");
            try
            {
                string dir = Path.GetDirectoryName(Path.GetFullPath(path));
                if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
                using var file = new FileStream(path, FileMode.Create, FileAccess.Write);
                file.Write(new ReadOnlySpan<byte>(png, size));
            }
            finally
            {
                RL.MemFree(png);
            }
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }

    /// <summary>Frees every texture and the font; writes a screenshot still waiting for a frame.</summary>
    public void Dispose()
    {
        if (_pendingScreenshot != null)
        {
            string path = _pendingScreenshot;
            _pendingScreenshot = null;
            try { WriteScreenshot(path); }
            catch (IOException e) { Platform.Log.Error($"Screenshot {path} failed: {e.Message}"); }
        }
        for (int i = 1; i < _slots; i++)
            if (_textures[i].Id != 0) RL.UnloadTexture(_textures[i]);
        _textures = new Texture2D[1];
        _slots = 1;
        _freeSlots.Clear();
        _font.Dispose();
    }
}

/// <summary>The upload work of one frame and the time the last present took (waiting for the frame rate included).</summary>
public struct FrameCosts
{
    public int uploads;
    public double uploadSeconds;
    public double presentSeconds;
    /// <summary>The CPU the present took on the calling thread itself (NaN where the platform does not say).</summary>
    public double presentCpuSeconds;
}
