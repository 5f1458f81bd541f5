using System.Numerics;
using PandaPipes.Engine.Rendering;

namespace PandaPipes.Engine.Backend;

/// <summary>
/// Draw submission in window pixels (origin top left, y down). The engine does all world maths,
/// sorting and letterboxing; the backend only puts textured quads and text on the window.
/// </summary>
public interface IGraphicsBackend
{
    int WindowWidth { get; }
    int WindowHeight { get; }

    /// <summary>
    /// Uploads straight-alpha RGBA8 pixels (row 0 = top) and returns a handle. With <paramref name="mipLevels"/> = 1
    /// the backend makes the smaller levels itself; otherwise <paramref name="rgba"/> holds the full
    /// <see cref="MipChain"/>, ready to copy.
    /// </summary>
    int CreateTexture(int width, int height, ReadOnlySpan<byte> rgba, int mipLevels = 1);
    void DestroyTexture(int texture);

    /// <summary>Starts a frame: clears the window to <paramref name="border"/> and the view to <paramref name="clear"/>.</summary>
    void BeginDraw(Color border, Color clear, in RectI view);

    /// <summary>
    /// Draws the region <paramref name="source"/> of a texture (texture pixels, y down) into a rectangle of
    /// <paramref name="size"/> window pixels whose point <paramref name="origin"/> (pixels from its top left) sits
    /// at <paramref name="position"/>, rotated clockwise by <paramref name="rotationDegrees"/> about that point.
    /// A negative source width or height flips the image.
    /// </summary>
    void DrawQuad(int texture, in RectF source, Vector2 position, Vector2 size, Vector2 origin, float rotationDegrees, Color tint);

    /// <summary>Size in pixels of one line of text at the given pixel height.</summary>
    Vector2 MeasureText(string text, float pixelHeight);

    /// <summary>Draws one line of text whose point <paramref name="origin"/> (pixels from its top left) sits at <paramref name="position"/>.</summary>
    void DrawText(string text, Vector2 position, Vector2 origin, float rotationDegrees, float pixelHeight, Color tint);

    void EndDraw();

    /// <summary>Writes what is on the window to a PNG file.</summary>
    void TakeScreenshot(string path);
}
