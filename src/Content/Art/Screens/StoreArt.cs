/*
 * Paints the store's furniture and lists it for the catalogue together with an entry for each
 * PandaSkin value. Entries pairs keys and sizes with painters that run only when called: Board,
 * Stage and Help have their own methods, the two kinds of card share Card, and the small buttons
 * come from ButtonArt. Skins take both their size and their picture from PandaSkinArt. The
 * painters work around a centre origin with y pointing up, so in an SKRect Top is the lower edge
 * and Bottom the upper.
 */
using SkiaSharp;

namespace PandaPipes.Content.Art;

/// <summary>
/// The store's art (family "store"): the store's board, the cards of
/// the offers, their three buttons, the stage the store's panda stands on and the help bubble; and every hat and
/// mask (family "skins").
/// </summary>
public static class StoreArt
{
    public const string BOARD = "store_board";
    public const string CARD = "store_card";
    public const string BOOST_CARD = "store_card_boost";
    public const string BUY = "store_button_buy";
    public const string WEAR = "store_button_wear";
    public const string TAKE_OFF = "store_button_off";
    public const string STAGE = "store_stage";
    public const string HELP = "store_help";

    public const float BoardWidth = 8.3f, BoardHeight = 4.6f;
    public const float CardWidth = 0.82f, CardHeight = 1.08f;
    public const float BoostWidth = 2.6f, BoostHeight = 0.92f;
    public const float SmallButtonWidth = 0.76f, SmallButtonHeight = 0.3f;
    public const float StageWidth = 1.9f, StageHeight = 0.5f;
    public const float HelpWidth = 3.8f, HelpHeight = 1.3f;

    /// <summary>
    /// The key contains the enum member's name, so renaming a member changes its key.
    /// </summary>
    public static string Skin(PandaSkin skin) => $"skin_{skin}";

    public static IEnumerable<ArtEntry> Entries()
    {
        yield return new ArtEntry("store", BOARD, BoardWidth, BoardHeight, Board);
        // Both cards use the same painter and differ only in size and face colour, so a change to
        // Card shows on offers and boosts alike.
        yield return new ArtEntry("store", CARD, CardWidth, CardHeight, ppu => Card(CardWidth, CardHeight, new SKColor(255, 252, 244), ppu));
        yield return new ArtEntry("store", BOOST_CARD, BoostWidth, BoostHeight, ppu => Card(BoostWidth, BoostHeight, new SKColor(236, 248, 255), ppu));
        yield return new ArtEntry("store", BUY, SmallButtonWidth, SmallButtonHeight, ppu => ButtonArt.Button(SmallButtonWidth, SmallButtonHeight, 0x4FC36B, ppu));
        yield return new ArtEntry("store", WEAR, SmallButtonWidth, SmallButtonHeight, ppu => ButtonArt.Button(SmallButtonWidth, SmallButtonHeight, 0x5AA8F0, ppu));
        yield return new ArtEntry("store", TAKE_OFF, SmallButtonWidth, SmallButtonHeight, ppu => ButtonArt.Button(SmallButtonWidth, SmallButtonHeight, 0xFF8A4C, ppu));
        yield return new ArtEntry("store", STAGE, StageWidth, StageHeight, Stage);
        yield return new ArtEntry("store", HELP, HelpWidth, HelpHeight, Help);
        // A new enum member gets an entry without a change here, but PandaSkinArt has to be able
        // to lay it out and paint it.
        foreach (var s in Enum.GetValues<PandaSkin>())
        {
            var skin = s;
            // The layout is read while the list is being enumerated, because the entry needs its
            // size then; Paint waits until the delegate is called.
            var layout = PandaSkinArt.Layout(skin);
            yield return new ArtEntry("skins", Skin(skin), layout.bounds.Width, layout.bounds.Height, ppu => PandaSkinArt.Paint(skin, ppu));
        }
    }

    static PaintedSprite Board(float ppu) => SpriteCanvas.PaintCentred(BoardWidth, BoardHeight, ppu, c =>
    {
        // Leaves 0.08 free below and only 0.04 above, since the shadow falls downwards.
        var r = new SKRect(-BoardWidth / 2 + 0.06f, -BoardHeight / 2 + 0.08f, BoardWidth / 2 - 0.06f, BoardHeight / 2 - 0.04f);
        using var path = Shapes.RoundRect(r, 0.3f);
        Shapes.Shadow(c, path, 0, -0.05f, 0.05f, 0.4f);
        var rim = new SKColor(190, 120, 220);
        using (var border = Pens.Fill(rim)) c.DrawPath(path, border);
        var face = new SKRect(r.Left + 0.08f, r.Top + 0.08f, r.Right - 0.08f, r.Bottom - 0.08f);
        // The first colour belongs to face.Top, the lower edge, so the board is darker at its
        // foot.
        using (var fill = Pens.Vertical(face.Top, face.Bottom, new SKColor(255, 236, 214), new SKColor(255, 249, 238)))
            c.DrawRoundRect(face, 0.24f, 0.24f, fill);
        using (var line = Pens.Stroke(Ink.OutlineOf(rim), 0.025f)) c.DrawPath(path, line);
        using var stitch = Pens.Dashed(Ink.Alpha(Ink.Lighten(rim, 0.25f), 0.9f), 0.016f, 0.06f, 0.045f);
        // The upper run of these stitches, at y 2.10, ends up under the awning, which hangs from
        // 2.18 down to 1.86 and is painted afterwards.
        c.DrawRoundRect(new SKRect(face.Left + 0.08f, face.Top + 0.08f, face.Right - 0.08f, face.Bottom - 0.08f), 0.17f, 0.17f, stitch);
        // A striped awning along the top, as over a market stall.
        float top = face.Bottom, depth = 0.32f;
        int stripes = 14;
        // The stripes divide the face exactly: 8.02 / 14 is about 0.573 each, so a new count needs
        // no other change. An even count makes the two end stripes differ in colour, pink on the
        // left and cream on the right.
        float w = face.Width / stripes;
        c.Save();
        using var clip = Shapes.RoundRect(face, 0.24f);
        // The outer stripes have square corners, and the clip trims them to the face's rounding.
        c.ClipPath(clip, SKClipOperation.Intersect, true);
        for (int i = 0; i < stripes; i++)
        {
            using var scallop = new SKPath();
            float x0 = face.Left + i * w;
            scallop.MoveTo(x0, top);
            scallop.LineTo(x0, top - depth);
            // The control point is 0.1 lower, so the scallop dips by half of that, to about y
            // 1.81.
            scallop.QuadTo(x0 + w / 2, top - depth - 0.1f, x0 + w, top - depth);
            scallop.LineTo(x0 + w, top);
            scallop.Close();
            using var fill = Pens.Fill(i % 2 == 0 ? new SKColor(240, 100, 150) : new SKColor(255, 250, 245));
            c.DrawPath(scallop, fill);
        }
        c.Restore();
    });

    static PaintedSprite Card(float width, float height, SKColor face, float ppu) => SpriteCanvas.PaintCentred(width, height, ppu, c =>
    {
        // Margins and corner radius are fixed for both formats: the small card's body is 0.76 by
        // 1.01 and the boost card's 2.54 by 0.85.
        var r = new SKRect(-width / 2 + 0.03f, -height / 2 + 0.05f, width / 2 - 0.03f, height / 2 - 0.02f);
        using var path = Shapes.RoundRect(r, 0.12f);
        Shapes.Shadow(c, path, 0, -0.02f, 0.018f, 0.3f);
        using var fill = Pens.Vertical(r.Top, r.Bottom, Ink.Shade(face, 0.94f), face);
        Shapes.FillOutlined(c, path, fill, new SKColor(200, 150, 120), 0.016f);
    });

    static PaintedSprite Stage(float ppu) => SpriteCanvas.PaintCentred(StageWidth, StageHeight, ppu, c =>
    {
        var rim = new SKColor(170, 110, 200);
        using var side = Shapes.Oval(0, -0.04f, StageWidth / 2 - 0.04f, StageHeight / 2 - 0.08f);
        Shapes.Shadow(c, side, 0, -0.03f, 0.03f, 0.35f);
        using (var dark = Pens.Fill(Ink.Shade(rim, 0.75f))) c.DrawPath(side, dark);
        // Sits 0.07 above the side's oval and is slightly flatter, so a dark band about 0.09 high
        // stays visible at the front as the stage's thickness.
        using var top = Shapes.Oval(0, 0.03f, StageWidth / 2 - 0.04f, StageHeight / 2 - 0.1f);
        using (var fill = Pens.Radial(-0.3f, 0.1f, StageWidth / 2, new[] { Ink.Lighten(rim, 0.45f), rim })) c.DrawPath(top, fill);
        using (var line = Pens.Stroke(Ink.OutlineOf(rim), 0.02f)) c.DrawPath(top, line);
        using var stitch = Pens.Dashed(Ink.Alpha(SKColors.White, 0.6f), 0.014f, 0.05f, 0.04f);
        // Shares the top's centre. Its half axes of 0.79 and 0.08 keep it inside the top's 0.91
        // and 0.15.
        c.DrawOval(Shapes.Box(0, 0.03f, StageWidth - 0.32f, StageHeight - 0.34f), stitch);
    });

    static PaintedSprite Help(float ppu) => SpriteCanvas.PaintCentred(HelpWidth, HelpHeight, ppu, c =>
    {
        // Only the bubble's body is painted, 3.7 by 1.19, with the larger margin below for the
        // shadow.
        var r = new SKRect(-HelpWidth / 2 + 0.05f, -HelpHeight / 2 + 0.07f, HelpWidth / 2 - 0.05f, HelpHeight / 2 - 0.04f);
        using var path = Shapes.RoundRect(r, 0.25f);
        Shapes.Shadow(c, path, 0, -0.03f, 0.03f, 0.35f);
        using var fill = Pens.Vertical(r.Top, r.Bottom, new SKColor(226, 244, 255), new SKColor(250, 253, 255));
        Shapes.FillOutlined(c, path, fill, new SKColor(80, 140, 200), 0.025f);
    });
}
