using System.Numerics;
using PandaPipes.Engine.Backend;
using PandaPipes.Engine.Scene;

namespace PandaPipes.Engine.Rendering;

/// <summary>
/// Text drawn in the world. <see cref="characterSize"/> is the height of one line in world units; lines break at
/// '\n' and, when <see cref="maxWidth"/> is above zero, between words that would pass it.
/// </summary>
public sealed class TextMesh : Renderer
{
    const float MEASURE_PX = 100f;

    // Eight directions around a letter, for the outline.
    static readonly Vector2[] _ring =
    {
        new(1, 0), new(-1, 0), new(0, 1), new(0, -1),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    };

    /// <summary>Outlines at least this many pixels wide are drawn with <see cref="_wideRing"/>.</summary>
    public const float WIDE_OUTLINE_PX = 2f;

    // A wide outline drawn from eight copies shows their corners as steps: sixteen round the rim and eight half
    // way in make it round and solid.
    static readonly Vector2[] _wideRing = WideRing();

    static Vector2[] WideRing()
    {
        var ring = new Vector2[24];
        for (int k = 0; k < 16; k++) ring[k] = new Vector2(MathF.Cos(k * MathF.Tau / 16), MathF.Sin(k * MathF.Tau / 16));
        for (int k = 0; k < 8; k++) ring[16 + k] = 0.55f * new Vector2(MathF.Cos((k + 0.5f) * MathF.Tau / 8), MathF.Sin((k + 0.5f) * MathF.Tau / 8));
        return ring;
    }

    string _text = "";
    float _maxWidth;
    bool _layoutDirty = true;
    readonly List<string> _lines = new();
    readonly List<float> _lineWidths = new(); // at MEASURE_PX
    float _widest;

    public string text
    {
        get => _text;
        set
        {
            value ??= "";
            if (value == _text) return;
            _text = value;
            _layoutDirty = true;
        }
    }

    /// <summary>Height of one line in world units. A wrapping text is laid out again when it changes.</summary>
    public float characterSize
    {
        get => _characterSize;
        set { if (value != _characterSize) { _characterSize = value; if (_maxWidth > 0) _layoutDirty = true; } }
    }
    float _characterSize = 0.25f;

    /// <summary>Authored font size; multiplies <see cref="characterSize"/> by fontSize / 10 when not zero.</summary>
    public int fontSize
    {
        get => _fontSize;
        set { if (value != _fontSize) { _fontSize = value; if (_maxWidth > 0) _layoutDirty = true; } }
    }
    int _fontSize;

    public float lineSpacing = 1f;

    /// <summary>Colour of an outline drawn around the letters (its alpha follows the text's).</summary>
    public Color outlineColor = new(0.2f, 0.12f, 0.08f, 1f);

    /// <summary>Outline thickness as a fraction of the line height; 0 draws none.</summary>
    public float outlineWidth;
    public TextAnchor anchor = TextAnchor.MiddleCenter;
    public TextAlignment alignment = TextAlignment.Center;

    /// <summary>Wrap width in world units (0 = no wrapping).</summary>
    public float maxWidth
    {
        get => _maxWidth;
        set { if (value != _maxWidth) { _maxWidth = value; _layoutDirty = true; } }
    }

    float LineHeight => characterSize * (fontSize > 0 ? fontSize / 10f : 1f);

    /// <summary>The lines of the last layout (after wrapping).</summary>
    public IReadOnlyList<string> lines => _lines;

    void Layout(IGraphicsBackend g)
    {
        if (!_layoutDirty) return;
        _layoutDirty = false;
        _lines.Clear();
        _lineWidths.Clear();
        _widest = 0;
        float lh = LineHeight;
        float limitPx = _maxWidth > 0 && lh > 0 ? _maxWidth / lh * MEASURE_PX : float.MaxValue;
        foreach (var paragraph in _text.Split('\n'))
        {
            if (limitPx == float.MaxValue || Measure(g, paragraph) <= limitPx) { AddLine(g, paragraph); continue; }
            var words = paragraph.Split(' ');
            string current = "";
            foreach (var word in words)
            {
                var candidate = current.Length == 0 ? word : current + " " + word;
                if (current.Length > 0 && Measure(g, candidate) > limitPx)
                {
                    AddLine(g, current);
                    current = word;
                }
                else current = candidate;
            }
            AddLine(g, current);
        }
    }

    static float Measure(IGraphicsBackend g, string s) =>
        g != null ? g.MeasureText(s, MEASURE_PX).X : s.Length * MEASURE_PX * 0.55f;

    void AddLine(IGraphicsBackend g, string line)
    {
        float w = Measure(g, line);
        _lines.Add(line);
        _lineWidths.Add(w);
        if (w > _widest) _widest = w;
    }

    /// <summary>Size of the text block in world units (lays the text out with an estimate when nothing was drawn yet).</summary>
    public Vector2 blockSize
    {
        get
        {
            Layout(World.Current?.backend?.Graphics);
            float lh = LineHeight;
            return new Vector2(_widest / MEASURE_PX * lh, lh * (1 + (_lines.Count - 1) * lineSpacing));
        }
    }

    internal override void Draw(RenderContext ctx)
    {
        if (_text.Length == 0 || color.a <= 0f) return;
        Layout(ctx.graphics);
        var t = transform;
        var scale = t.lossyScale;
        float lh = LineHeight * MathF.Abs(scale.Y);
        float pxHeight = lh * ctx.scale;
        if (pxHeight < 1f) return;
        float widthScale = MathF.Abs(scale.X) / MathF.Max(1e-6f, MathF.Abs(scale.Y));

        int col = (int)anchor % 3, row = (int)anchor / 3;
        float blockW = _widest / MEASURE_PX * pxHeight * widthScale;
        float blockH = pxHeight * (1 + (_lines.Count - 1) * lineSpacing);
        // Top-left of the block relative to the anchor point, in window pixels before rotation.
        float left = col == 0 ? 0 : col == 1 ? -blockW / 2 : -blockW;
        float top = row == 0 ? 0 : row == 1 ? -blockH / 2 : -blockH;

        var pos = t.position;
        var anchorPx = ctx.WorldToWindow(pos.X, pos.Y);
        for (int i = 0; i < _lines.Count; i++)
        {
            float lw = _lineWidths[i] / MEASURE_PX * pxHeight * widthScale;
            float lx = alignment == TextAlignment.Left ? left : alignment == TextAlignment.Center ? left + (blockW - lw) / 2 : left + blockW - lw;
            float ly = top + i * pxHeight * lineSpacing;
            // The origin is expressed from the line's own top left, so rotation turns the whole block about the anchor.
            var origin = new Vector2(-lx, -ly);
            if (outlineWidth > 0f)
            {
                float w = MathF.Max(1f, outlineWidth * pxHeight);
                var ink = outlineColor.WithAlpha(outlineColor.a * color.a);
                var ring = w >= WIDE_OUTLINE_PX ? _wideRing : _ring;
                for (int k = 0; k < ring.Length; k++)
                {
                    var offset = new Vector2(ring[k].X * w, ring[k].Y * w);
                    ctx.graphics.DrawText(_lines[i], anchorPx + offset, origin, -t.rotation, pxHeight, ink);
                }
            }
            ctx.graphics.DrawText(_lines[i], anchorPx, origin, -t.rotation, pxHeight, color);
        }
    }

    public override RectF bounds
    {
        get
        {
            var size = blockSize;
            var s = transform.lossyScale;
            float w = size.X * MathF.Abs(s.X), h = size.Y * MathF.Abs(s.Y);
            int col = (int)anchor % 3, row = (int)anchor / 3;
            var p = transform.position;
            float x = col == 0 ? p.X : col == 1 ? p.X - w / 2 : p.X - w;
            float y = row == 0 ? p.Y - h : row == 1 ? p.Y - h / 2 : p.Y;
            return new RectF(x, y, w, h);
        }
    }
}
