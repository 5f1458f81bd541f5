/*
 * Lists the achievement sprites as entries, each with a name, a size and a painter that draws only
 * when it is called with a pixel density. Badge painters lead to Paint, which layers the medal and
 * leaves its symbol to BadgeSymbols.Draw; the bar painters lead to Bar. One badge index picks the
 * name, the colour and the symbol, so COUNT, the colour table and the symbol switch have to grow
 * together.
 */
using SkiaSharp;

namespace PandaPipes.Content.Art;

/// <summary>
/// The badges of the achievements screen and its toast: a medal with a gold rim and its own colour and symbol
/// when unlocked, in greys when locked. Also the bar that shows the progress of incremental ones. Pivots at the
/// centre.
/// </summary>
public static class AchievementArt
{
    public const int COUNT = 18;
    public const float Size = 0.5f;
    public const float BarWidth = 1.2f, BarHeight = 0.1f;
    public const string BAR_BACK = "achievement_bar_back", BAR_FILL = "achievement_bar_fill";

    static readonly uint[] s_colours =
    {
        0xF6B93B, 0x58B368, 0x9B6BD8, 0xE8607A, 0x4FA3E8, 0x3CC3C0, 0x7CC04B, 0xC266D8, 0xF28CB4,
        0x8A8FA0, 0x3D8FD8, 0x3A4A8C, 0xF2994A, 0x4CC9A0, 0xE85A9B, 0xE8B33C, 0xE06A4A, 0xD84B6B,
    };

    public static string Badge(int index, bool unlocked) => $"achievement_{index}_{(unlocked ? "on" : "off")}";

    public static IEnumerable<ArtEntry> Entries()
    {
        for (int i = 0; i < COUNT; i++)
            foreach (bool on in new[] { true, false })
            {
                // The painter runs after the loop has moved on, and a for variable is shared by
                // all its rounds: a lambda capturing i itself would see 18 once the loop ends. The
                // copy keeps each badge's own index.
                var (index, unlocked) = (i, on);
                yield return new ArtEntry("achievements", Badge(index, unlocked), Size, Size, ppu => Paint(index, unlocked, ppu));
            }
        yield return new ArtEntry("achievements", BAR_BACK, BarWidth, BarHeight, ppu => Bar(false, ppu));
        yield return new ArtEntry("achievements", BAR_FILL, BarWidth, BarHeight, ppu => Bar(true, ppu));
    }

    public static PaintedSprite Paint(int index, bool unlocked, float ppu = SpriteCanvas.DefaultPpu) =>
        SpriteCanvas.PaintCentred(Size, Size, ppu, c =>
        {
            // 0.25 less a margin of 0.02 gives 0.23; the margin holds the rim's outline and the
            // shadow, which reach past the circle.
            float r = Size / 2 - 0.02f;
            // The remainder lets an index past the table reuse colours, so 18 takes the colour of
            // 0; a negative index has no colour.
            var colour = unlocked ? Ink.Rgb(s_colours[index % s_colours.Length]) : new SKColor(170, 170, 182);
            var rim = unlocked ? new SKColor(246, 196, 70) : new SKColor(140, 140, 150);
            using var outer = Shapes.Circle(0, 0, r);
            Shapes.Shadow(c, outer, 0, -0.008f, 0.008f, 0.3f);
            using (var gold = Pens.Radial(-0.05f, 0.07f, r * 1.5f, new[] { Ink.Lighten(rim, 0.5f), rim, Ink.Shade(rim, 0.75f) }))
                Shapes.FillOutlined(c, outer, gold, Ink.OutlineOf(rim), 0.012f);
            // Painted over the rim's disc, so only the outer 22% of the radius stays visible as
            // the ring.
            using var face = Shapes.Circle(0, 0, r * 0.78f);
            using (var fill = Pens.Radial(-0.04f, 0.06f, r * 1.2f, new[] { Ink.Lighten(colour, 0.35f), colour, Ink.Shade(colour, 0.8f) }))
                c.DrawPath(face, fill);
            using (var ink = Pens.Fill(unlocked ? SKColors.White : new SKColor(235, 235, 240)))
                BadgeSymbols.Draw(c, index, r * 0.62f, ink);
            if (unlocked) Shapes.Gloss(c, -r * 0.3f, r * 0.42f, r * 0.34f, r * 0.16f, 0.5f);
        });

    static PaintedSprite Bar(bool fill, float ppu) =>
        SpriteCanvas.Paint(BarWidth, BarHeight, 0f, 0.5f, ppu, c =>
        {
            var rect = new SKRect(0.005f, 0.01f, BarWidth - 0.005f, BarHeight - 0.01f);
            // 0.05 - 0.01 = 0.04 is half the rectangle's height of 0.08, which makes the ends full
            // half circles.
            float radius = BarHeight / 2 - 0.01f;
            if (fill)
            {
                using var green = Pens.Vertical(rect.Top, rect.Bottom, new SKColor(70, 180, 90), new SKColor(140, 225, 120));
                c.DrawRoundRect(rect, radius, radius, green);
            }
            else
            {
                using var back = Pens.Fill(new SKColor(90, 60, 100, 90));
                c.DrawRoundRect(rect, radius, radius, back);
            }
        });
}
