/*
 * Paints the round buttons of the title screen and the smaller delete button, and lists them as
 * catalogue entries. Each painter gives ScreenIconArt.Round a size, a disc colour and a callback
 * that draws the white symbol. The callback writes its coordinates as fractions of the s it
 * receives, around the centre and with y pointing up, so a symbol keeps its proportions at any
 * size.
 */
using SkiaSharp;

namespace PandaPipes.Content.Art;

/// <summary>The title screen's round buttons of the games profile and the rating: a trophy, a folder of saves, a flag and a star.</summary>
public static class TitleIconArt
{
    public const string ACHIEVEMENTS = "button_achievements", SAVES = "button_saves", QUESTS = "button_quests", RATE = "button_rate";
    /// <summary>The saved-games board's delete button: a small red one with a bin.</summary>
    public const string DELETE = "button_delete";
    /// <summary>
    /// Each size is used both in Entries and in the painter, and the two must agree for the listed
    /// size to match the picture.
    /// </summary>
    public const float Size = 0.62f, DeleteSize = 0.42f;

    public static IEnumerable<ArtEntry> Entries()
    {
        // These entries join the "screens" family that ScreenArt also fills, so new names must not
        // repeat one of its names.
        yield return new ArtEntry("screens", ACHIEVEMENTS, Size, Size, Trophy);
        yield return new ArtEntry("screens", SAVES, Size, Size, Saves);
        yield return new ArtEntry("screens", QUESTS, Size, Size, Quests);
        yield return new ArtEntry("screens", RATE, Size, Size, Rate);
        yield return new ArtEntry("screens", DELETE, DeleteSize, DeleteSize, Delete);
    }

    public static PaintedSprite Trophy(float ppu = SpriteCanvas.DefaultPpu) => ScreenIconArt.Round(Size, new SKColor(246, 180, 50), ppu, (c, s) =>
    {
        using var white = Pens.Fill(SKColors.White);
        using var cup = new SKPath();
        cup.MoveTo(-s * 0.17f, s * 0.2f);
        cup.LineTo(s * 0.17f, s * 0.2f);
        cup.QuadTo(s * 0.17f, -s * 0.05f, 0, -s * 0.07f);
        // The last curve ends at the starting point, which closes the cup without a Close call.
        cup.QuadTo(-s * 0.17f, -s * 0.05f, -s * 0.17f, s * 0.2f);
        c.DrawPath(cup, white);
        using var handles = Pens.Stroke(SKColors.White, s * 0.04f);
        // The circles are centred on the cup's side edges, so their inner halves largely merge
        // with the white cup and the outer halves read as handles.
        c.DrawCircle(-s * 0.17f, s * 0.1f, s * 0.07f, handles);
        c.DrawCircle(s * 0.17f, s * 0.1f, s * 0.07f, handles);
        // The stem reaches up to -0.06, just past the cup's lowest point at -0.07, and down to the
        // base's upper edge at -0.16, so no gap shows.
        c.DrawRect(new SKRect(-s * 0.03f, -s * 0.16f, s * 0.03f, -s * 0.06f), white);
        c.DrawRoundRect(Shapes.Box(0, -s * 0.19f, s * 0.22f, s * 0.06f), s * 0.02f, s * 0.02f, white);
    });

    public static PaintedSprite Saves(float ppu = SpriteCanvas.DefaultPpu) => ScreenIconArt.Round(Size, new SKColor(80, 190, 150), ppu, (c, s) =>
    {
        using var white = Pens.Fill(SKColors.White);
        c.DrawRoundRect(new SKRect(-s * 0.22f, -s * 0.17f, s * 0.22f, s * 0.13f), s * 0.03f, s * 0.03f, white);
        // The folder's tab starts at 0.08, below the body's upper edge at 0.13, which hides its
        // lower rounded corners in the body.
        c.DrawRoundRect(new SKRect(-s * 0.22f, s * 0.08f, -s * 0.02f, s * 0.18f), s * 0.03f, s * 0.03f, white);
        // The same colour as the disc, so the lines look cut out of the folder; change both
        // together.
        using var line = Pens.Stroke(new SKColor(80, 190, 150), s * 0.03f);
        c.DrawLine(-s * 0.14f, -s * 0.02f, s * 0.14f, -s * 0.02f, line);
        c.DrawLine(-s * 0.14f, -s * 0.09f, s * 0.08f, -s * 0.09f, line);
    });

    public static PaintedSprite Quests(float ppu = SpriteCanvas.DefaultPpu) => ScreenIconArt.Round(Size, new SKColor(120, 130, 240), ppu, (c, s) =>
    {
        using var white = Pens.Fill(SKColors.White);
        c.DrawRect(new SKRect(-s * 0.16f, -s * 0.22f, -s * 0.11f, s * 0.22f), white);
        using var flag = new SKPath();
        // The flag starts at the pole's right edge. Its upper and lower edges bend the same way,
        // about 0.2 apart, which gives the wave.
        flag.MoveTo(-s * 0.11f, s * 0.21f);
        flag.QuadTo(s * 0.04f, s * 0.27f, s * 0.2f, s * 0.18f);
        flag.LineTo(s * 0.2f, -s * 0.01f);
        flag.QuadTo(s * 0.04f, s * 0.07f, -s * 0.11f, s * 0.01f);
        flag.Close();
        c.DrawPath(flag, white);
    });

    public static PaintedSprite Rate(float ppu = SpriteCanvas.DefaultPpu) => ScreenIconArt.Round(Size, new SKColor(240, 110, 160), ppu, (c, s) =>
    {
        using var white = Pens.Fill(SKColors.White);
        using var star = Shapes.Star(0, -s * 0.01f, s * 0.24f, s * 0.11f);
        c.DrawPath(star, white);
    });

    public static PaintedSprite Delete(float ppu = SpriteCanvas.DefaultPpu) => ScreenIconArt.Round(DeleteSize, new SKColor(235, 95, 85), ppu, (c, s) =>
    {
        using var white = Pens.Fill(SKColors.White);
        c.DrawRoundRect(new SKRect(-s * 0.22f, s * 0.13f, s * 0.22f, s * 0.19f), s * 0.02f, s * 0.02f, white);
        c.DrawRect(new SKRect(-s * 0.06f, s * 0.19f, s * 0.06f, s * 0.24f), white);
        using var bin = new SKPath();
        // The bin's upper edge lies at 0.1 and the lid's lower edge at 0.13, so a strip of the red
        // disc separates them.
        bin.MoveTo(-s * 0.17f, s * 0.1f);
        bin.LineTo(s * 0.17f, s * 0.1f);
        bin.LineTo(s * 0.13f, -s * 0.22f);
        bin.LineTo(-s * 0.13f, -s * 0.22f);
        bin.Close();
        c.DrawPath(bin, white);
    });
}
