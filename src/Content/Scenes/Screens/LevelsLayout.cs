using System.Numerics;
using PandaPipes.Engine.Rendering;

namespace PandaPipes.Content;

/// <summary>Where the levels screen's pieces sit, in the screen's own frame (the view's middle; 8.5 × 4.8).</summary>
public static class LevelsLayout
{
    public static readonly Vector2 GRID_DISTANCE = new(1.13f, 1.12f);
    public const float GRID_Y_CENTER = -0.36f;

    public static readonly Vector2 titleAt = new(0f, 1.98f);
    public const float TITLE_HEIGHT = 0.4f;
    public static readonly Vector2 difficultyAt = new(0f, 1.55f);
    public const float DIFFICULTY_HEIGHT = 0.22f;
    public static readonly Vector2 backAt = new(-3.78f, 1.92f);
    public static readonly Vector2 storeAt = new(3.75f, -1.72f);
    public static readonly Vector2 tutorialAt = new(-3.75f, -1.72f);
    public static readonly Vector2 starsAt = new(2.55f, 1.95f);
    public static readonly Vector2 coinsAt = new(3.55f, 1.95f);
    public static readonly Vector2 counterIconOffset = new(-0.3f, 0f);
    public const float COUNTER_HEIGHT = 0.28f;
    public static readonly Vector2 previousAt = new(-3.82f, GRID_Y_CENTER);
    public static readonly Vector2 nextAt = new(3.82f, GRID_Y_CENTER);
    public static readonly Vector2 nextLockOffset = new(0.02f, -0.3f);
    public const float NEXT_LOCK_SCALE = 0.62f;
    public static readonly Vector2 nextHintAt = new(0f, -2.2f);
    public const float HINT_HEIGHT = 0.2f;

    // ---- one level button ----

    public static readonly Vector2 buttonCollider = new(0.86f, 0.86f);
    public static readonly Vector2 numberAt = new(0f, 0.05f);
    /// <summary>Line height of the number before the label's font size (× 6) and scale (× 0.6): 0.37 on screen.</summary>
    public const float NUMBER_HEIGHT = 0.103f;
    public const float NUMBER_OUTLINE = 0.12f;
    /// <summary>The tile and its glow sit under the label's order (8); the stars row and the lock over it.</summary>
    public const int TILE_ORDER = 5, STARS_ORDER = 9, LOCK_ORDER = 10;
    public static readonly Vector2 starsRowAt = new(0f, -0.42f);
    public static readonly Vector2 lockAt = new(0.28f, -0.26f);
    public const float LOCK_SCALE = 0.55f;
    public static readonly Color LOCKED_TINT = new(0.74f, 0.74f, 0.82f, 1f);
    public const float BUTTON_DRAG = 3f;
    public const float NEXT_MARK_SCALE = 1.22f;
    public static readonly Color NEXT_MARK_COLOR = new(1f, 0.72f, 0.18f, 1f);
    /// <summary>The mark's alpha breathes between 0.3 and 1, a turn every two seconds or so.</summary>
    public const float NEXT_MARK_PULSE = 0.35f, NEXT_MARK_SPEED = 0.05f;
}
