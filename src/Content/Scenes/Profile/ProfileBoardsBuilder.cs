/*
 * Lays out the saved-games board and the quests notice as templates, each a scene tree put
 * together by a lambda. Both lambdas go in the same order: root, dimming veil, board picture and
 * title, then the board component, whose fields are filled as the buttons are made. The code here
 * only places and wires: row texts start empty and no button gets an action, so the components
 * work through the references they are given. Positions are in the root's frame, except for labels
 * on a button, which are measured from that button.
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
/// The saved-games board (up to three saves, each a plate to pick with a delete button beside it, and a new-save
/// button under them) and the quests board, which says that there are none.
/// </summary>
public static class ProfileBoardsBuilder
{
    /// <summary>
    /// Sizes the board's four arrays and the row loop alike, so index i means the same row in each
    /// of them.
    /// </summary>
    public const int ROWS = 3;
    public static readonly Vector2 SAVES_TITLE_AT = new(0f, 1.73f), SAVES_CLOSE_AT = new(2.5f, 1.08f);
    /// <summary>
    /// Row centres step down from 0.55 by 0.66: 0.55, -0.11 and -0.77, which leaves 0.78 to the
    /// new-save button at -1.55. A fourth row would fall at -1.43, almost on that button, so NEW_AT
    /// has to move if ROWS grows.
    /// </summary>
    public const float FIRST_ROW_Y = 0.55f, ROW_SPACING = 0.66f;
    public static readonly Vector2 NEW_AT = new(0f, -1.55f);
    public static readonly Vector2 NOTICE_TITLE_AT = new(0f, 0.83f), NOTICE_TEXT_AT = new(0f, -0.05f), NOTICE_CLOSE_AT = new(0f, -0.72f);

    public static Template SavedGamesTemplate() => new("Saved games", () =>
    {
        var root = new SceneObject("Saved games");
        OverlaysBuilder.Veil(root.transform);
        UiKit.Picture(root.transform, "Board", ArtLibrary.Get(ProfileBoardArt.SAVES_BOARD), Vector2.Zero, BOARD_ORDER);
        UiKit.Fit(UiKit.Label(root.transform, "Title", TextKeys.SAVED_GAMES, SAVES_TITLE_AT, TITLE_HEIGHT, TEXT_ORDER, outline: 0.1f), TITLE_WIDTH);
        var board = root.AddComponent<SavedGamesBoard>();
        var glow = ArtLibrary.Get("hover_round");
        var tile = ArtLibrary.Get("hover_tile");
        float small = MenuArt.SmallRound;
        board.buttonClose = UiKit.Button(root.transform, "Close", ArtLibrary.Get(OverlayArt.CLOSE), SAVES_CLOSE_AT, new Vector2(small, small), BUTTON_ORDER, glow);
        board.pickButtons = new CommonButton[ROWS];
        board.deleteButtons = new CommonButton[ROWS];
        board.descriptions = new StandardTextField[ROWS];
        board.playedTimes = new StandardTextField[ROWS];
        for (int i = 0; i < ROWS; i++)
        {
            float y = FIRST_ROW_Y - i * ROW_SPACING;
            var pick = UiKit.Button(root.transform, $"Save {i}", ArtLibrary.Get(ProfileBoardArt.SAVE_ROW), new Vector2(-0.35f, y),
                new Vector2(ProfileBoardArt.RowWidth, ProfileBoardArt.RowHeight), BUTTON_ORDER, tile);
            board.pickButtons[i] = pick;
            // A child of the plate, so it moves with its row. The width given to Fit leaves 0.15
            // free at each end of the plate.
            board.descriptions[i] = UiKit.Fit(UiKit.Label(pick.transform, "Description", "", new Vector2(0f, 0.09f), 0.15f, TEXT_ORDER, UiKit.DARK_TEXT, 0f),
                ProfileBoardArt.RowWidth - 0.3f);
            board.playedTimes[i] = UiKit.Label(pick.transform, "Played", "", new Vector2(0f, -0.12f), 0.11f, TEXT_ORDER, UiKit.DARK_TEXT, 0f);
            float bin = TitleIconArt.DeleteSize;
            // Hangs from the root and not from the plate; only the shared y lines the two up.
            // Moving or hiding a plate therefore leaves its delete button where it was.
            board.deleteButtons[i] = UiKit.Button(root.transform, $"Delete {i}", ArtLibrary.Get(TitleIconArt.DELETE), new Vector2(2.0f, y), new Vector2(bin, bin), BUTTON_ORDER, glow);
        }
        var newSave = UiKit.Button(root.transform, "New save", ArtLibrary.Get(ScreenArt.WIDE), NEW_AT, new Vector2(ScreenArt.WideWidth, ScreenArt.WideHeight), BUTTON_ORDER, tile);
        UiKit.Fit(UiKit.Label(newSave.transform, "Label", TextKeys.NEW_SAVE, new Vector2(0f, 0.03f), 0.22f, TEXT_ORDER, outline: 0.08f), ScreenArt.WideWidth - 0.3f);
        board.buttonNew = newSave;
        return root;
    });

    public static Template QuestsTemplate() => new("Quests", () =>
    {
        var root = new SceneObject("Quests");
        OverlaysBuilder.Veil(root.transform);
        UiKit.Picture(root.transform, "Board", ArtLibrary.Get(ProfileBoardArt.NOTICE_BOARD), Vector2.Zero, BOARD_ORDER);
        UiKit.Fit(UiKit.Label(root.transform, "Title", TextKeys.QUESTS, NOTICE_TITLE_AT, TITLE_HEIGHT * 0.8f, TEXT_ORDER, outline: 0.1f), 3f);
        UiKit.Label(root.transform, "Text", TextKeys.NO_QUESTS, NOTICE_TEXT_AT, 0.2f, TEXT_ORDER, UiKit.DARK_TEXT, 0f, maxWidth: 3.6f);
        var board = root.AddComponent<NoticeBoard>();
        float small = MenuArt.SmallRound;
        board.buttonClose = UiKit.Button(root.transform, "Close", ArtLibrary.Get(OverlayArt.CLOSE), NOTICE_CLOSE_AT, new Vector2(small, small), BUTTON_ORDER,
            ArtLibrary.Get("hover_round"));
        return root;
    });
}
