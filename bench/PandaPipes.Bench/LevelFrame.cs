using BenchmarkDotNet.Attributes;
using PandaPipes.Engine.Raylib;
using PandaPipes.Engine.Scene;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace PandaPipes.Bench;

/// <summary>
/// One frame of the real level scene, idle with its machine filled, the teacher done and the snail at the end of its clock (updates, timed
/// sequences, animation, particles, sorting, draw submission, present), against a bare raylib loop that draws the
/// very quads and lines of text the engine submitted in one such frame, from its own copies of the textures. The
/// ratio is what the engine and the game add on top of the drawing itself. Frame rate limit and vsync are off,
/// sound is off. Needs a display:
///
///   xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release --project bench/PandaPipes.Bench -- --filter '*LevelFrame*'
/// </summary>
[ShortRunJob]
[MemoryDiagnoser]
public class LevelFrame
{
    RaylibBackend _raylib;
    RecordingBackend _backend;
    World _world;

    RecordingGraphics.Quad[] _quads;
    RecordingGraphics.Text[] _texts;
    Raylib_cs.Texture2D[] _bareTextures;
    Raylib_cs.Color[] _quadTints, _textTints;
    Raylib_cs.Color _clear;
    Font _font;

    [GlobalSetup]
    public void OpenLevel()
    {
        _raylib = new RaylibBackend(new RaylibBackendOptions { TargetFps = 0, VSync = false, Audio = false });
        _backend = new RecordingBackend(_raylib);
        _world = new World(_backend);
        LevelSetup.UseTemporaryProfile();
        LevelSetup.MakeContent();
        LevelSetup.MakeCamera();
        LevelSetup.LoadLevel(_world, 0, 0, 0);
        LevelSetup.FillMachine(_world);
        LevelSetup.LetTheClockRunOut(_world);

        var g = _backend.graphics;
        g.recording = true;
        _world.Frame(1f / 60f);
        g.recording = false;
        _quads = g.quads.ToArray();
        _texts = g.texts.ToArray();
        UploadBareCopies(g);
        Console.WriteLine($"// Level frame: {_quads.Length} quads over {_bareTextures.Count(t => t.Id != 0)} textures, {_texts.Length} lines of text");
    }

    /// <summary>Each texture the frame drew, uploaded again with raylib alone, filtered as the backend filters.</summary>
    unsafe void UploadBareCopies(RecordingGraphics g)
    {
        int top = _quads.Length == 0 ? 0 : _quads.Max(q => q.texture);
        _bareTextures = new Raylib_cs.Texture2D[top + 1];
        foreach (int handle in _quads.Select(q => q.texture).Distinct())
        {
            if (!g.textures.TryGetValue(handle, out var p)) continue;
            fixed (byte* data = p.rgba)
            {
                var image = new Image { Data = data, Width = p.width, Height = p.height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                _bareTextures[handle] = RL.LoadTextureFromImage(image);
            }
            if (p.width > 1 || p.height > 1) RL.GenTextureMipmaps(ref _bareTextures[handle]);
            RL.SetTextureFilter(_bareTextures[handle], _bareTextures[handle].Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
            RL.SetTextureWrap(_bareTextures[handle], TextureWrap.Clamp);
        }
        // A plain raylib program keeps its colours as bytes and draws text with raylib's own font.
        _quadTints = _quads.Select(q => ToBytes(q.tint)).ToArray();
        _textTints = _texts.Select(t => ToBytes(t.tint)).ToArray();
        _clear = ToBytes(g.clear);
        _font = RL.GetFontDefault();
    }

    static Raylib_cs.Color ToBytes(PandaPipes.Engine.Rendering.Color c) =>
        new((byte)(Math.Clamp(c.r, 0f, 1f) * 255f + 0.5f), (byte)(Math.Clamp(c.g, 0f, 1f) * 255f + 0.5f),
            (byte)(Math.Clamp(c.b, 0f, 1f) * 255f + 0.5f), (byte)(Math.Clamp(c.a, 0f, 1f) * 255f + 0.5f));

    /// <summary>One whole engine frame of the idle level.</summary>
    [Benchmark]
    public void EngineLevelFrame() => _world.Frame(1f / 60f);

    /// <summary>The same quads and text, drawn and presented with raylib calls alone.</summary>
    [Benchmark(Baseline = true)]
    public void BareLevelFrame()
    {
        RL.BeginDrawing();
        RL.ClearBackground(_clear);
        var quads = _quads;
        for (int i = 0; i < quads.Length; i++)
        {
            ref readonly var q = ref quads[i];
            RL.DrawTexturePro(_bareTextures[q.texture],
                new Rectangle(q.source.x, q.source.y, q.source.width, q.source.height),
                new Rectangle(q.position.X, q.position.Y, q.size.X, q.size.Y),
                q.origin, q.rotationDegrees, _quadTints[i]);
        }
        var texts = _texts;
        for (int i = 0; i < texts.Length; i++)
        {
            ref readonly var t = ref texts[i];
            RL.DrawTextPro(_font, t.text, t.position, t.origin, t.rotationDegrees, t.pixelHeight, 1f, _textTints[i]);
        }
        RL.EndDrawing();
    }

    [GlobalCleanup]
    public void CloseWindow()
    {
        if (_bareTextures != null)
            foreach (var t in _bareTextures)
                if (t.Id != 0) RL.UnloadTexture(t);
        _raylib?.Shutdown();
    }
}
