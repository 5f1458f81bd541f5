/*
 * Maps world units, with y upwards, to canvas pixels, with y downwards, and draws there. The
 * constructor fixes the scale and the pixel of the world origin, and all drawing uses that one
 * mapping. The canvas stays the caller's to dispose, and later draws cover earlier ones.
 */
using PandaPipes.Content.Art;
using SkiaSharp;

namespace PandaPipes.Tools.ArtSheet;

/// <summary>
/// Draws painted sprites into a picture the way the game would: by world
/// position, pivot, rotation, scale and tint, through an orthographic camera.
/// </summary>
public sealed class Compositor
{
    private readonly SKCanvas _canvas;
    private readonly float _pixelsPerUnit;
    private readonly float _originX, _originY;

    public Compositor(SKCanvas canvas, int width, int height, float cameraCentreX, float cameraCentreY, float orthographicSize)
    {
        _canvas = canvas;
        // The orthographic size is half the visible height: 720 pixels at size 2.4 give 720 / 4.8
        // = 150 pixels per unit.
        _pixelsPerUnit = height / (2f * orthographicSize);
        _originX = width / 2f - cameraCentreX * _pixelsPerUnit;
        _originY = height / 2f + cameraCentreY * _pixelsPerUnit;
    }

    public float PixelsPerUnit => _pixelsPerUnit;

    public void Draw(PaintedSprite s, float x, float y, float scale = 1f, float rotationDeg = 0f, SKColor? tint = null, bool flipX = false, float alpha = 1f)
    {
        using var image = SKImage.FromBitmap(s.bitmap);
        float w = s.bitmap.Width / s.pixelsPerUnit * _pixelsPerUnit * scale;
        float h = s.bitmap.Height / s.pixelsPerUnit * _pixelsPerUnit * scale;
        float px = _originX + x * _pixelsPerUnit, py = _originY - y * _pixelsPerUnit;
        _canvas.Save();
        _canvas.Translate(px, py);
        // The canvas is moved to the pivot first, so rotation and flip turn about it. The angle is
        // negated because canvas angles run clockwise.
        _canvas.RotateDegrees(-rotationDeg);
        if (flipX) _canvas.Scale(-1, 1);
        // Pivot fractions count from the bottom left: pivotY 0 puts the whole sprite above its
        // point.
        var dest = new SKRect(-s.pivotX * w, -(1 - s.pivotY) * h, (1 - s.pivotX) * w, s.pivotY * h);
        using var paint = new SKPaint { IsAntialias = true };
        var t = tint ?? SKColors.White;
        // Modulate multiplies the channels, so white leaves the sprite's colours unchanged.
        paint.ColorFilter = SKColorFilter.CreateBlendMode(t, SKBlendMode.Modulate);
        paint.Color = SKColors.White.WithAlpha((byte)(alpha * 255));
        _canvas.DrawImage(image, dest, new SKSamplingOptions(SKCubicResampler.Mitchell), paint);
        _canvas.Restore();
    }

    /// <summary>A small cross at a world point (for checking anchors).</summary>
    public void Marker(float x, float y, SKColor color)
    {
        float px = _originX + x * _pixelsPerUnit, py = _originY - y * _pixelsPerUnit;
        using var p = new SKPaint { IsAntialias = true, Color = color, Style = SKPaintStyle.Stroke, StrokeWidth = 3 };
        _canvas.DrawLine(px - 8, py, px + 8, py, p);
        _canvas.DrawLine(px, py - 8, px, py + 8, p);
    }

    public (float x, float y) ToPixels(float x, float y) => (_originX + x * _pixelsPerUnit, _originY - y * _pixelsPerUnit);
}
