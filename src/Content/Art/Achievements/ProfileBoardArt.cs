/*
 * Defines the names, sizes and painters behind the profile screens' boards, the save row and the
 * toast card. Entries yields them as ArtEntry values, which ArtCatalogue.Build appends to its
 * list. Each carries a delegate that paints only when given a resolution. The boards are drawn by
 * MenuArt.Board and the row by ButtonArt.Button, while the toast is drawn here.
 */
using SkiaSharp;

namespace PandaPipes.Content.Art;

/// <summary>
/// The boards of the games profile's screens (achievements, saved games, quests), painted like the game's
/// menus, the row plates of the saved-games board and the card of the unlock toast.
/// </summary>
public static class ProfileBoardArt
{
    public const string ACHIEVEMENTS_BOARD = "achievements_board", SAVES_BOARD = "saves_board", NOTICE_BOARD = "notice_board";
    public const string TOAST = "achievement_toast", SAVE_ROW = "save_row";
    public const float AchievementsWidth = 7.8f, AchievementsHeight = 4.7f;
    public const float SavesWidth = 5.6f, SavesHeight = 4.3f;
    public const float NoticeWidth = 4.4f, NoticeHeight = 2.5f;
    public const float ToastWidth = 1.75f, ToastHeight = 0.56f;
    public const float RowWidth = 3.9f, RowHeight = 0.58f;
    public static readonly SKColor AchievementsRibbon = new(170, 110, 230), SavesRibbon = new(80, 190, 150);

    public static IEnumerable<ArtEntry> Entries()
    {
        const string family = "overlays";
        // The declared width is 1.1 more than the width handed to the painter, here 7.8 + 1.1 =
        // 8.9, and the other two boards add the same allowance. Change a board's size through its
        // constants so that both numbers move together.
        yield return new ArtEntry(family, ACHIEVEMENTS_BOARD, AchievementsWidth + 1.1f, AchievementsHeight,
            ppu => MenuArt.Board(AchievementsWidth, AchievementsHeight, AchievementsRibbon, false, ppu));
        yield return new ArtEntry(family, SAVES_BOARD, SavesWidth + 1.1f, SavesHeight, ppu => MenuArt.Board(SavesWidth, SavesHeight, SavesRibbon, true, ppu));
        yield return new ArtEntry(family, NOTICE_BOARD, NoticeWidth + 1.1f, NoticeHeight, ppu => MenuArt.Board(NoticeWidth, NoticeHeight, MenuArt.PauseRibbon, false, ppu));
        yield return new ArtEntry(family, TOAST, ToastWidth, ToastHeight, Toast);
        yield return new ArtEntry(family, SAVE_ROW, RowWidth, RowHeight, ppu => ButtonArt.Button(RowWidth, RowHeight, 0xFFE6B8, ppu));
    }

    /// <summary>A cream card with a purple edge and a gold stripe along its left side.</summary>
    public static PaintedSprite Toast(float ppu = SpriteCanvas.DefaultPpu) =>
        SpriteCanvas.PaintCentred(ToastWidth, ToastHeight, ppu, c =>
        {
            // The card is 0.06 smaller than the sprite each way, 1.69 by 0.50, which leaves a 0.03
            // margin for the outline and the lowered shadow.
            var body = Shapes.Box(0, 0, ToastWidth - 0.06f, ToastHeight - 0.06f);
            using var path = Shapes.RoundRect(body, 0.12f);
            Shapes.Shadow(c, path, 0, -0.02f, 0.02f, 0.35f);
            using (var fill = Pens.Vertical(body.Top, body.Bottom, new SKColor(255, 240, 214), new SKColor(255, 252, 244)))
                Shapes.FillOutlined(c, path, fill, new SKColor(150, 90, 200), 0.025f);
            using var gold = Pens.Fill(new SKColor(246, 196, 70));
            c.Save();
            // The stripe is a plain rectangle, so the clip cuts its corners to the card's
            // rounding. Save and Restore keep that clip from affecting later drawing.
            c.ClipPath(path);
            c.DrawRect(new SKRect(body.Left, body.Top, body.Left + 0.05f, body.Bottom), gold);
            c.Restore();
        });
}
