using System.Numerics;
using PandaPipes.Engine.Rendering;

namespace PandaPipes.Content;

/// <summary>Where the menus' and signs' pieces sit, in the overlay's own frame (the view's middle; 8.5 × 4.8).</summary>
public static class OverlayLayout
{
    public const int VEIL_ORDER = 0, BOARD_ORDER = 1, BUTTON_ORDER = 3, TEXT_ORDER = 5;
    public const float TITLE_HEIGHT = 0.42f, CAPTION_HEIGHT = 0.19f;
    /// <summary>The widest a one-line label may be: a ribbon's title, a round button's caption, a wide button's label, a switch's state.</summary>
    public const float TITLE_WIDTH = 3.5f, CAPTION_WIDTH = 1.28f, WIDE_LABEL_WIDTH = 1.8f, SWITCH_LABEL_WIDTH = 1.3f;
    public static readonly Color TITLE_COLOR = Color.FromRgb(0xFFFFFF);

    // Pause menu. The resume button sits under "Middle": a little higher in a level, where restart and levels
    // stand under it, and at the middle's own point in practice, with the way to the title under it.
    public static readonly Vector2 pauseTitleAt = new(0f, 1.53f);
    public static readonly Vector2 pauseMiddleAt = new(0f, 0.4f);
    public static readonly Vector2 resumeAt = new(0f, 0.22f);
    /// <summary>The resume label's authored size: its height is this times the font size over ten (30 in a level, 38 in practice).</summary>
    public const float RESUME_CHARACTER_SIZE = 0.1f;
    public const int RESUME_FONT_SIZE = 30;
    public static readonly Vector2 restartAt = new(-1.1f, -0.3f), levelsAt = new(1.1f, -0.3f), menuAt = new(0f, -0.36f);
    public const float BOTTOM_ROW_Y = -1.3f;
    public static readonly Vector2 configAt = new(-1.35f, BOTTOM_ROW_Y), tipsAt = new(0f, BOTTOM_ROW_Y), storeAt = new(1.35f, BOTTOM_ROW_Y);

    // Settings menu: the volume across the top, then two columns of captioned switches and the reset button.
    public static readonly Vector2 settingsTitleAt = new(0f, 1.83f);
    public static readonly Vector2 closeAt = new(2.92f, 1.48f);
    /// <summary>The way to the ear-training settings, in the corner across from the close button.</summary>
    public static readonly Vector2 trainingAt = new(-2.92f, 1.48f);
    public const float VOLUME_Y = 0.95f;
    public static readonly Vector2 volumeCaptionAt = new(-2.3f, VOLUME_Y);
    public static readonly Vector2 speakerAt = new(-1.45f, VOLUME_Y);
    public static readonly Vector2 volumeDownAt = new(-0.95f, VOLUME_Y), volumeUpAt = new(2.05f, VOLUME_Y);
    public const float BAR_SPACING = 0.25f;
    public static readonly Vector2 firstBarAt = new(-0.57f, VOLUME_Y);
    public const float COLUMN_X = 1.55f;
    public static readonly float[] ROWS_Y = { 0.02f, -0.86f, -1.72f };
    public const float CAPTION_RISE = 0.36f;
    public const float SWITCH_LABEL_HEIGHT = 0.19f;
    /// <summary>A choice switch keeps its turning arrow clear of the text.</summary>
    public const float CHOICE_LABEL_SHIFT = -0.16f;

    // Signs.
    public const float REGION_REST_Y = -0.35f;
    public static readonly Vector2 regionLineAt = new(0.5f, 0.33f), regionNameAt = new(0.5f, -0.25f);
    public const float REGION_LINE_HEIGHT = 0.27f, REGION_NAME_HEIGHT = 0.44f;
    /// <summary>Room for the lines right of the flag; a long region name is drawn smaller to fit.</summary>
    public const float REGION_NAME_WIDTH = 3.9f;
    public static readonly Color GOLD_TEXT = new(1f, 0.9f, 0.4f, 1f);
    /// <summary>The congratulations board starts above the view and comes down to the middle.</summary>
    public const float CONGRATS_START_Y = 4.6f;
    public static readonly Vector2 trophyAt = new(0f, 1.05f);
    public static readonly Vector2 text1At = new(0f, 0.2f), text2At = new(0f, -0.42f);
    public const float TEXT1_HEIGHT = 0.32f, TEXT2_HEIGHT = 0.25f, TEXT_WIDTH = 5.2f;
    public static readonly Vector2 okAt = new(-1.25f, -1.22f), moreGamesAt = new(1.25f, -1.22f);
}
