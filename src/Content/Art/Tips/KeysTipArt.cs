using SkiaSharp;

namespace PandaPipes.Content.Art;

/// <summary>
/// The key map's picture: keycaps and the gamepad's buttons, each with a small drawing of what it does. Top row,
/// the keys: Tab and the arrows move the ring, Enter takes and drops, 1–5 go to a box, P plays the panda,
/// T the teacher, S the slow replay, H the bird, Esc goes back. Bottom row, the gamepad: the cross pad moves,
/// the lower button takes and drops, the right one goes back, the left one is P and the top one T.
/// </summary>
internal static class KeysTipArt
{
    static readonly SKColor _cap = new(250, 248, 240), _capEdge = new(110, 78, 130), _ink = new(74, 48, 80);
    static readonly SKColor _gold = new(255, 200, 50), _pad = new(90, 96, 120);

    public static void Paint(SKCanvas c)
    {
        string[] keys = { "Tab", "Enter", "1-5", "P", "T", "S", "H", "Esc" };
        float x0 = -1.08f, dx = 0.31f;
        for (int i = 0; i < keys.Length; i++)
        {
            float x = x0 + dx * i;
            Cap(c, x, 0.36f, keys[i]);
            Icon(c, i, x, 0.02f);
        }
        // The gamepad's buttons under the keys they stand for: the cross pad under Tab, the four face
        // buttons (the lit one is the one meant) under Enter, P, T and Esc.
        Cross(c, x0, -0.38f);
        Face(c, x0 + dx * 1, -0.38f, 0);
        Face(c, x0 + dx * 3, -0.38f, 1);
        Face(c, x0 + dx * 4, -0.38f, 2);
        Face(c, x0 + dx * 7, -0.38f, 3);
        Shoulder(c, x0 + dx * 5, -0.38f, true);
        Shoulder(c, x0 + dx * 6, -0.38f, false);
    }

    static void Cap(SKCanvas c, float x, float y, string label)
    {
        var box = Shapes.Box(x, y, 0.27f, 0.22f);
        using var path = Shapes.RoundRect(box, 0.05f);
        using var fill = Pens.Fill(_cap);
        Shapes.FillOutlined(c, path, fill, _capEdge, 0.018f);
        Glyphs.Draw(c, label, x, y - 0.005f, label.Length > 3 ? 0.06f : label.Length > 2 ? 0.075f : 0.11f, _ink, _cap, 0f);
    }

    static void Icon(SKCanvas c, int which, float x, float y)
    {
        using var ink = Pens.Stroke(_ink, 0.022f);
        ink.StrokeCap = SKStrokeCap.Round;
        using var fill = Pens.Fill(_ink);
        switch (which)
        {
            case 0: // the ring's corners
                using (var gold = Pens.Stroke(_gold, 0.025f))
                {
                    c.DrawLine(x - 0.09f, y + 0.08f, x - 0.04f, y + 0.08f, gold); c.DrawLine(x - 0.09f, y + 0.08f, x - 0.09f, y + 0.03f, gold);
                    c.DrawLine(x + 0.09f, y - 0.08f, x + 0.04f, y - 0.08f, gold); c.DrawLine(x + 0.09f, y - 0.08f, x + 0.09f, y - 0.03f, gold);
                }
                break;
            case 1: // a pipe going down into a box
                c.DrawRect(Shapes.Box(x, y + 0.05f, 0.05f, 0.09f), fill);
                using (var head = Shapes.ArrowHead(x, y - 0.03f, -90, 0.045f)) c.DrawPath(head, fill);
                c.DrawLine(x - 0.08f, y - 0.09f, x + 0.08f, y - 0.09f, ink);
                break;
            case 2: // a row of boxes
                for (int k = 0; k < 3; k++) c.DrawRect(Shapes.Box(x - 0.07f + 0.07f * k, y, 0.05f, 0.07f), fill);
                break;
            case 3: // the panda's face
                using (var white = Pens.Fill(SKColors.White))
                {
                    c.DrawCircle(x - 0.055f, y + 0.055f, 0.03f, fill); c.DrawCircle(x + 0.055f, y + 0.055f, 0.03f, fill);
                    c.DrawCircle(x, y, 0.07f, white); c.DrawCircle(x, y, 0.07f, ink);
                    c.DrawCircle(x - 0.025f, y + 0.01f, 0.014f, fill); c.DrawCircle(x + 0.025f, y + 0.01f, 0.014f, fill);
                }
                break;
            case 4: // a note
                c.DrawOval(x - 0.02f, y - 0.05f, 0.03f, 0.022f, fill);
                c.DrawLine(x + 0.008f, y - 0.05f, x + 0.008f, y + 0.07f, ink);
                c.DrawLine(x + 0.008f, y + 0.07f, x + 0.05f, y + 0.04f, ink);
                break;
            case 5: // the slow dial
                using (var arc = new SKPath())
                {
                    arc.AddArc(new SKRect(x - 0.07f, y - 0.07f, x + 0.07f, y + 0.07f), 0f, 270f);
                    c.DrawPath(arc, ink);
                }
                c.DrawOval(x - 0.01f, y - 0.02f, 0.022f, 0.016f, fill);
                break;
            case 6: // the bird
                using (var green = Pens.Fill(new SKColor(60, 170, 120)))
                {
                    c.DrawOval(x, y, 0.06f, 0.035f, green);
                    using var beak = Shapes.ArrowHead(x + 0.09f, y + 0.005f, 0, 0.025f);
                    c.DrawPath(beak, fill);
                }
                break;
            default: // back
                c.DrawLine(x + 0.06f, y, x - 0.05f, y, ink);
                using (var back = Shapes.ArrowHead(x - 0.07f, y, 180, 0.045f)) c.DrawPath(back, fill);
                break;
        }
    }

    static void Cross(SKCanvas c, float x, float y)
    {
        using var fill = Pens.Fill(_pad);
        c.DrawRect(Shapes.Box(x, y, 0.2f, 0.065f), fill);
        c.DrawRect(Shapes.Box(x, y, 0.065f, 0.2f), fill);
    }

    /// <summary>Four face buttons in a diamond; <paramref name="lit"/> 0 south, 1 west, 2 north, 3 east.</summary>
    static void Face(SKCanvas c, float x, float y, int lit)
    {
        (float dx, float dy)[] at = { (0, -0.065f), (-0.065f, 0), (0, 0.065f), (0.065f, 0) };
        using var dark = Pens.Fill(_pad);
        using var gold = Pens.Fill(_gold);
        for (int i = 0; i < 4; i++) c.DrawCircle(x + at[i].dx, y + at[i].dy, 0.032f, i == lit ? gold : dark);
    }

    static void Shoulder(SKCanvas c, float x, float y, bool left)
    {
        using var gold = Pens.Fill(_gold);
        using var path = Shapes.RoundRect(Shapes.Box(x, y, 0.2f, 0.07f), 0.035f);
        c.DrawPath(path, gold);
        Glyphs.Draw(c, left ? "L" : "R", x, y, 0.06f, _ink, _gold, 0f);
    }
}
