/*
 * Paints panel boards and round button faces as vector shapes around the origin, with y pointing
 * up, so the Top of an SKRect is its lower edge here. Popup and Consent share Board for the frame,
 * and Consent lays a shield over it. The four round buttons hand a background colour and an icon
 * callback to Round, and their icons are measured in multiples of the size the callback receives.
 * Nothing is kept between calls; the look rests on paint order, since later shapes cover earlier
 * ones.
 */
using SkiaSharp;

namespace PandaPipes.Content.Art;

/// <summary>
/// The question and consent panels with their buttons: a cream board (an orange-rimmed one for warnings), round
/// yes and no buttons with a tick and a cross, the
/// leave and sign-in buttons of the title, and a shield for the consent panel. Pivots at the centre.
/// </summary>
public static class PanelArt
{
    /// <summary>
    /// Sizes of the whole picture, not of the visible board: after Board's insets the 4.4 × 2.3
    /// popup shows a rim 4.28 wide and 1.97 high.
    /// </summary>
    public const float PopupWidth = 4.4f, PopupHeight = 2.3f;
    public const float ConsentWidth = 5.4f, ConsentHeight = 3.3f;
    public const float RoundSize = 0.62f;

    public static PaintedSprite Popup(bool warning, float ppu = SpriteCanvas.DefaultPpu) =>
        SpriteCanvas.PaintCentred(PopupWidth, PopupHeight, ppu, c => Board(c, PopupWidth, PopupHeight, warning));

    public static PaintedSprite Consent(float ppu = SpriteCanvas.DefaultPpu) =>
        SpriteCanvas.PaintCentred(ConsentWidth, ConsentHeight, ppu, c =>
        {
            Board(c, ConsentWidth, ConsentHeight, false);
            // Has to follow Board, whose opaque cream face would cover it. The centre lies at 1.65
            // - 0.72 = 0.93, so the shield spans about 0.67 to 1.18, under the board's upper edge
            // at 1.35.
            Shield(c, 0, ConsentHeight / 2 - 0.72f, 0.5f);
        });

    /// <summary>
    /// Width and height must be those of the picture being painted, as the insets and the notes are
    /// measured from its edges.
    /// </summary>
    internal static void Board(SKCanvas c, float width, float height, bool warning)
    {
        // The larger inset, 0.3, is at the upper edge; the lower one is 0.08, of which the rim
        // takes back 0.05.
        var r = new SKRect(-width / 2 + 0.06f, -height / 2 + 0.08f, width / 2 - 0.06f, height / 2 - 0.3f);
        using var path = Shapes.RoundRect(r, 0.28f);
        Shapes.Shadow(c, path, 0, -0.05f, 0.05f, 0.4f);
        var rim = warning ? new SKColor(240, 120, 60) : new SKColor(120, 190, 90);
        using (var border = Pens.Fill(rim))
            c.DrawRoundRect(new SKRect(r.Left, r.Top - 0.05f, r.Right, r.Bottom), 0.28f, 0.28f, border);
        // Inset so that 0.07 of rim shows on all sides: below, the 0.02 here adds to the 0.05 by
        // which the rim reaches under r.
        var face = new SKRect(r.Left + 0.07f, r.Top + 0.02f, r.Right - 0.07f, r.Bottom - 0.07f);
        using (var fill = Pens.Vertical(face.Top, face.Bottom, new SKColor(255, 238, 210), new SKColor(255, 251, 240)))
            c.DrawRoundRect(face, 0.22f, 0.22f, fill);
        using (var line = Pens.Stroke(Ink.OutlineOf(rim), 0.025f))
            c.DrawRoundRect(new SKRect(r.Left, r.Top - 0.05f, r.Right, r.Bottom), 0.28f, 0.28f, line);
        using var stitch = Pens.Dashed(Ink.Alpha(Ink.Lighten(rim, 0.2f), 0.8f), 0.016f, 0.06f, 0.045f);
        var inner = new SKRect(face.Left + 0.08f, face.Top + 0.08f, face.Right - 0.08f, face.Bottom - 0.08f);
        c.DrawRoundRect(inner, 0.16f, 0.16f, stitch);
        // Two little music notes pinned to the upper corners.
        foreach (float sx in new[] { -1f, 1f })
            Note(c, sx * (width / 2 - 0.42f), height / 2 - 0.52f, rim);
    }

    /// <summary>
    /// Both corners get the same note, flag to the right; only its position is mirrored.
    /// </summary>
    static void Note(SKCanvas c, float x, float y, SKColor color)
    {
        using var fill = Pens.Fill(Ink.Shade(color, 0.85f));
        c.DrawOval(x - 0.04f, y - 0.08f, 0.065f, 0.05f, fill);
        using var stem = Pens.Stroke(Ink.Shade(color, 0.85f), 0.025f);
        c.DrawLine(x + 0.015f, y - 0.07f, x + 0.015f, y + 0.1f, stem);
        c.DrawLine(x + 0.015f, y + 0.1f, x + 0.08f, y + 0.05f, stem);
    }

    static void Shield(SKCanvas c, float cx, float cy, float size)
    {
        using var path = new SKPath();
        // Runs clockwise from the top middle down the right side to the point, then back up the
        // left with mirrored control points; change both halves together to keep it symmetrical.
        path.MoveTo(cx, cy + size * 0.5f);
        path.CubicTo(cx + size * 0.25f, cy + size * 0.42f, cx + size * 0.42f, cy + size * 0.42f, cx + size * 0.45f, cy + size * 0.4f);
        path.CubicTo(cx + size * 0.45f, cy - size * 0.05f, cx + size * 0.3f, cy - size * 0.35f, cx, cy - size * 0.52f);
        path.CubicTo(cx - size * 0.3f, cy - size * 0.35f, cx - size * 0.45f, cy - size * 0.05f, cx - size * 0.45f, cy + size * 0.4f);
        path.CubicTo(cx - size * 0.42f, cy + size * 0.42f, cx - size * 0.25f, cy + size * 0.42f, cx, cy + size * 0.5f);
        path.Close();
        Shapes.Shadow(c, path, 0, -0.02f, 0.02f, 0.35f);
        var blue = new SKColor(80, 160, 240);
        using (var fill = Pens.Vertical(cy - size / 2, cy + size / 2, Ink.Shade(blue, 0.8f), Ink.Lighten(blue, 0.3f)))
            Shapes.FillOutlined(c, path, fill, Ink.OutlineOf(blue), 0.025f);
        Tick(c, cx, cy - 0.01f, size * 0.45f, SKColors.White);
        Shapes.Gloss(c, cx - size * 0.15f, cy + size * 0.25f, size * 0.15f, size * 0.07f, 0.5f);
    }

    static void Tick(SKCanvas c, float cx, float cy, float s, SKColor color)
    {
        using var pen = Pens.Stroke(color, s * 0.22f);
        pen.StrokeCap = SKStrokeCap.Round;
        pen.StrokeJoin = SKStrokeJoin.Round;
        using var path = new SKPath();
        path.MoveTo(cx - s * 0.45f, cy + s * 0.02f);
        // The elbow is the lowest point because y points up.
        path.LineTo(cx - s * 0.12f, cy - s * 0.3f);
        path.LineTo(cx + s * 0.48f, cy + s * 0.35f);
        c.DrawPath(path, pen);
    }

    public static PaintedSprite Yes(float ppu = SpriteCanvas.DefaultPpu) =>
        Round(new SKColor(80, 200, 100), ppu, (c, s) => Tick(c, 0, -0.01f, s * 0.5f, SKColors.White));

    public static PaintedSprite No(float ppu = SpriteCanvas.DefaultPpu) =>
        Round(new SKColor(240, 90, 90), ppu, (c, s) =>
        {
            using var pen = Pens.Stroke(SKColors.White, s * 0.11f);
            pen.StrokeCap = SKStrokeCap.Round;
            float d = s * 0.15f;
            c.DrawLine(-d, -d, d, d, pen);
            c.DrawLine(-d, d, d, -d, pen);
        });

    /// <summary>Leaving the game: a door left ajar.</summary>
    public static PaintedSprite Leave(float ppu = SpriteCanvas.DefaultPpu) =>
        Round(new SKColor(240, 110, 100), ppu, (c, s) =>
        {
            using var white = Pens.Fill(SKColors.White);
            using var frame = Pens.Stroke(SKColors.White, s * 0.05f);
            c.DrawRoundRect(Shapes.Box(-s * 0.03f, 0, s * 0.3f, s * 0.44f), s * 0.03f, s * 0.03f, frame);
            // The hinge edge fills the frame's full height, while the free edge starts higher at
            // the foot and stops at 0.05 s, short of the frame's right post at 0.12 s; that gap
            // makes the door look ajar.
            using var door = new SKPath();
            door.MoveTo(-s * 0.18f, -s * 0.22f);
            door.LineTo(s * 0.05f, -s * 0.17f);
            door.LineTo(s * 0.05f, s * 0.22f);
            door.LineTo(-s * 0.18f, s * 0.22f);
            door.Close();
            c.DrawPath(door, white);
            // Same colour as the button, so the knob reads as a hole in the white door; change the
            // two together.
            using var knob = Pens.Fill(new SKColor(240, 110, 100));
            c.DrawCircle(-s * 0.0f, -s * 0.0f, s * 0.025f, knob);
            using var arrow = Shapes.ArrowHead(s * 0.27f, 0, 0, s * 0.1f);
            c.DrawPath(arrow, white);
            using var shaft = Pens.Stroke(SKColors.White, s * 0.06f);
            c.DrawLine(s * 0.1f, 0, s * 0.24f, 0, shaft);
        });

    /// <summary>The games profile: a little player figure, lit with a tick when signed in, grey when not.</summary>
    public static PaintedSprite Profile(bool signedIn, float ppu = SpriteCanvas.DefaultPpu) =>
        Round(signedIn ? new SKColor(90, 170, 255) : new SKColor(165, 170, 190), ppu, (c, s) =>
        {
            using var white = Pens.Fill(SKColors.White);
            c.DrawCircle(-s * 0.03f, s * 0.09f, s * 0.1f, white);
            using var shoulders = new SKPath();
            // With y up, the sweep from 0 to 180 degrees is the upper half of the oval, and Close
            // adds the flat base at -0.2 s. The top, at -0.05 s, leaves a thin gap under the head,
            // which ends at -0.01 s.
            shoulders.AddArc(Shapes.Box(-s * 0.03f, -s * 0.2f, s * 0.36f, s * 0.3f), 0, 180);
            shoulders.Close();
            c.DrawPath(shoulders, white);
            // Leaves only the icon callback; the signed-out button is still painted, just without
            // a badge.
            if (!signedIn) return;
            using var badge = Shapes.Circle(s * 0.18f, -s * 0.14f, s * 0.1f);
            using (var green = Pens.Fill(new SKColor(80, 200, 100)))
                Shapes.FillOutlined(c, badge, green, SKColors.White, s * 0.025f);
            Tick(c, s * 0.18f, -s * 0.145f, s * 0.1f, SKColors.White);
        });

    static PaintedSprite Round(SKColor color, float ppu, Action<SKCanvas, float> icon) => ScreenIconArt.Round(RoundSize, color, ppu, icon);
}
