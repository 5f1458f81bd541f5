/*
 * Lists the editor's button pictures and paints them. Entries yields one ArtEntry per picture,
 * joining a name and a world size to a painter that takes the pixels per unit. Each painter passes
 * its size, disc colour and a drawing callback to ScreenIconArt.Round, and the callback adds just
 * the symbol. Lengths inside the callbacks are multiples of s, so a symbol keeps its proportions
 * at either button size.
 */
using SkiaSharp;

namespace PandaPipes.Content.Art;

/// <summary>
/// The level editor's and the player's levels' round buttons (family "editor"): the title's button with a pencil
/// over a note, a plus for a new level, a tick to save, a triangle to play, an arrow out of a tray to import, and
/// the small minus and plus of the editor's settings. Pivots at the centre.
/// </summary>
public static class EditorArt
{
    public const string BUTTON = "button_my_levels", NEW = "button_new_level", SAVE = "button_save_level", PLAY = "button_play_level",
        IMPORT = "button_import_level", LESS = "button_less", MORE = "button_more";
    /// <summary>
    /// Shared by the LESS and MORE entries and by their painters, so the declared size and the
    /// painted size change together.
    /// </summary>
    public const float SmallSize = 0.36f;

    /// <summary>
    /// Runs lazily: an entry is built when the caller reaches it, and enumerating again builds new
    /// ones. The size in an entry has to match the one its painter uses.
    /// </summary>
    public static IEnumerable<ArtEntry> Entries()
    {
        const float icon = ScreenIconArt.Size;
        yield return new ArtEntry("editor", BUTTON, icon, icon, Button);
        // Plus also needs a size and a colour, so the lambda fixes those two and leaves only ppu
        // open.
        yield return new ArtEntry("editor", NEW, icon, icon, ppu => Plus(icon, new SKColor(80, 200, 100), ppu));
        yield return new ArtEntry("editor", SAVE, icon, icon, Save);
        yield return new ArtEntry("editor", PLAY, icon, icon, Play);
        yield return new ArtEntry("editor", IMPORT, icon, icon, Import);
        yield return new ArtEntry("editor", LESS, SmallSize, SmallSize, Less);
        yield return new ArtEntry("editor", MORE, SmallSize, SmallSize, ppu => Plus(SmallSize, new SKColor(90, 170, 255), ppu));
    }

    /// <summary>A note with a pencil leaning on it: levels of the player's own making.</summary>
    public static PaintedSprite Button(float ppu = SpriteCanvas.DefaultPpu) => ScreenIconArt.Round(ScreenIconArt.Size, new SKColor(236, 96, 150), ppu, (c, s) =>
    {
        using var white = Pens.Fill(SKColors.White);
        using var head = Shapes.Oval(-s * 0.1f, -s * 0.14f, s * 0.1f, s * 0.075f);
        c.DrawPath(head, white);
        using var stem = Pens.Stroke(SKColors.White, s * 0.05f);
        // The head's right edge is at x = 0 and this stem covers -0.04s to 0.01s, so the two
        // overlap and read as one note.
        c.DrawLine(-s * 0.015f, -s * 0.13f, -s * 0.015f, s * 0.22f, stem);
        c.Save();
        // Body and tip are laid out upright, then turned together about (0.14s, 0.02s). The point
        // at (0.14s, -0.16s) lands near (0.024s, -0.118s), beside the note's stem.
        c.RotateDegrees(-40, s * 0.14f, s * 0.02f);
        using var pencil = Pens.Fill(new SKColor(255, 214, 90));
        c.DrawRoundRect(Shapes.Box(s * 0.14f, s * 0.06f, s * 0.08f, s * 0.3f), s * 0.015f, s * 0.015f, pencil);
        using var tip = new SKPath();
        // The base lies at y = -0.09s from 0.1s to 0.18s, exactly the lower edge of the pencil's
        // body, so there is no gap.
        tip.MoveTo(s * 0.1f, -s * 0.09f);
        tip.LineTo(s * 0.18f, -s * 0.09f);
        tip.LineTo(s * 0.14f, -s * 0.16f);
        tip.Close();
        c.DrawPath(tip, white);
        c.Restore();
    });

    static PaintedSprite Plus(float size, SKColor colour, float ppu) => ScreenIconArt.Round(size, colour, ppu, (c, s) =>
    {
        using var bar = Pens.Stroke(SKColors.White, s * 0.12f);
        // Round caps add half the stroke width, so each arm reaches 0.26s from the centre.
        c.DrawLine(-s * 0.2f, 0, s * 0.2f, 0, bar);
        c.DrawLine(0, -s * 0.2f, 0, s * 0.2f, bar);
    });

    public static PaintedSprite Less(float ppu = SpriteCanvas.DefaultPpu) => ScreenIconArt.Round(SmallSize, new SKColor(90, 170, 255), ppu, (c, s) =>
    {
        using var bar = Pens.Stroke(SKColors.White, s * 0.12f);
        c.DrawLine(-s * 0.2f, 0, s * 0.2f, 0, bar);
    });

    public static PaintedSprite Save(float ppu = SpriteCanvas.DefaultPpu) => ScreenIconArt.Round(ScreenIconArt.Size, new SKColor(80, 200, 100), ppu, (c, s) =>
    {
        using var tick = Pens.Stroke(SKColors.White, s * 0.1f);
        tick.StrokeJoin = SKStrokeJoin.Round;
        using var path = new SKPath();
        path.MoveTo(-s * 0.2f, 0);
        path.LineTo(-s * 0.05f, -s * 0.15f);
        path.LineTo(s * 0.22f, s * 0.15f);
        c.DrawPath(path, tick);
    });

    public static PaintedSprite Play(float ppu = SpriteCanvas.DefaultPpu) => ScreenIconArt.Round(ScreenIconArt.Size, new SKColor(255, 170, 40), ppu, (c, s) =>
    {
        using var white = Pens.Fill(SKColors.White);
        using var tri = new SKPath();
        // The corners average to x = -0.013s, which keeps the triangle's weight near the disc's
        // centre although its tip reaches further out than its back.
        tri.MoveTo(s * 0.22f, 0);
        tri.LineTo(-s * 0.13f, s * 0.2f);
        tri.LineTo(-s * 0.13f, -s * 0.2f);
        tri.Close();
        c.DrawPath(tri, white);
    });

    public static PaintedSprite Import(float ppu = SpriteCanvas.DefaultPpu) => ScreenIconArt.Round(ScreenIconArt.Size, new SKColor(180, 120, 240), ppu, (c, s) =>
    {
        using var white = Pens.Fill(SKColors.White);
        using var shaft = Pens.Stroke(SKColors.White, s * 0.1f);
        c.DrawLine(0, -s * 0.06f, 0, s * 0.14f, shaft);
        // The head's base is at 0.12s and its tip at 0.4s. The shaft ends at 0.14s, inside the
        // head, so no seam shows.
        using var head = Shapes.ArrowHead(0, s * 0.2f, 90, s * 0.2f);
        c.DrawPath(head, white);
        using var tray = Pens.Stroke(SKColors.White, s * 0.07f);
        tray.StrokeCap = SKStrokeCap.Round;
        tray.StrokeJoin = SKStrokeJoin.Round;
        using var path = new SKPath();
        // Left unclosed so that the tray stays open at the top, where the arrow rises out.
        path.MoveTo(-s * 0.24f, -s * 0.1f);
        path.LineTo(-s * 0.24f, -s * 0.24f);
        path.LineTo(s * 0.24f, -s * 0.24f);
        path.LineTo(s * 0.24f, -s * 0.1f);
        c.DrawPath(path, tray);
    });
}
