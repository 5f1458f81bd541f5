using System.Numerics;
using PandaPipes.Content.Art;

namespace PandaPipes.Content;

/// <summary>
/// Where the heads-up display's pieces sit, in the display's own frame (its origin is the level's, the view's
/// middle; the standard view is 4.8 high and about 8.5 wide).
/// </summary>
public static class HudLayout
{
    public static readonly Vector2 heartsAt = new(-3.85f, 2.05f);
    public const float HEART_SPACING = 0.46f;
    public const int HEARTS = 3;
    public static readonly Vector2 titleAt = new(-2.05f, 2.05f);
    public const float TITLE_HEIGHT = 0.26f;
    /// <summary>Corner placements of the buttons, in units of 3 across and 2 up.</summary>
    public static readonly Vector2 pauseCorner = new(1.3f, 1.03f);
    public static readonly Vector2 helpCorner = new(1.1f, 1.03f);
    public static readonly Vector2 coinsAt = new(2.55f, 2.05f);
    public const float COINS_HEIGHT = 0.28f;
    public static readonly Vector2 coinIconOffset = new(-0.32f, 0f);
    public const float BUTTON_SIZE = ButtonArt.RoundSize;
    public const float SIGN_SIZE = ErrorSignArt.Size;
    /// <summary>The sign sits right of and a little above the pointer.</summary>
    public static readonly Vector2 signOffset = new(0.45f, 0.35f);
    public const float HINT_HEIGHT = 0.24f;
    public const float HINT_WIDTH = 6f;

    // ---- inventory ----

    /// <summary>The row's height; its x is recomputed at every arrangement.</summary>
    public static readonly Vector2 inventoryStart = new(-3.65f, -2.05f);
    public const float INVENTORY_DISTANCE = 0.45f;
    public const float INVENTORY_SPREAD = 0.4f;
    public static readonly Vector2 itemCollider = new(InventoryArt.Width, InventoryArt.Height);
    /// <summary>The count badge sits on the item's top right corner.</summary>
    public static readonly Vector2 countOffset = new(InventoryArt.Width * 0.42f, InventoryArt.Height * 0.38f);
}
