using System.Numerics;
using PandaPipes.Engine.Rendering;

namespace PandaPipes.Content;

/// <summary>
/// Where the store's pieces sit, in the view's own frame at the reference zoom (8.5 × 4.8, the middle at 0): the
/// store's panda on its stage to the left, the hats and the masks in two rows to the right, the two consumables
/// under them, the coins and the way out along the top.
/// </summary>
public static class StoreLayout
{
    public static readonly Color VEIL_COLOR = new(0.1f, 0.08f, 0.2f, 0.55f);
    public static readonly Vector2 boardAt = new(0f, -0.02f);
    public static readonly Vector2 titleAt = new(0f, 1.98f);
    public const float TITLE_HEIGHT = 0.34f;
    public static readonly Vector2 exitAt = new(-3.7f, 1.93f);
    public static readonly Vector2 coinsAt = new(3.05f, 1.96f);
    public static readonly Vector2 coinIconOffset = new(-0.28f, 0f);
    public const float COINS_HEIGHT = 0.26f;
    public static readonly Color COINS_COLOR = new(1f, 0.93f, 0.55f, 1f);

    public static readonly Vector2 stageAt = new(-2.85f, -1.72f);
    public static readonly Vector2 pandaAt = new(-2.85f, -1.78f);
    public const float PANDA_SCALE = 1.55f;
    /// <summary>The panda's help bubble, over its head.</summary>
    public static readonly Vector2 helpAt = new(-2.85f, 1.15f);
    public const float HELP_SCALE = 0.62f;
    public const float HELP_TEXT_HEIGHT = 0.16f, HELP_TEXT_WIDTH = 2.15f;

    // ---- the skin rows ----
    public static readonly Vector2 hatsHeaderAt = new(-1.5f, 1.55f), masksHeaderAt = new(-1.5f, 0.17f);
    public const float HEADER_HEIGHT = 0.22f;
    public const float HATS_Y = 0.88f, MASKS_Y = -0.5f;
    public const float FIRST_CARD_X = -1.05f, CARD_SPACING = 0.9f;
    /// <summary>In a card: the panda's head wearing the skin, its name, and its one button showing.</summary>
    public const float PREVIEW_SCALE = 0.55f;
    public static readonly Vector2 previewAt = new(0f, -0.33f);
    /// <summary>The name's box between the head and the button: one line, or two smaller ones for a long name.</summary>
    public static readonly Vector2 nameAt = new(0f, -0.1f);
    public const float NAME_HEIGHT = 0.14f, NAME_WIDTH = 0.76f, NAME_BOX_HEIGHT = 0.22f;
    public static readonly Vector2 buttonAt = new(0f, -0.37f);
    public const float BUTTON_TEXT_HEIGHT = 0.13f;
    public static readonly Vector2 priceIconOffset = new(-0.22f, 0.01f);
    public static readonly Vector2 priceTextOffset = new(0.06f, 0f);
    public const float PRICE_ICON_SCALE = 0.55f;

    // ---- the consumables ----
    public static readonly Vector2[] boostsAt = { new(-0.2f, -1.68f), new(2.62f, -1.68f) };
    public static readonly Vector2 boostIconAt = new(-0.95f, 0.02f);
    public static readonly Vector2 boostNameAt = new(-0.15f, 0.2f);
    public const float BOOST_NAME_HEIGHT = 0.15f, BOOST_NAME_WIDTH = 1.2f;
    public static readonly Vector2 packAt = new(-0.15f, -0.12f);
    public const float PACK_HEIGHT = 0.2f;
    public static readonly Vector2 ownedAt = new(-0.74f, -0.26f);
    public const float OWNED_HEIGHT = 0.17f;
    public static readonly Vector2 boostBuyAt = new(0.78f, -0.12f);
    public static readonly Vector2 boostHelpAt = new(1.05f, 0.24f);
    public const float BOOST_HELP_SCALE = 0.6f;

    public const int VEIL_ORDER = 0, BOARD_ORDER = 1, CARD_ORDER = 2, PREVIEW_ORDER = 3, BUTTON_ORDER = 12, LABEL_ORDER = 14;
    public const int HELP_ORDER = 24, HELP_TEXT_ORDER = 26, EFFECTS_ORDER = 30;
}
