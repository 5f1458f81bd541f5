using SkiaSharp;

namespace PandaPipes.Content.Art;

/// <summary>
/// The tutorial's pointing hand: a plump cream glove with a rosy cuff, its forefinger pointing down and to the left
/// so the hand itself stays up and to the right of what it shows. The pivot is the point the hand shows, just beyond
/// its fingertip. Four pictures: free, pressing, circling and carrying a pipe.
/// </summary>
public static class TutorialHandArt
{
    public enum Pose { Free, Press, Circle, DragPipe }

    public const float Left = -0.34f, Right = 0.84f, Bottom = -0.34f, Top = 0.88f;
    public const float Width = Right - Left, Height = Top - Bottom;

    /// <summary>The finger's direction, turned from straight up: down and to the left.</summary>
    const float TurnDeg = 145f;

    static readonly SKColor _glove = new(255, 252, 244), _gloveShade = new(232, 222, 214), _outline = new(78, 52, 84);
    static readonly SKColor _cuff = new(255, 140, 160), _cuffDark = new(214, 86, 120);
    static readonly SKColor _spark = new(255, 208, 70);

    /// <summary>The point shown lies this far beyond the fingertip, so the finger does not hide it.</summary>
    public static readonly SKPoint Aim = new(-0.08f, -0.11f);

    public static PaintedSprite Paint(Pose pose, float ppu = SpriteCanvas.DefaultPpu) =>
        SpriteCanvas.Paint(new SKRect(Left, Bottom, Right, Top), Aim, ppu, c => Draw(c, pose));

    static void Draw(SKCanvas c, Pose pose)
    {
        if (pose == Pose.Circle) CircleMark(c);
        if (pose == Pose.Press) PressRings(c);
        if (pose == Pose.DragPipe) CarriedPipe(c);
        c.Save();
        // A press pushes the whole hand a little towards the point and the finger bends a touch.
        float push = pose == Pose.Press ? 0.05f : 0f;
        c.RotateDegrees(TurnDeg);
        c.Translate(0, -push);
        GloveShape(c, pose == Pose.Press ? 0.9f : 1f);
        c.Restore();
    }

    // The glove drawn pointing straight up with its fingertip at the origin; the caller turns it.
    static void GloveShape(SKCanvas c, float finger)
    {
        float fingerLen = 0.3f * finger;
        using var shape = new SKPath();
        // The forefinger.
        using (var f = Shapes.RoundRect(new SKRect(-0.065f, -fingerLen - 0.08f, 0.065f, 0.02f), 0.065f)) shape.AddPath(f);
        // The fist: palm and three curled fingers.
        using (var palm = Shapes.RoundRect(new SKRect(-0.12f, -fingerLen - 0.38f, 0.22f, -fingerLen + 0.02f), 0.13f)) shape.AddPath(palm);
        for (int i = 0; i < 3; i++)
        {
            float y = -fingerLen - 0.04f - i * 0.105f;
            using var knuckle = Shapes.Oval(0.2f, y, 0.075f, 0.06f);
            shape.AddPath(knuckle);
        }
        // The thumb, folded along the palm.
        using (var thumb = Shapes.Oval(-0.13f, -fingerLen - 0.17f, 0.065f, 0.12f)) shape.AddPath(thumb);
        using var glove = shape.Simplify() ?? new SKPath(shape);

        Shapes.Shadow(c, glove, 0.02f, -0.03f, 0.025f, 0.3f);
        // The cuff sits under the glove's wrist.
        var cuffRect = new SKRect(-0.14f, -fingerLen - 0.5f, 0.26f, -fingerLen - 0.35f);
        using (var cuff = Shapes.RoundRect(cuffRect, 0.06f))
        {
            using var fill = Pens.Vertical(cuffRect.Top, cuffRect.Bottom, _cuffDark, _cuff);
            Shapes.FillOutlined(c, cuff, fill, _outline, 0.024f);
            using var stripe = Pens.Stroke(new SKColor(255, 255, 255, 150), 0.025f);
            float sy = (cuffRect.Top + cuffRect.Bottom) / 2;
            c.DrawLine(cuffRect.Left + 0.05f, sy, cuffRect.Right - 0.05f, sy, stripe);
        }
        using (var fill = Pens.Linear(-0.15f, 0, 0.28f, 0, new[] { _glove, _gloveShade }))
            Shapes.FillOutlined(c, glove, fill, _outline, 0.026f);
        // Creases between the curled fingers and the knuckle line of the forefinger.
        using var crease = Pens.Stroke(Ink.Alpha(_outline, 0.55f), 0.016f);
        crease.StrokeCap = SKStrokeCap.Round;
        for (int i = 0; i < 2; i++)
        {
            float y = -fingerLen - 0.095f - i * 0.105f;
            c.DrawLine(0.13f, y, 0.24f, y, crease);
        }
        c.DrawLine(-0.04f, -fingerLen + 0.01f, 0.04f, -fingerLen + 0.01f, crease);
        // A shine on the finger and the back of the hand.
        Shapes.Gloss(c, -0.02f, -0.08f, 0.025f, 0.06f, 0.7f);
        Shapes.Gloss(c, 0.02f, -fingerLen - 0.14f, 0.07f, 0.04f, 0.5f);
    }

    // Two short rings around the fingertip: the tap.
    static void PressRings(SKCanvas c)
    {
        using var outer = Pens.Stroke(Ink.Alpha(_spark, 0.75f), 0.03f);
        using var inner = Pens.Stroke(_spark, 0.04f);
        using var o = Shapes.Circle(0, 0, 0.2f);
        using var i = Shapes.Circle(0, 0, 0.11f);
        c.DrawPath(o, outer);
        c.DrawPath(i, inner);
        using var dot = Shapes.Circle(0, 0, 0.04f);
        using var fill = Pens.Fill(Ink.Alpha(_spark, 0.9f));
        c.DrawPath(dot, fill);
    }

    // A round arrow turning about the fingertip: look here.
    static void CircleMark(SKCanvas c)
    {
        const float r = 0.22f;
        using var pen = Pens.Stroke(_spark, 0.045f);
        pen.StrokeCap = SKStrokeCap.Round;
        using var arc = new SKPath();
        arc.AddArc(new SKRect(-r, -r, r, r), 200f, 290f);
        using var shadow = Pens.Stroke(Ink.Alpha(_outline, 0.35f), 0.06f);
        shadow.StrokeCap = SKStrokeCap.Round;
        c.DrawPath(arc, shadow);
        c.DrawPath(arc, pen);
        // The arrow's head where the arc ends (the canvas has y up, so the arc runs clockwise on screen).
        float end = (200f + 290f) * MathF.PI / 180f;
        float hx = r * MathF.Cos(end), hy = r * MathF.Sin(end);
        float heading = (200f + 290f + 90f) % 360f;
        using var head = Shapes.ArrowHead(hx, hy, heading, 0.13f);
        using var fill = Pens.Fill(_spark);
        Shapes.FillOutlined(c, head, fill, Ink.Alpha(_outline, 0.6f), 0.012f);
    }

    // A small pipe held at the fingertip, with two speed lines behind it.
    static void CarriedPipe(SKCanvas c)
    {
        var colour = Ink.Rgb(ArtPalette.PlainPipeColor(3));
        float scale = 0.55f;
        float h = PipeLayout.PlainHeight(3) * scale;
        PlainPipeArt.Draw(c, -0.02f, -h / 2 - 0.02f, scale, 3, colour, true, label: false);
        using var lines = Pens.Stroke(Ink.Alpha(_outline, 0.5f), 0.022f);
        lines.StrokeCap = SKStrokeCap.Round;
        c.DrawLine(0.2f, -0.08f, 0.32f, -0.02f, lines);
        c.DrawLine(0.2f, -0.18f, 0.3f, -0.13f, lines);
    }
}
