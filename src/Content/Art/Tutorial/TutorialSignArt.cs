/*
 * Paints a wordless sign for each Sign value on a small board centred at (0, 0), with y going up.
 * Paint draws the board and its inner panel, clips to the panel and lets Scene choose one scene
 * method. Scenes stand their contents on Floor and build stacks upwards from MiniBox, adding
 * MiniBoxTop and scaled pipe heights. Characters, rings and notes come from TipArt's internal
 * helpers, so a change there shows on these signs too.
 */
using SkiaSharp;

namespace PandaPipes.Content.Art;

/// <summary>
/// The tutorial's signs: a small cream board with a picture of what the open step asks the player to do, and no
/// words, so every language reads it. The pictures use the game's own painters (the pipes, rings, the machine's
/// box and the characters), so a sign shows exactly what is on the stage.
/// </summary>
public static class TutorialSignArt
{
    /// <summary>
    /// Each value needs a case in Scene; one without a case would give a board with an empty panel.
    /// </summary>
    public enum Sign { Listen, Drag, Panda, Stack, Repeat, Length, Chord, Third, Decoys, Bird, Snail, Consumables }

    public const float Width = 1.3f, Height = 1.06f;

    static readonly SKColor _board = new(255, 250, 236), _boardLow = new(255, 238, 206), _rim = new(110, 78, 130);
    static readonly SKColor _panel = new(222, 242, 255), _warm = new(255, 180, 60), _cross = new(230, 80, 90);

    public static PaintedSprite Paint(Sign sign, float ppu = SpriteCanvas.DefaultPpu) =>
        SpriteCanvas.PaintCentred(Width, Height, ppu, c =>
        {
            // Inset from the sprite and raised by 0.01 to leave room for the shadow: the board's
            // bottom is at 0.01 - 0.48 = -0.47, and the sprite ends at -0.53.
            using var board = Shapes.RoundRect(Shapes.Box(0, 0.01f, Width - 0.1f, Height - 0.1f), 0.2f);
            Shapes.Shadow(c, board, 0.015f, -0.03f, 0.025f, 0.3f);
            using (var fill = Pens.Vertical(-Height / 2, Height / 2, _boardLow, _board)) Shapes.FillOutlined(c, board, fill, _rim, 0.04f);
            var inner = Shapes.Box(0, 0.01f, Width - 0.24f, Height - 0.24f);
            using var panel = Shapes.RoundRect(inner, 0.13f);
            using (var sky = Pens.Vertical(inner.Top, inner.Bottom, new SKColor(250, 253, 255), _panel)) c.DrawPath(panel, sky);
            c.Save();
            // The rim is already painted, so the clip is what keeps a scene from running over it.
            // The panel ends at x = 0.53 and the rim begins at 0.58, which leaves a cream band
            // between them.
            c.ClipPath(panel, SKClipOperation.Intersect, true);
            Scene(c, sign);
            c.Restore();
        });

    // The panel spans about ±0.53 across and ±0.4 up; its floor is at Floor.
    const float Floor = -0.34f;

    static void Scene(SKCanvas c, Sign sign)
    {
        switch (sign)
        {
            case Sign.Listen: Listen(c); break;
            case Sign.Drag: Drag(c); break;
            case Sign.Panda: Panda(c); break;
            case Sign.Stack: Stack(c); break;
            case Sign.Repeat: Ring(c, RingPipeKind.QuantityPlus); break;
            case Sign.Length: Ring(c, RingPipeKind.LengthPlus); break;
            case Sign.Chord: Ring(c, RingPipeKind.DualSlotPlus); break;
            case Sign.Third: Ring(c, RingPipeKind.Third); break;
            case Sign.Decoys: Decoys(c); break;
            case Sign.Bird: Bird(c); break;
            case Sign.Snail: Snail(c); break;
            case Sign.Consumables: Consumables(c); break;
        }
    }

    static void Listen(SKCanvas c)
    {
        TipArt.Character(c, TipArt.TeacherParts(TeacherKind.Fox), -0.2f, Floor - 0.02f, 0.42f);
        TipArt.Notes(c, 0.12f, 0.0f);
    }

    static void Drag(SKCanvas c)
    {
        PlainPipeArt.Draw(c, -0.3f, Floor + 0.02f, 0.75f, 2, Ink.Rgb(ArtPalette.PlainPipeColor(2)), true, label: false);
        MiniBox(c, 0.27f, Floor + 0.02f, 0.42f);
        // Starts above the pipe, bends over a high middle point and comes down towards the box,
        // both of which stand on the same line.
        CurvedArrow(c, new SKPoint(-0.3f, 0.12f), new SKPoint(-0.02f, 0.42f), new SKPoint(0.24f, 0.16f));
    }

    static void Panda(SKCanvas c)
    {
        TipArt.Character(c, TipArt.PandaParts(), -0.12f, Floor - 0.04f, 0.36f);
        // The crank's turn.
        const float r = 0.13f;
        float cx = 0.3f, cy = 0.02f;
        using var pen = Pens.Stroke(_warm, 0.045f);
        pen.StrokeCap = SKStrokeCap.Round;
        using var arc = new SKPath();
        // The arc starts at 100 degrees and sweeps 280, so it ends at 380, the same as 20. The
        // head sits at that point and is turned to 20 + 90 = 110, the arc's direction there.
        // Changing the sweep means changing both angles below.
        arc.AddArc(new SKRect(cx - r, cy - r, cx + r, cy + r), 100f, 280f);
        c.DrawPath(arc, pen);
        float end = 20f * MathF.PI / 180f;
        using var head = Shapes.ArrowHead(cx + r * MathF.Cos(end), cy + r * MathF.Sin(end), 110f, 0.1f);
        using var fill = Pens.Fill(_warm);
        c.DrawPath(head, fill);
        TipArt.Notes(c, 0.22f, 0.2f);
    }

    static void Stack(SKCanvas c)
    {
        float x = 0.12f;
        MiniBox(c, x, Floor + 0.02f);
        // Height of the box's top edge, where the first pipe stands. The second pipe hangs 0.1
        // above the first, leaving a gap that shows it still coming down, and the arrow beside it
        // ends at the level where it will land.
        float top = Floor + 0.02f + MiniBoxTop;
        Pipe(c, x, top, 2);
        Pipe(c, x, top + PipeLayout.PlainHeight(2) * PipeScale + 0.1f, 1);
        DownArrow(c, x - 0.3f, 0.3f, top + PipeLayout.PlainHeight(2) * PipeScale);
    }

    /// <summary>
    /// Shows the ring twice: as a medallion on the left, then, after the arrow, above a pipe
    /// standing on the box. Only the kind differs between the signs that use it.
    /// </summary>
    static void Ring(SKCanvas c, RingPipeKind kind)
    {
        RingPipeArt.DrawMedallion(c, kind, -0.26f, 0.08f, 0.2f);
        float x = 0.26f;
        MiniBox(c, x, Floor + 0.02f);
        float top = Floor + 0.02f + MiniBoxTop;
        Pipe(c, x, top, 2);
        TipArt.DrawRing(c, kind, x, top + PipeLayout.PlainHeight(2) * PipeScale + 0.04f, 0.45f);
        using var pen = Pens.Stroke(_warm, 0.045f);
        pen.StrokeCap = SKStrokeCap.Round;
        c.DrawLine(-0.04f, 0.08f, 0.03f, 0.08f, pen);
        using var head = Shapes.ArrowHead(0.06f, 0.08f, 0f, 0.08f);
        using var fill = Pens.Fill(_warm);
        c.DrawPath(head, fill);
    }

    static void Decoys(SKCanvas c)
    {
        Pipe(c, -0.3f, Floor + 0.02f, 3);
        Pipe(c, 0.0f, Floor + 0.02f, 2);
        Pipe(c, 0.3f, Floor + 0.02f, 4);
        // The strokes cross at (0.3, 0.04), over the rightmost pipe only.
        using var pen = Pens.Stroke(_cross, 0.06f);
        pen.StrokeCap = SKStrokeCap.Round;
        c.DrawLine(0.16f, 0.22f, 0.44f, -0.14f, pen);
        c.DrawLine(0.16f, -0.14f, 0.44f, 0.22f, pen);
    }

    static void Bird(SKCanvas c)
    {
        TipArt.Character(c, TipArt.BirdParts(), 0.02f, -0.1f, 1.3f);
        TapRings(c, 0.3f, 0.2f);
    }

    static void Snail(SKCanvas c)
    {
        // Painted before the snail, which then covers the part of the track behind it.
        using (var track = Pens.Stroke(new SKColor(255, 255, 255, 220), 0.05f))
        {
            track.StrokeCap = SKStrokeCap.Round;
            c.DrawLine(-0.5f, Floor + 0.04f, 0.5f, Floor + 0.04f, track);
        }
        TipArt.Character(c, TipArt.SnailParts(), -0.12f, Floor + 0.02f, 1.1f);
        HudArt.DrawStar(c, 0.3f, 0.18f, 0.16f, true);
    }

    static void Consumables(SKCanvas c)
    {
        TipArt.DrawRing(c, RingPipeKind.AutoTune, -0.24f, -0.08f, 0.7f);
        TipArt.DrawRing(c, RingPipeKind.Leaf, 0.24f, -0.08f, 0.7f);
        HudArt.DrawCoin(c, 0.0f, 0.24f, 0.09f);
    }

    // ---- pieces ----

    const float PipeScale = 0.5f;
    /// <summary>
    /// MiniBoxTop is worked out from this scale alone. A box drawn at another scale, such as the
    /// 0.42 in Drag, has a different height, so do not stack on it with MiniBoxTop.
    /// </summary>
    const float MiniBoxScale = 0.3f;
    /// <summary>
    /// The height of the small box from its base to its top, not a position; callers add the y it
    /// stands on. A sprite from -0.5 to 0.5 would give 0.15 + 0.15 = 0.3.
    /// </summary>
    static float MiniBoxTop => MachineLayout.BoxSpriteTop * MiniBoxScale - MachineLayout.BoxSpriteBottom * MiniBoxScale;

    /// <summary>
    /// Takes the pipe's bottom edge, so stacking means passing the top of whatever lies below. The
    /// number label is left off to keep the signs free of text.
    /// </summary>
    static void Pipe(SKCanvas c, float x, float bottom, int value) =>
        PlainPipeArt.Draw(c, x, bottom, PipeScale, value, Ink.Rgb(ArtPalette.PlainPipeColor(value)), true, label: false);

    // The machine's own box, small, standing on (x, bottom).
    static void MiniBox(SKCanvas c, float x, float bottom, float scale = MiniBoxScale)
    {
        c.Save();
        // Cancels the sprite's own lower edge so that it lands on bottom. If that edge were -0.5
        // at scale 0.3, the origin would go 0.15 above bottom.
        c.Translate(x, bottom - MachineLayout.BoxSpriteBottom * scale);
        c.Scale(scale);
        SlotBoxArt.DrawBox(c, 0);
        c.Restore();
    }

    static void CurvedArrow(SKCanvas c, SKPoint from, SKPoint via, SKPoint to)
    {
        using var pen = Pens.Stroke(_warm, 0.05f);
        pen.StrokeCap = SKStrokeCap.Round;
        using var path = new SKPath();
        path.MoveTo(from);
        path.QuadTo(via, to);
        c.DrawPath(path, pen);
        // A quadratic curve arrives along the line from its control point to its end, so that line
        // gives the head's angle. In Drag it goes from (-0.02, 0.42) to (0.24, 0.16), that is 0.26
        // right and 0.26 down: -45 degrees.
        float angle = MathF.Atan2(to.Y - via.Y, to.X - via.X) * 180f / MathF.PI;
        using var head = Shapes.ArrowHead(to.X, to.Y, angle, 0.1f);
        using var fill = Pens.Fill(_warm);
        c.DrawPath(head, fill);
    }

    static void DownArrow(SKCanvas c, float x, float top, float bottom)
    {
        using var pen = Pens.Stroke(_warm, 0.05f);
        pen.StrokeCap = SKStrokeCap.Round;
        // The shaft stops 0.06 above the end so that its round cap stays behind the head's point.
        // The caller must pass a top higher than that, or the line runs the wrong way.
        c.DrawLine(x, top, x, bottom + 0.06f, pen);
        using var head = Shapes.ArrowHead(x, bottom, -90f, 0.1f);
        using var fill = Pens.Fill(_warm);
        c.DrawPath(head, fill);
    }

    static void TapRings(SKCanvas c, float x, float y)
    {
        using var pen = Pens.Stroke(_warm, 0.035f);
        for (int i = 1; i <= 2; i++)
        {
            // Gives radii of 0.07 and 0.12.
            using var ring = Shapes.Circle(x, y, 0.05f * i + 0.02f);
            c.DrawPath(ring, pen);
        }
    }
}
