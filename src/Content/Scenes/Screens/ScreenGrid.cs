using System.Numerics;

namespace PandaPipes.Content;

/// <summary>
/// Where each screen lies in the world, in the camera's screen-grid units (the camera multiplies them by (4, 2.4)).
/// The level sits at the origin on the ground; the menus float in the sky above it, side by side along one band
/// high enough that no view of the level, however far it zooms out, reaches their cloud floor. The way through the
/// game runs left to right along the band, down into the level and back up to the results.
/// </summary>
public static class ScreenGrid
{
    public const float SKY_ROW = 2.5f;

    public static readonly Vector2 MY_LEVELS = new(-12f, SKY_ROW);
    public static readonly Vector2 STATISTICS = new(-9f, SKY_ROW);
    public static readonly Vector2 SPLASH = new(-6f, SKY_ROW);
    public static readonly Vector2 REGIONS = new(-3f, SKY_ROW);
    public static readonly Vector2 LEVEL_SELECT = new(0f, SKY_ROW);
    public static readonly Vector2 STATS = new(3f, SKY_ROW);
    public static readonly Vector2 TUTORIAL = new(-3f, 0f);
    public static readonly Vector2 GAME = Vector2.Zero;

    /// <summary>World units per grid unit; the camera's own default.</summary>
    public static readonly Vector2 SCENE_OFFSET = new(4f, 2.4f);

    /// <summary>Seconds between opening a screen and closing the one before: the glide is mostly done by then.</summary>
    public const float TRANSITION_WAIT = 1.1f;

    /// <summary>
    /// The same wait for the boot's transition: the camera starts framed on the title, and there is no screen to
    /// close, so the title takes taps on the frame after it opens (a returning player taps Play at once).
    /// </summary>
    public const float BOOT_WAIT = 0f;

    /// <summary>The world position of a screen's centre.</summary>
    public static Vector3 WorldOf(Vector2 grid) => new(grid.X * SCENE_OFFSET.X, grid.Y * SCENE_OFFSET.Y, 0f);

    /// <summary>The world height of the sky band's middle.</summary>
    public static float SkyY => SKY_ROW * SCENE_OFFSET.Y;
}
