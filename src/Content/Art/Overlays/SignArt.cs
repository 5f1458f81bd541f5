/*
 * Paints the new-region board, the congratulations board and the trophy as separate sprites from
 * vector shapes. Each public method hands SpriteCanvas.PaintCentred a size and a drawing callback,
 * which works in world units with the origin at the centre and y going up. SKRect.Top is therefore
 * the visually lower edge and Bottom the upper one throughout. Shapes are laid down back to front,
 * so the order of the calls decides what covers what. Both boards start with GoldRim; Flag and
 * Laurel add their ornaments afterwards.
 */
using SkiaSharp;

namespace PandaPipes.Content.Art;

/// <summary>
/// The celebration signs: the new-region board (a wooden plank with a gilt frame, a flag on a hill, stars at its
/// corners) and the congratulations board (a golden-rimmed panel with a trophy and laurels). Pivots at the centre.
/// </summary>
public static class SignArt
{
    /// <summary>
    /// These are full picture sizes, and the boards are inset from them by about 0.1 to leave a
    /// margin around the rim. OverlayArt puts the same constants in its catalogue entries.
    /// </summary>
    public const float RegionWidth = 5.6f, RegionHeight = 2.0f;
    public const float CongratsWidth = 6.2f, CongratsHeight = 3.9f;
    public const float TrophySize = 1.0f;

    public static PaintedSprite RegionBoard(float ppu = SpriteCanvas.DefaultPpu) =>
        SpriteCanvas.PaintCentred(RegionWidth, RegionHeight, ppu, c =>
        {
            var body = new SKRect(-RegionWidth / 2 + 0.1f, -RegionHeight / 2 + 0.12f, RegionWidth / 2 - 0.1f, RegionHeight / 2 - 0.1f);
            GoldRim(c, body, 0.26f, new SKColor(240, 190, 60), 0.8f, 0.3f);
            // The wood is inset 0.12 from the body on each side, and that strip is what stays
            // visible of the gold painted beneath it.
            var wood = new SKRect(body.Left + 0.12f, body.Top + 0.12f, body.Right - 0.12f, body.Bottom - 0.12f);
            using var plank = Shapes.RoundRect(wood, 0.18f);
            using (var fill = Pens.Vertical(wood.Top, wood.Bottom, new SKColor(150, 92, 50), new SKColor(196, 132, 76)))
                Shapes.FillOutlined(c, plank, fill, new SKColor(100, 60, 30), 0.02f);
            // The grain of the plank.
            c.Save();
            // The clip keeps the grain inside the plank's rounded corners. It must be undone by
            // Restore before the stars are drawn, because their centres lie on the gold rim,
            // outside the plank.
            c.ClipPath(plank, SKClipOperation.Intersect, true);
            using var grain = Pens.Stroke(new SKColor(120, 70, 36, 90), 0.016f);
            // The constant argument is there to make the grain come out alike on each paint.
            var rng = new ArtRandom(3);
            for (int i = 0; i < 7; i++)
            {
                // The wood is 1.54 high, so the seven lines sit 0.22 apart, from y = -0.64 to y =
                // 0.68. The random bend moves only the two control points, by up to 0.06, so the
                // line ends stay level.
                float y = wood.Top + 0.12f + i * (wood.Height / 7f);
                using var line = new SKPath();
                line.MoveTo(wood.Left, y);
                line.CubicTo(wood.Left + 1.2f, y + rng.Range(-0.06f, 0.06f), wood.Right - 1.2f, y + rng.Range(-0.06f, 0.06f), wood.Right, y);
                c.DrawPath(line, grain);
            }
            c.Restore();
            // Places the flag near the left end of the plank, at x = -2.03, leaving the middle and
            // right of the board free.
            Flag(c, wood.Left + 0.55f, 0f);
            foreach (var (x, y) in new[] { (body.Left + 0.1f, body.Bottom - 0.1f), (body.Right - 0.1f, body.Bottom - 0.1f), (body.Left + 0.1f, body.Top + 0.1f), (body.Right - 0.1f, body.Top + 0.1f) })
                HudArt.DrawStar(c, x, y, 0.17f, true);
        });

    // The gold frame both celebration boards sit in, with its drop shadow: darker at the top, lighter below.
    static void GoldRim(SKCanvas c, SKRect body, float radius, SKColor gold, float shade, float lighten)
    {
        // The shadow goes down first so that the rim covers all but its offset edge. The gradient
        // runs from the smaller y to the larger, which puts the shaded gold at the visually lower
        // edge and the lightened gold at the upper one.
        using var path = Shapes.RoundRect(body, radius);
        Shapes.Shadow(c, path, 0, -0.06f, 0.05f, 0.4f);
        using var rim = Pens.Vertical(body.Top, body.Bottom, Ink.Shade(gold, shade), Ink.Lighten(gold, lighten));
        Shapes.FillOutlined(c, path, rim, Ink.OutlineOf(gold), 0.03f);
    }

    // A green hill with a red flag planted on it: somewhere new to go.
    static void Flag(SKCanvas c, float cx, float cy)
    {
        using var hill = new SKPath();
        // With y going up, a sweep from 0 to 180 degrees traces the upper half of the oval, and
        // Close adds the flat base. The dome spans cy - 0.38 to cy - 0.13, the same range as its
        // gradient.
        hill.AddArc(Shapes.Box(cx, cy - 0.38f, 0.8f, 0.5f), 0, 180);
        hill.Close();
        using (var green = Pens.Vertical(cy - 0.38f, cy - 0.13f, new SKColor(70, 160, 80), new SKColor(130, 210, 110)))
            Shapes.FillOutlined(c, hill, green, new SKColor(40, 90, 50), 0.016f);
        using var pole = Pens.Stroke(new SKColor(80, 50, 40), 0.03f);
        // The pole starts 0.02 below the hilltop, so no gap shows between them.
        c.DrawLine(cx, cy - 0.15f, cx, cy + 0.42f, pole);
        using var cloth = new SKPath();
        cloth.MoveTo(cx, cy + 0.42f);
        cloth.QuadTo(cx + 0.18f, cy + 0.44f, cx + 0.32f, cy + 0.34f);
        cloth.QuadTo(cx + 0.18f, cy + 0.28f, cx, cy + 0.2f);
        cloth.Close();
        using var red = Pens.Fill(new SKColor(240, 80, 80));
        Shapes.FillOutlined(c, cloth, red, new SKColor(130, 30, 40), 0.014f);
    }

    /// <summary>
    /// The cup is not painted here: Trophy is a sprite of its own, and this board only keeps a
    /// space for it between the laurels.
    /// </summary>
    public static PaintedSprite CongratsBoard(float ppu = SpriteCanvas.DefaultPpu) =>
        SpriteCanvas.PaintCentred(CongratsWidth, CongratsHeight, ppu, c =>
        {
            var body = new SKRect(-CongratsWidth / 2 + 0.08f, -CongratsHeight / 2 + 0.1f, CongratsWidth / 2 - 0.08f, CongratsHeight / 2 - 0.08f);
            GoldRim(c, body, 0.34f, new SKColor(245, 190, 50), 0.78f, 0.35f);
            var face = new SKRect(body.Left + 0.14f, body.Top + 0.14f, body.Right - 0.14f, body.Bottom - 0.14f);
            using var facePath = Shapes.RoundRect(face, 0.24f);
            using (var fill = Pens.Vertical(face.Top, face.Bottom, new SKColor(255, 236, 200), new SKColor(255, 252, 240)))
                c.DrawPath(facePath, fill);
            c.Save();
            c.ClipPath(facePath, SKClipOperation.Intersect, true);
            using var ray = Pens.Fill(new SKColor(255, 214, 110, 60));
            // The shared centre of the rays and laurels, 0.7 below the upper edge of the face,
            // which works out at y = 1.03.
            float cy = face.Bottom - 0.7f;
            for (int i = 0; i < 18; i++)
            {
                // Rays start every 20 degrees and are 10 degrees wide, so 18 of them fill the
                // circle with equal gaps. Their length of 5 exceeds the distance to the farthest
                // corner of the face, about 4, and the clip trims the rest.
                float a0 = i * MathF.PI / 9f, a1 = a0 + MathF.PI / 18f;
                using var p = new SKPath();
                p.MoveTo(0, cy);
                p.LineTo(MathF.Cos(a0) * 5f, cy + MathF.Sin(a0) * 5f);
                p.LineTo(MathF.Cos(a1) * 5f, cy + MathF.Sin(a1) * 5f);
                p.Close();
                c.DrawPath(p, ray);
            }
            c.Restore();
            using (var stitch = Pens.Dashed(new SKColor(226, 172, 116), 0.018f, 0.06f, 0.045f))
                c.DrawRoundRect(new SKRect(face.Left + 0.08f, face.Top + 0.08f, face.Right - 0.08f, face.Bottom - 0.08f), 0.18f, 0.18f, stitch);
            Laurel(c, -1f, cy);
            Laurel(c, 1f, cy);
            var rng = new ArtRandom(19);
            uint[] colors = { 0xFF6F91, 0xFFC83D, 0x4FC3F7, 0x7ED957, 0xB388FF };
            for (int i = 0; i < 22; i++)
            {
                float x = rng.Range(face.Left + 0.2f, face.Right - 0.2f), y = rng.Range(face.Top + 0.15f, face.Top + 0.5f);
                // Even pieces draw y a second time to move from the lower band to the upper one.
                // Adding or removing a random draw shifts all the values after it, and so
                // rearranges the confetti.
                if (i % 2 == 0) y = rng.Range(face.Bottom - 0.5f, face.Bottom - 0.15f);
                // Drops upper pieces that would land around the trophy and laurels, so fewer than
                // 22 may appear. The skip comes before the rotation is drawn, so a dropped piece
                // uses up no random angle.
                if (MathF.Abs(x) < 1.1f && y > 0) continue;
                using var p = Pens.Fill(Ink.Rgb(colors[i % colors.Length]));
                c.Save();
                c.Translate(x, y);
                c.RotateDegrees(rng.Range(0f, 180f));
                c.DrawRoundRect(Shapes.Box(0, 0, 0.1f, 0.045f), 0.015f, 0.015f, p);
                c.Restore();
            }
        });

    // A branch of leaves curving up one side of the trophy from under its stand.
    static void Laurel(SKCanvas c, float side, float cy)
    {
        var leaf = new SKColor(90, 170, 80);
        using var fill = Pens.Fill(leaf);
        using var line = Pens.Stroke(Ink.OutlineOf(leaf), 0.012f);
        const float radius = 0.6f;
        for (int i = 0; i < 7; i++)
        {
            // Theta is measured from straight down and runs from 28 to 142 degrees in seven steps.
            // On the right side the first leaf sits at x = 0.28, y = cy - 0.48 and the last at x =
            // 0.37, y = cy + 0.52; side = -1 mirrors them.
            float theta = (28f + i * 19f) * MathF.PI / 180f;
            float x = side * radius * MathF.Sin(theta), y = cy + 0.05f - radius * MathF.Cos(theta);
            c.Save();
            c.Translate(x, y);
            // Along the branch, tipped a little outwards.
            c.RotateDegrees(-side * (theta * 180f / MathF.PI - 90f) + side * 18f);
            using var oval = Shapes.Oval(0, 0, 0.055f, 0.12f);
            c.DrawPath(oval, fill);
            c.DrawPath(oval, line);
            c.Restore();
        }
    }

    /// <summary>A golden cup with two handles on a little stand.</summary>
    public static PaintedSprite Trophy(float ppu = SpriteCanvas.DefaultPpu) =>
        SpriteCanvas.PaintCentred(TrophySize, TrophySize, ppu, c =>
        {
            var gold = new SKColor(250, 196, 50);
            var outline = Ink.OutlineOf(gold);
            using var handles = Pens.Stroke(Ink.Shade(gold, 0.85f), 0.06f);
            // The two arcs trace the outward halves of their ovals, left and right. They come
            // before the cup so that its body paints over them where they overlap.
            c.DrawArc(Shapes.Box(-0.26f, 0.18f, 0.26f, 0.3f), 90, 180, false, handles);
            c.DrawArc(Shapes.Box(0.26f, 0.18f, 0.26f, 0.3f), -90, 180, false, handles);
            using var cup = new SKPath();
            cup.MoveTo(-0.3f, 0.38f);
            cup.LineTo(0.3f, 0.38f);
            cup.CubicTo(0.3f, 0.05f, 0.15f, -0.08f, 0.05f, -0.1f);
            cup.LineTo(-0.05f, -0.1f);
            cup.CubicTo(-0.15f, -0.08f, -0.3f, 0.05f, -0.3f, 0.38f);
            cup.Close();
            Shapes.Shadow(c, cup, 0, -0.02f, 0.02f, 0.3f);
            using (var fill = Pens.Linear(-0.3f, 0, 0.3f, 0, new[] { Ink.Shade(gold, 0.8f), Ink.Lighten(gold, 0.45f), gold }))
                Shapes.FillOutlined(c, cup, fill, outline, 0.02f);
            using var stem = Pens.Fill(Ink.Shade(gold, 0.85f));
            // The stem reaches 0.01 into the cup and ends exactly on the upper edge of the plinth,
            // which joins the three parts without a gap.
            c.DrawRect(new SKRect(-0.05f, -0.28f, 0.05f, -0.09f), stem);
            var plinth = new SKRect(-0.22f, -0.44f, 0.22f, -0.28f);
            using (var wood = Pens.Fill(new SKColor(150, 92, 50)))
                c.DrawRoundRect(plinth, 0.04f, 0.04f, wood);
            using (var edge = Pens.Stroke(new SKColor(90, 50, 25), 0.016f))
                c.DrawRoundRect(plinth, 0.04f, 0.04f, edge);
            HudArt.DrawStar(c, 0, 0.17f, 0.11f, true);
            Shapes.Gloss(c, -0.14f, 0.28f, 0.06f, 0.04f, 0.6f);
        });
}
