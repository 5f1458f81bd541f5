using System.Numerics;

namespace PandaPipes.Content;

/// <summary>
/// Where the player's levels screen and the editor's board lie, in world units from their centres: the list of
/// levels on a board in the middle of the screen, its buttons in the corners; the editor's controls in a row across
/// the top of the level's view, with the line that answers under them.
/// </summary>
public static class EditorLayout
{
    /// <summary>The title screen's way in, under the statistics' button.</summary>
    public static readonly Vector2 TITLE_BUTTON_AT = new(-3.3f, -0.1f);

    public static readonly Vector2 TITLE_AT = new(0f, 2.12f);
    public const float TITLE_HEIGHT = 0.34f;
    public static readonly Vector2 STATUS_AT = new(0f, 1.86f);
    public const float STATUS_HEIGHT = 0.15f, STATUS_WIDTH = 7.0f;
    public static readonly Vector2 BACK_AT = new(-3.85f, 2.05f);
    public static readonly Vector2 NEW_AT = new(3.85f, 2.05f), IMPORT_AT = new(3.85f, 1.35f);
    public static readonly Vector2 BOARD_AT = new(-0.3f, -0.3f);
    /// <summary>The names start clear of the little note pinned to the board's corner.</summary>
    public const float ROW_TOP = 1.0f, ROW_STEP = 0.56f, ROW_HEIGHT = 0.2f, NAME_X = -2.3f, NAME_WIDTH = 3.2f, PLAY_X = 1.15f, EXPORT_X = 1.75f;
    public const int ROWS = 6;
    /// <summary>The arrows that page through more levels than a board holds, either side of it.</summary>
    public static readonly Vector2 EARLIER_AT = new(-3.3f, -0.3f), LATER_AT = new(2.7f, -0.3f);
    public const float ARROW_SIZE = 0.5f;

    // ---- the editor's board, in the level view's frame ----

    public static readonly Vector2 EDITOR_ROW = new(0f, 1.5f);
    /// <summary>The title, at the top left where a level's name stands, clear of the snail's track.</summary>
    public static readonly Vector2 EDITOR_TITLE_AT = new(-3.45f, 2.05f);
    public static readonly Vector2 EDITOR_BACK_AT = new(-3.2f, 1.5f), LISTEN_AT = new(2.4f, 1.5f), SAVE_AT = new(3.4f, 1.5f);
    /// <summary>The captions under the listen and save buttons shrink to keep apart in every language.</summary>
    public const float CAPTION_WIDTH = 0.9f;
    public const float SNAIL_X = -1.55f, EXTRAS_X = 0.75f, SETTING_HALF = 0.85f, SETTING_HEIGHT = 0.17f;
    public static readonly Vector2 MESSAGE_AT = new(0f, 1.05f);
    public const float MESSAGE_HEIGHT = 0.15f, MESSAGE_WIDTH = 7.2f;
}
