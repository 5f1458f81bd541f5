/*
 * Builds the achievements screen as a template, and the unlock toast as a live object under the
 * camera. The screen makes a fixed set of rows with empty badges and texts and gives them to
 * AchievementsBoard with the unlocked and the locked sprites, so a page can be shown by refilling
 * the same rows. Row lays out one achievement, Badges supplies sprites to both the screen and the
 * toast, and Left makes a label start at its position.
 */
using System.Numerics;
using PandaPipes.Content.Art;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using PandaPipes.Game;
using PandaPipes.Game.Overlays;
using PandaPipes.Game.Services;
using PandaPipes.Game.UI;
using static PandaPipes.Content.OverlayLayout;

namespace PandaPipes.Content;

/// <summary>
/// The achievements screen: a board of nine achievements in three columns, each with its badge, its name, what
/// to do and, for one counted in steps, a bar with the numbers; arrows turn the page, the round button closes.
/// Also the toast of an unlock, riding under the camera in the top-left corner of the view.
/// </summary>
public static class AchievementsBuilder
{
    public static readonly Vector2 TITLE_AT = new(0f, 1.9f), CLOSE_AT = new(3.55f, 1.62f);
    public static readonly Vector2 PREVIOUS_AT = new(-3.35f, -1.85f), NEXT_AT = new(3.35f, -1.85f), PAGE_AT = new(0f, -1.9f);
    /// <summary>The count of right notes, beside the page number.</summary>
    public static readonly Vector2 EVENT_AT = new(0.75f, -1.9f);
    /// <summary>
    /// Three rows lie at 0.68, -0.29 and -1.26, which keeps the last one above the page number at
    /// -1.9. A larger spacing brings it closer.
    /// </summary>
    public const float COLUMN_SPACING = 2.45f, ROW_SPACING = 0.97f, FIRST_ROW_Y = 0.68f;
    public const float NAME_HEIGHT = 0.16f, TEXT_HEIGHT = 0.115f, TEXT_WIDTH = 1.55f;
    /// <summary>The toast at the reference view: under the hearts, left of the tip cards, above the machine.</summary>
    public static readonly Vector2 TOAST_AT = new(-3.3f, 1.42f);
    public const string TOAST_LAYER = "Overlay20";

    public static Template Template() => new("Achievements", () =>
    {
        var root = new SceneObject("Achievements");
        OverlaysBuilder.Veil(root.transform);
        UiKit.Picture(root.transform, "Board", ArtLibrary.Get(ProfileBoardArt.ACHIEVEMENTS_BOARD), Vector2.Zero, BOARD_ORDER);
        UiKit.Fit(UiKit.Label(root.transform, "Title", TextKeys.ACHIEVEMENTS, TITLE_AT, TITLE_HEIGHT, TEXT_ORDER, outline: 0.1f), TITLE_WIDTH);
        var board = root.AddComponent<AchievementsBoard>();
        var glow = ArtLibrary.Get("hover_round");
        float close = MenuArt.SmallRound;
        board.buttonClose = UiKit.Button(root.transform, "Close", ArtLibrary.Get(OverlayArt.CLOSE), CLOSE_AT, new Vector2(close, close), BUTTON_ORDER, glow);
        var arrow = new Vector2(ArrowArt.Width, ArrowArt.Height);
        board.buttonPrevious = UiKit.Button(root.transform, "Previous", ArtLibrary.Get("arrow_left"), PREVIOUS_AT, arrow * 0.6f, BUTTON_ORDER, glow);
        board.buttonPrevious.transform.localScale = new Vector3(0.6f, 0.6f, 1f);
        board.buttonNext = UiKit.Button(root.transform, "Next", ArtLibrary.Get("arrow_right"), NEXT_AT, arrow * 0.6f, BUTTON_ORDER, glow);
        board.buttonNext.transform.localScale = new Vector3(0.6f, 0.6f, 1f);
        board.pageLabel = UiKit.Label(root.transform, "Page", "", PAGE_AT, 0.17f, TEXT_ORDER, UiKit.DARK_TEXT, 0f);
        board.eventLabel = Left(UiKit.Label(root.transform, "Right notes", "", EVENT_AT, 0.13f, TEXT_ORDER, UiKit.DARK_TEXT, 0f));
        board.rows = new AchievementRow[AchievementsBoard.PER_PAGE];
        for (int i = 0; i < board.rows.Length; i++)
        {
            // Rows fill from left to right, then downwards: i % 3 - 1 gives column -1, 0 or 1, and
            // the whole-number i / 3 gives the line. Index 5 lands in the right column of the
            // second line, at x 2.45 and y 0.68 - 0.97 = -0.29.
            var at = new Vector2((i % 3 - 1) * COLUMN_SPACING, FIRST_ROW_Y - i / 3 * ROW_SPACING);
            board.rows[i] = Row(root.transform, i, at);
        }
        board.unlockedBadges = Badges(true);
        board.lockedBadges = Badges(false);
        return root;
    });

    /// <summary>
    /// The sprite at index i belongs to achievement i whichever flag is passed, so one index picks
    /// the matching badge from the unlocked or the locked array.
    /// </summary>
    static Sprite[] Badges(bool unlocked)
    {
        var sprites = new Sprite[AchievementArt.COUNT];
        for (int i = 0; i < sprites.Length; i++) sprites[i] = ArtLibrary.Get(AchievementArt.Badge(i, unlocked));
        return sprites;
    }

    /// <summary>
    /// Positions are relative to the row's own object, so a row moves as one. The badge has no
    /// sprite and the texts are empty until an achievement is put in the row.
    /// </summary>
    static AchievementRow Row(Transform parent, int index, Vector2 at)
    {
        var o = new SceneObject($"Row {index}", parent);
        o.transform.localPosition = new Vector3(at, 0f);
        var row = o.AddComponent<AchievementRow>();
        row.badge = UiKit.Picture(o.transform, "Badge", null, new Vector2(-0.85f, 0.02f), BUTTON_ORDER);
        // The name, the description and the bar share this left edge.
        float x = -0.55f;
        row.title = Left(UiKit.Label(o.transform, "Name", "", new Vector2(x, 0.3f), NAME_HEIGHT, TEXT_ORDER, UiKit.DARK_TEXT, 0f, maxWidth: TEXT_WIDTH));
        row.description = Left(UiKit.Label(o.transform, "Description", "", new Vector2(x, 0.02f), TEXT_HEIGHT, TEXT_ORDER, UiKit.DARK_TEXT, 0f, maxWidth: TEXT_WIDTH));
        var bar = new SceneObject("Bar", o.transform);
        bar.transform.localPosition = new Vector3(x, -0.3f, 0f);
        // The bar takes 0.62 of the text width, 1.55 * 0.62 = 0.961, and dividing by the art's
        // width turns that into a scale. The numbers start 0.06 further on, at 1.021, so they
        // follow the bar if either figure changes.
        float barScale = TEXT_WIDTH * 0.62f / AchievementArt.BarWidth;
        var back = UiKit.Picture(bar.transform, "Back", ArtLibrary.Get(AchievementArt.BAR_BACK), Vector2.Zero, BUTTON_ORDER);
        back.transform.localScale = new Vector3(barScale, 1f, 1f);
        // The holder carries the width scale, which leaves the fill's own scale free to stand for
        // progress: a fill scaled to 0.5 in x covers half the back. Scaling the fill directly
        // would mix the two.
        var holder = new SceneObject("Fill holder", bar.transform);
        holder.transform.localScale = new Vector3(barScale, 1f, 1f);
        row.fill = UiKit.Picture(holder.transform, "Fill", ArtLibrary.Get(AchievementArt.BAR_FILL), Vector2.Zero, BUTTON_ORDER + 1).transform;
        row.numbers = Left(UiKit.Label(bar.transform, "Numbers", "", new Vector2(TEXT_WIDTH * 0.62f + 0.06f, 0f), 0.1f, TEXT_ORDER, UiKit.DARK_TEXT, 0f));
        // The back, the fill and the numbers are handed over as one object, so they can be hidden
        // together for an achievement not counted in steps.
        row.bar = bar;
        return row;
    }

    /// <summary>
    /// The anchor makes the label's position its left end instead of its middle, and the alignment
    /// does the same for the lines of a wrapped text. The same label is returned, so a call can
    /// wrap UiKit.Label in an assignment.
    /// </summary>
    static StandardTextField Left(StandardTextField label)
    {
        // Read from the object: a label made under an inactive card has not woken yet.
        var tm = label.sceneObject.GetComponent<TextMesh>();
        tm.anchor = TextAnchor.MiddleLeft;
        tm.alignment = TextAlignment.Left;
        return label;
    }

    /// <summary>The toast, hidden until an achievement unlocks.</summary>
    public static AchievementToast Toast(Transform camera)
    {
        var o = new SceneObject("Achievement toast", camera);
        // The depth is measured from the camera, the toast's parent. The place within the view
        // comes from the offset given to CameraAnchored below.
        o.transform.localPosition = new Vector3(0f, 0f, 9.5f);
        var anchored = o.AddComponent<CameraAnchored>();
        anchored.offset = TOAST_AT;
        var card = UiKit.Picture(o.transform, "Card", ArtLibrary.Get(ProfileBoardArt.TOAST), Vector2.Zero, 1, TOAST_LAYER);
        var toast = o.AddComponent<AchievementToast>();
        toast.card = card.transform;
        // The hidden place is one toast width and 1.2 more to the left: a toast 2 wide would wait
        // at -3.2. Only the card is given to be moved, so sliding it does not disturb the anchored
        // object.
        toast.hiddenX = -(ProfileBoardArt.ToastWidth + 1.2f);
        // The card is centred on its origin, so half its width to the left is its edge, from which
        // the badge and the texts are measured.
        float left = -ProfileBoardArt.ToastWidth / 2;
        toast.badge = UiKit.Picture(card.transform, "Badge", null, new Vector2(left + 0.32f, 0f), 2, TOAST_LAYER);
        toast.badge.transform.localScale = new Vector3(0.85f, 0.85f, 1f);
        toast.title = Left(UiKit.Label(card.transform, "Title", TextKeys.ACHIEVEMENT_UNLOCKED, new Vector2(left + 0.6f, 0.1f), 0.1f, 3, Color.FromRgb(0x9A5AC8), 0f, TOAST_LAYER));
        toast.achievementName = Left(UiKit.Label(card.transform, "Name", "", new Vector2(left + 0.6f, -0.1f), 0.14f, 3, UiKit.DARK_TEXT, 0f, TOAST_LAYER));
        // The texts start 0.6 from the left edge, so a limit of the width less 0.7 leaves 0.1 free
        // at the right.
        UiKit.Fit(toast.title, ProfileBoardArt.ToastWidth - 0.7f);
        UiKit.Fit(toast.achievementName, ProfileBoardArt.ToastWidth - 0.7f);
        // The toast appears only for an unlock, so it needs no locked badges.
        toast.badges = Badges(true);
        return toast;
    }
}
