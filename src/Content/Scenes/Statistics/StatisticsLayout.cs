using System.Numerics;
using PandaPipes.Engine.Rendering;

namespace PandaPipes.Content;

/// <summary>
/// Where the statistics screen's pieces lie, in world units from its centre: the bars on a wide board at the left,
/// the weekly line, the totals and the weakest intervals on a narrow one at the right; and where its button lies on
/// the title, in the free sky left of the game's name and above the panda.
/// </summary>
public static class StatisticsLayout
{
    /// <summary>The title screen's way in.</summary>
    public static readonly Vector2 TITLE_BUTTON_AT = new(-3.3f, 0.85f);

    public static readonly Vector2 TITLE_AT = new(0f, 2.12f);
    public const float TITLE_HEIGHT = 0.34f;
    public static readonly Vector2 STATUS_AT = new(0f, 1.85f);
    public const float STATUS_HEIGHT = 0.15f, STATUS_WIDTH = 7.6f;
    public static readonly Vector2 BACK_AT = new(-3.85f, 2.05f);
    public static readonly Vector2 EXPORT_AT = new(3.85f, 2.05f);

    public static readonly Vector2 WIDE_AT = new(-1.5f, -0.3f), NARROW_AT = new(2.65f, -0.3f);
    public static readonly Vector2 NOTES_CAPTION_AT = new(-1.5f, 1.12f), NOTES_AT = new(-1.5f, 0.35f);
    public static readonly Vector2 INTERVALS_CAPTION_AT = new(-1.5f, -0.55f), INTERVALS_AT = new(-1.5f, -1.35f);
    public static readonly Vector2 WEEKS_CAPTION_AT = new(2.65f, 1.12f), WEEKS_AT = new(2.65f, 0.38f);
    public static readonly Vector2 TOTAL_AT = new(2.65f, -0.45f);
    public static readonly Vector2 WEAKEST_CAPTION_AT = new(2.65f, -0.72f);
    public const float WEAK_TOP = -0.97f, WEAK_STEP = 0.19f, WEAK_HEIGHT = 0.14f;
    /// <summary>The workout button, in the narrow board's lower corner, its caption left of it.</summary>
    public static readonly Vector2 WORKOUT_AT = new(3.72f, -2.0f);
    public const float CAPTION_HEIGHT = 0.19f, LINE_HEIGHT = 0.15f;
    /// <summary>What a caption or line on the narrow board may take before it shrinks.</summary>
    public const float NARROW_TEXT_WIDTH = 2.6f, WIDE_TEXT_WIDTH = 4.4f;
    /// <summary>A caption at the top of the narrow board keeps clear of the little notes pinned to its corners.</summary>
    public const float BETWEEN_NOTES_WIDTH = 2.05f;

    public static readonly Color INK = Color.FromRgb(0x4A3050);
}
