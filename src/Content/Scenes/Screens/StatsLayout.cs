using System.Numerics;
using PandaPipes.Engine.Rendering;

namespace PandaPipes.Content;

/// <summary>Where the results screen's pieces sit, in the screen's own frame (the view's middle; 8.5 × 4.8).</summary>
public static class StatsLayout
{
    public static readonly Vector2 panelAt = new(0f, 0.1f);
    public static readonly Vector2 signAt = new(0f, 1.86f);
    // The longest sign of the four languages ("Bravo, tu as gagné !") still fits the ribbon.
    public const float SIGN_HEIGHT = 0.42f;
    /// <summary>The three stars, the middle one higher and bigger; each star's marker sits under it.</summary>
    public static readonly Vector2[] starsAt = { new(-1.2f, 0.72f), new(0f, 0.86f), new(1.2f, 0.72f) };
    public static readonly float[] starScales = { 1f, 1.15f, 1f };
    public static readonly Vector2[] markersAt = { new(-1.2f, 0.02f), new(0f, 0.02f), new(1.2f, 0.02f) };

    public const float ROW_Y = -0.53f;
    public static readonly Vector2 timeCaptionAt = new(-1.52f, ROW_Y);
    public static readonly Vector2 timeAt = new(-1.42f, ROW_Y);
    public static readonly Vector2 totalStarsAt = new(0.02f, ROW_Y);
    // Room for five digits before the row's rounded end.
    public static readonly Vector2 coinsAt = new(1.2f, ROW_Y);
    public static readonly Vector2 iconOffset = new(-0.3f, 0f);
    public const float ROW_HEIGHT = 0.3f;
    public const float CAPTION_HEIGHT = 0.19f;

    public const float BUTTONS_Y = -1.12f;
    public static readonly Vector2 levelsAt = new(-1.55f, BUTTONS_Y);
    public static readonly Vector2 retryAt = new(0f, BUTTONS_Y);
    public static readonly Vector2 nextAt = new(1.55f, BUTTONS_Y);
    public const float BUTTON_CAPTION_DROP = 0.5f;
    public static readonly Vector2 menuAt = new(-3.78f, 1.92f);
    public static readonly Vector2 storeAt = new(3.78f, 1.92f);
    public static readonly Vector2 newRegionAt = new(0f, -2.14f);
    public const float NEW_REGION_HEIGHT = 0.26f;

    public static readonly Color WIN_COLOR = new(1f, 0.93f, 0.42f, 1f);
    public static readonly Color LOSE_COLOR = new(0.9f, 0.93f, 1f, 1f);
    public static readonly Color ROW_COLOR = Color.FromRgb(0x5A3A2A);
    public static readonly Color ROW_COLOR_LOSE = Color.FromRgb(0x34406A);
}
