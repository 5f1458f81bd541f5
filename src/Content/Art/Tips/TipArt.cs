/*
 * Turns a tip id into a framed picture, painted with literal coordinates around a centre at (0,
 * 0), with y going up. Paint sets a rounded clip, draws the backdrop with Window, hands the id to
 * Scene, which picks one scene method, and lays the frame on top. The scene methods compose pipes,
 * rings, HUD symbols and characters from the game's painters, using the small helpers at the end.
 * Character, DrawRing, Notes and three of the part lists also serve TutorialSignArt. The class
 * keeps only constants, colours and the id list, so a call to Paint depends on its arguments
 * alone.
 */
using SkiaSharp;

namespace PandaPipes.Content.Art;

/// <summary>
/// The pictures of the tip cards: a soft framed window with the pipes, characters and badges the tip is about,
/// drawn with the same painters the game itself uses so the card shows exactly what the player meets.
/// </summary>
public static class TipArt
{
    /// <summary>
    /// The canvas is centred, so x runs from -1.3 to 1.3 and y from -0.725 to 0.725. The scenes
    /// place their contents with literal numbers inside that range, so a new size here moves the
    /// frame but not what it holds.
    /// </summary>
    public const float Width = 2.6f, Height = 1.45f;
    public const float BannerWidth = 4.9f, BannerHeight = 1.0f;

    /// <summary>Every tip that has a picture, by its id.</summary>
    public static readonly string[] Pictures =
    {
        "listen", "panda", "plainPipes", "hearts", "stars", "stackPipes", "snail", "bird", "dualSlotPipes",
        "lengthPipes", "quantityPipe", "thirdPipe", "extraPipes", "store", "autoTune", "leaf", "practice",
    };

    /// <summary>The in-game card's banner: a cream plank with a soft shadow and a plum rim.</summary>
    public static PaintedSprite Banner(float ppu = SpriteCanvas.DefaultPpu) =>
        SpriteCanvas.PaintCentred(BannerWidth, BannerHeight, ppu, c =>
        {
            // The plank is smaller than the sprite and sits 0.01 high to leave room for its
            // shadow: its bottom edge is at 0.01 - 0.44 = -0.43, which leaves 0.07 above the
            // sprite's edge at -0.5.
            using var plank = Shapes.RoundRect(Shapes.Box(0, 0.01f, BannerWidth - 0.1f, BannerHeight - 0.12f), 0.22f);
            Shapes.Shadow(c, plank, 0.02f, -0.04f, 0.03f);
            using var fill = Pens.Vertical(-BannerHeight / 2, BannerHeight / 2, new SKColor(255, 243, 214), new SKColor(255, 252, 240));
            Shapes.FillOutlined(c, plank, fill, _frame, 0.04f);
        });
    static readonly SKColor _sky = new(214, 240, 255), _meadow = new(190, 232, 160), _frame = new(110, 78, 130);
    static readonly SKColor _ink = new(74, 48, 80), _warm = new(255, 206, 84), _cross = new(230, 80, 90);

    /// <summary>
    /// The id must match a case in Scene exactly, upper and lower case included. Any other id, null
    /// too, throws nothing and gives the empty window with its frame.
    /// </summary>
    public static PaintedSprite Paint(string tip, float ppu = SpriteCanvas.DefaultPpu) =>
        SpriteCanvas.PaintCentred(Width, Height, ppu, c =>
        {
            c.Save();
            // The clip holds for both Window and Scene, so they may draw past the card's rounded
            // corners. The path can be disposed at once because the canvas keeps its own clip
            // state.
            using (var clip = Shapes.RoundRect(Shapes.Box(0, 0, Width - 0.08f, Height - 0.08f), 0.14f)) c.ClipPath(clip, SKClipOperation.Intersect, true);
            Window(c);
            Scene(c, tip);
            c.Restore();
            // Stroked after Restore so that the clip cannot cut it. The clip ends at x = 1.26,
            // while the 0.05 stroke centred on 1.27 covers 1.245 to 1.295: it hides the cut edge
            // and still fits inside 1.3.
            using var frame = Shapes.RoundRect(Shapes.Box(0, 0, Width - 0.06f, Height - 0.06f), 0.15f);
            using var pen = Pens.Stroke(_frame, 0.05f);
            c.DrawPath(frame, pen);
        });

    static void Window(SKCanvas c)
    {
        using var plate = Shapes.RoundRect(Shapes.Box(0, 0, Width - 0.06f, Height - 0.06f), 0.15f);
        using var sky = Pens.Vertical(-Height / 2, Height / 2, new SKColor(248, 252, 255), _sky);
        c.DrawPath(plate, sky);
        // The hill reaches the sprite's outer edges, beyond the plate, and relies on the clip set
        // by Paint to trim it. Its upper edge lies near y = -0.43 at the middle.
        using var hill = new SKPath();
        hill.MoveTo(-Width / 2, -0.45f);
        hill.CubicTo(-0.6f, -0.3f, 0.5f, -0.55f, Width / 2, -0.4f);
        hill.LineTo(Width / 2, -Height / 2);
        hill.LineTo(-Width / 2, -Height / 2);
        hill.Close();
        using var grass = Pens.Fill(_meadow);
        c.DrawPath(hill, grass);
    }

    /// <summary>
    /// Root height of the standing characters. It is a little below the hill's upper edge, so their
    /// feet are in the grass and not on the horizon.
    /// </summary>
    const float Ground = -0.5f;
    /// <summary>
    /// Stack multiplies PlainHeight by this same factor, which keeps its two pipes touching if the
    /// scale changes.
    /// </summary>
    const float PipeScale = 1f;

    /// <summary>
    /// Keep the cases in step with Pictures: an id listed there without a case here would show an
    /// empty window. Tips about ring pipes share Ring and differ only in the kinds they pass.
    /// </summary>
    static void Scene(SKCanvas c, string tip)
    {
        switch (tip)
        {
            case "listen": Listen(c); break;
            case "plainPipes": PlainPipes(c); break;
            case "stackPipes": Stack(c); break;
            case "panda": Panda(c); break;
            case "hearts": Hearts(c); break;
            case "stars": Stars(c); break;
            case "snail": Snail(c); break;
            case "bird": Bird(c); break;
            case "dualSlotPipes": Ring(c, RingPipeKind.DualSlotPlus, RingPipeKind.DualSlotMinus); break;
            case "lengthPipes": Ring(c, RingPipeKind.LengthPlus, RingPipeKind.LengthMinus); break;
            case "quantityPipe": Ring(c, RingPipeKind.QuantityPlus, null); break;
            case "thirdPipe": Ring(c, RingPipeKind.Third, null); break;
            case "extraPipes": Extra(c); break;
            case "autoTune": Ring(c, RingPipeKind.AutoTune, null); break;
            case "leaf": Leaf(c); break;
            case "practice": Practice(c); break;
            case "store": Store(c); break;
        }
    }

    // ---- the scenes ----

    static void Listen(SKCanvas c)
    {
        Character(c, TeacherParts(TeacherKind.Fox), -0.55f, Ground, 0.55f);
        Notes(c, 0.05f, 0.25f);
        Character(c, PandaParts(), 0.7f, Ground, 0.5f);
    }

    static void PlainPipes(SKCanvas c)
    {
        int[] values = { 1, 2, 3, 4 };
        // Steps of 0.57 from -0.85 put the four pipes at -0.85, -0.28, 0.29 and 0.86, nearly even
        // about the centre.
        for (int i = 0; i < values.Length; i++)
            PlainPipeArt.Draw(c, -0.85f + i * 0.57f, -0.58f, PipeScale, values[i], new SKColor(ArtPalette.PlainPipeColor(values[i])), true);
        Arrow(c, -1.0f, 0.45f, 0.95f, 0.45f);
        Notes(c, -1.1f, 0.05f);
    }

    /// <summary>
    /// Reads as a sum from left to right: pipe 1, plus, pipe 2, equals, and the two stacked.
    /// </summary>
    static void Stack(SKCanvas c)
    {
        PlainPipeArt.Draw(c, -0.8f, -0.58f, PipeScale, 1, new SKColor(ArtPalette.PlainPipeColor(1)), true);
        Plus(c, -0.38f, -0.3f);
        PlainPipeArt.Draw(c, 0.02f, -0.58f, PipeScale, 2, new SKColor(ArtPalette.PlainPipeColor(2)), true);
        Equals(c, 0.42f, -0.3f);
        PlainPipeArt.Draw(c, 0.85f, -0.58f, PipeScale, 2, new SKColor(ArtPalette.PlainPipeColor(2)), true);
        // The upper pipe's bottom is the lower one's bottom plus the scaled height of a value 2
        // pipe, so it rests on top without a gap.
        PlainPipeArt.Draw(c, 0.85f, -0.58f + PipeScale * PipeLayout.PlainHeight(2), PipeScale, 1, new SKColor(ArtPalette.PlainPipeColor(1)), true);
    }

    static void Panda(SKCanvas c)
    {
        Character(c, PandaParts(), -0.1f, Ground - 0.05f, 0.62f);
        Notes(c, 0.55f, 0.2f);
        Hand(c, -0.65f, 0.05f);
    }

    static void Hearts(SKCanvas c)
    {
        HudArt.DrawHeart(c, -0.75f, 0.05f, 0.5f, true);
        HudArt.DrawHeart(c, -0.15f, 0.05f, 0.5f, true);
        HudArt.DrawHeart(c, 0.45f, 0.05f, 0.5f, false);
        // The cross is centred on (1.0, 0.15), to the right of the third heart, which is the one
        // drawn with its flag off.
        using var pen = Pens.Stroke(_cross, 0.07f);
        pen.StrokeCap = SKStrokeCap.Round;
        c.DrawLine(0.85f, 0.3f, 1.15f, 0.0f, pen);
        c.DrawLine(0.85f, 0.0f, 1.15f, 0.3f, pen);
    }

    /// <summary>
    /// Three columns at x = -0.8, 0 and 0.8, each with a star at the same height above what it goes
    /// with: a heart, the snail and the bird.
    /// </summary>
    static void Stars(SKCanvas c)
    {
        HudArt.DrawHeart(c, -0.8f, -0.3f, 0.36f, true);
        HudArt.DrawStar(c, -0.8f, 0.2f, 0.26f, true);
        Character(c, SnailParts(), 0f, -0.5f, 1.3f);
        HudArt.DrawStar(c, 0f, 0.2f, 0.26f, true);
        Character(c, BirdParts(), 0.8f, -0.4f, 1.4f);
        HudArt.DrawStar(c, 0.8f, 0.2f, 0.26f, true);
    }

    static void Snail(SKCanvas c)
    {
        // The track is drawn before the snail so that the snail covers it.
        using (var track = Pens.Stroke(new SKColor(255, 255, 255, 200), 0.06f))
        {
            track.StrokeCap = SKStrokeCap.Round;
            c.DrawLine(-1.1f, -0.42f, 1.0f, -0.42f, track);
        }
        Character(c, SnailParts(), -0.2f, -0.45f, 1.6f);
        HudArt.DrawStar(c, 0.85f, 0.15f, 0.26f, true);
    }

    static void Bird(SKCanvas c)
    {
        PlainPipeArt.Draw(c, -0.55f, -0.58f, PipeScale, 3, new SKColor(ArtPalette.PlainPipeColor(3)), true);
        Question(c, -0.55f, 0.4f);
        Character(c, BirdParts(), 0.4f, -0.3f, 2.1f);
    }

    /// <summary>
    /// A null second kind centres the one ring; otherwise the two stand at -0.55 and 0.55, at the
    /// same scale.
    /// </summary>
    static void Ring(SKCanvas c, RingPipeKind first, RingPipeKind? second)
    {
        float scale = 1.9f;
        if (second == null) DrawRing(c, first, 0f, -0.02f, scale);
        else
        {
            DrawRing(c, first, -0.55f, -0.02f, scale);
            DrawRing(c, second.Value, 0.55f, -0.02f, scale);
        }
    }

    /// <summary>
    /// Moves and scales the canvas so the ring's own origin lands on (x, y). The back goes first
    /// because the front has to cover it; Save and Restore keep the transform from reaching later
    /// drawing.
    /// </summary>
    internal static void DrawRing(SKCanvas c, RingPipeKind kind, float x, float y, float scale)
    {
        c.Save();
        c.Translate(x, y);
        c.Scale(scale);
        RingPipeArt.DrawBack(c, kind);
        RingPipeArt.DrawFront(c, kind);
        c.Restore();
    }

    static void Extra(SKCanvas c)
    {
        PlainPipeArt.Draw(c, -0.55f, -0.58f, PipeScale, 3, new SKColor(ArtPalette.PlainPipeColor(3)), true);
        PlainPipeArt.Draw(c, 0.0f, -0.58f, PipeScale, 4, new SKColor(ArtPalette.PlainPipeColor(4)), true);
        PlainPipeArt.Draw(c, 0.55f, -0.58f, PipeScale, 2, new SKColor(ArtPalette.PlainPipeColor(2)), true);
        // Both strokes meet at (0.55, -0.2), which crosses out the last pipe only.
        using var pen = Pens.Stroke(_cross, 0.06f);
        pen.StrokeCap = SKStrokeCap.Round;
        c.DrawLine(0.35f, 0.05f, 0.75f, -0.45f, pen);
        c.DrawLine(0.35f, -0.45f, 0.75f, 0.05f, pen);
    }

    static void Leaf(SKCanvas c)
    {
        Character(c, SnailParts(), 0.4f, -0.45f, 1.6f);
        LeafArt.DrawLeaf(c, -0.45f, -0.3f, 0.55f, 20f);
    }

    static void Practice(SKCanvas c)
    {
        Character(c, PandaParts(), -0.5f, Ground - 0.05f, 0.55f);
        Notes(c, 0.2f, 0.15f);
        PlainPipeArt.Draw(c, 0.8f, -0.58f, PipeScale, 3, new SKColor(ArtPalette.PlainPipeColor(3)), true);
    }

    static void Store(SKCanvas c)
    {
        HudArt.DrawCoin(c, -0.85f, 0.15f, 0.17f);
        HudArt.DrawCoin(c, -0.6f, -0.15f, 0.17f);
        HudArt.DrawCoin(c, -0.95f, -0.3f, 0.17f);
        Arrow(c, -0.42f, 0f, -0.2f, 0f);
        // The scale is 1.3 here against 1.9 in Ring, so that two rings fit beside the coins and
        // the arrow.
        DrawRing(c, RingPipeKind.AutoTune, 0.2f, 0.0f, 1.3f);
        DrawRing(c, RingPipeKind.Leaf, 0.9f, 0.0f, 1.3f);
    }

    // ---- helpers ----

    /// <summary>A character drawn from its painted parts, its root at (x, y), <paramref name="scale"/> times its size.</summary>
    internal static void Character(SKCanvas c, IEnumerable<(PartLayout layout, Func<PaintedSprite> paint)> parts, float x, float y, float scale)
    {
        c.Save();
        c.Translate(x, y);
        c.Scale(scale);
        // Parts are painted from the lowest order to the highest, so higher ones cover lower ones.
        // The sort is stable: parts with equal order keep the sequence of the list.
        foreach (var (layout, paint) in parts.OrderBy(p => p.layout.order))
        {
            // The bitmap is made only now and disposed at the end of this pass, so one part is
            // held at a time. The delegate must therefore hand over a bitmap that nobody else
            // still uses, not a shared one.
            var painted = paint();
            using var bitmap = painted.bitmap;
            var r = layout.bounds;
            // Bitmaps are stored top row first; the canvas has y going up.
            c.Save();
            // Together the two steps map y to Top + Bottom - y, which flips the image inside its
            // own bounds without moving it. With bounds from 0.2 to 0.8, y = 0.2 goes to 0.8 and
            // 0.8 to 0.2.
            c.Translate(0, r.Top + r.Bottom);
            c.Scale(1, -1);
            using var image = SKImage.FromBitmap(bitmap);
            using var paint2 = new SKPaint { IsAntialias = true };
            c.DrawImage(image, r, new SKSamplingOptions(SKCubicResampler.Mitchell), paint2);
            c.Restore();
        }
        c.Restore();
    }

    /// <summary>
    /// Resolution of the part bitmaps, whatever ppu the card has. Character's scale then stretches
    /// them: at 0.5 a part has 400 pixels per card unit, but at 2.1, as in Bird, only about 95.
    /// </summary>
    const float PartPpu = 200f;

    /// <summary>
    /// Leaves out the closed eyes and the sad mouth, which would otherwise be painted along with
    /// the rest of the face. Like the other part lists, it yields delegates, so nothing is painted
    /// until Character calls them.
    /// </summary>
    internal static IEnumerable<(PartLayout, Func<PaintedSprite>)> PandaParts()
    {
        foreach (var (part, layout) in PandaLayout.Parts)
            if (part is not (PandaPart.EyesClosed or PandaPart.MouthSad))
            {
                var p = part;
                yield return (layout, () => PandaArt.Paint(p, PartPpu));
            }
    }

    internal static IEnumerable<(PartLayout, Func<PaintedSprite>)> SnailParts()
    {
        foreach (var (part, layout) in SnailLayout.Parts)
        {
            var p = part;
            yield return (layout, () => SnailArt.Paint(p, PartPpu));
        }
    }

    internal static IEnumerable<(PartLayout, Func<PaintedSprite>)> BirdParts()
    {
        foreach (var (part, layout) in BirdLayout.Parts)
        {
            var p = part;
            yield return (layout, () => BirdArt.Paint(p, PartPpu));
        }
    }

    /// <summary>
    /// The delegate needs the kind as well as the part, since both the rig and the painting depend
    /// on the teacher.
    /// </summary>
    internal static IEnumerable<(PartLayout, Func<PaintedSprite>)> TeacherParts(TeacherKind kind)
    {
        foreach (var (part, layout) in TeacherArt.Rig(kind).parts)
        {
            var p = part;
            yield return (layout, () => TeacherArt.Paint(kind, p, PartPpu));
        }
    }

    internal static void Notes(SKCanvas c, float x, float y)
    {
        using var fill = Pens.Fill(_ink);
        using var stem = Pens.Stroke(_ink, 0.03f);
        for (int i = 0; i < 2; i++)
        {
            // The second note is 0.22 to the right and 0.12 higher. The beam below repeats these
            // offsets as literals, 0.06 + 0.22 = 0.28 and 0.25 + 0.12 = 0.37, so change them
            // together or the beam leaves the stems.
            float nx = x + i * 0.22f, ny = y + (i == 0 ? 0f : 0.12f);
            using var head = Shapes.Oval(nx, ny, 0.07f, 0.05f);
            c.DrawPath(head, fill);
            c.DrawLine(nx + 0.06f, ny, nx + 0.06f, ny + 0.25f, stem);
        }
        c.DrawLine(x + 0.06f, y + 0.25f, x + 0.28f, y + 0.37f, Pens.Stroke(_ink, 0.05f));
    }

    static void Arrow(SKCanvas c, float x0, float y0, float x1, float y1)
    {
        using var pen = Pens.Stroke(_warm, 0.06f);
        pen.StrokeCap = SKStrokeCap.Round;
        c.DrawLine(x0, y0, x1, y1, pen);
        // Degrees from the positive x axis, with y up: an arrow to the right gives 0 and one
        // straight up gives 90. Equal end points give 0 as well.
        float angle = MathF.Atan2(y1 - y0, x1 - x0) * 180f / MathF.PI;
        using var head = Shapes.ArrowHead(x1, y1, angle, 0.16f);
        using var fill = Pens.Fill(_warm);
        c.DrawPath(head, fill);
    }

    static void Plus(SKCanvas c, float x, float y)
    {
        using var pen = Pens.Stroke(_ink, 0.06f);
        pen.StrokeCap = SKStrokeCap.Round;
        c.DrawLine(x - 0.1f, y, x + 0.1f, y, pen);
        c.DrawLine(x, y - 0.1f, x, y + 0.1f, pen);
    }

    static void Equals(SKCanvas c, float x, float y)
    {
        using var pen = Pens.Stroke(_ink, 0.06f);
        pen.StrokeCap = SKStrokeCap.Round;
        c.DrawLine(x - 0.1f, y + 0.05f, x + 0.1f, y + 0.05f, pen);
        c.DrawLine(x - 0.1f, y - 0.05f, x + 0.1f, y - 0.05f, pen);
    }

    static void Question(SKCanvas c, float x, float y)
    {
        using var bubble = Shapes.Circle(x, y, 0.2f);
        Shapes.FillOutlined(c, bubble, Pens.Fill(SKColors.White), _ink, 0.03f);
        using var pen = Pens.Stroke(_ink, 0.05f);
        pen.StrokeCap = SKStrokeCap.Round;
        using var hook = new SKPath();
        hook.MoveTo(x - 0.07f, y + 0.06f);
        // The hook runs from the left over the top and down to y - 0.06. With the round cap it
        // ends at y - 0.085, just clear of the dot, whose top is at y - 0.095.
        hook.CubicTo(x - 0.06f, y + 0.15f, x + 0.09f, y + 0.15f, x + 0.07f, y + 0.04f);
        hook.CubicTo(x + 0.05f, y - 0.02f, x, y - 0.02f, x, y - 0.06f);
        c.DrawPath(hook, pen);
        using var dot = Shapes.Circle(x, y - 0.12f, 0.025f);
        c.DrawPath(dot, Pens.Fill(_ink));
    }

    /// <summary>
    /// Marks a spot with two rings about (x, y); the outer one is thinner and about 55% opaque (140
    /// of 255), so it looks like a fading ripple.
    /// </summary>
    static void Hand(SKCanvas c, float x, float y)
    {
        using var arrowPen = Pens.Stroke(_warm, 0.05f);
        using var ring = Shapes.Circle(x, y, 0.12f);
        c.DrawPath(ring, arrowPen);
        using var ring2 = Shapes.Circle(x, y, 0.2f);
        using var faint = Pens.Stroke(_warm.WithAlpha(140), 0.03f);
        c.DrawPath(ring2, faint);
    }
}
