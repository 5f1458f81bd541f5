using PandaPipes.Content.Art;
using PandaPipes.Game.UI;

namespace PandaPipes.Content;

/// <summary>
/// What the store sells and for how much. A first pass of a level gives 150 to 500 coins, so a region of eighteen
/// levels brings some 5 000 to 9 000: the dearest skin is a few levels' work, the whole wardrobe about two regions'.
/// </summary>
public static class StoreCatalogue
{
    public readonly record struct SkinOffer(PandaSkin skin, string nameKey, int price);

    public const int AUTOTUNER_PRICE = 300, AUTOTUNER_PACK = 3;
    public const int LEAF_PRICE = 150, LEAF_PACK = 2;
    /// <summary>The most autotuners and leaves a player may carry.</summary>
    public const float MAX_AUTOTUNERS = 9f, MAX_LEAVES = 9f;

    /// <summary>The hats, cheapest first, as their cards stand in the row.</summary>
    public static readonly SkinOffer[] hats =
    {
        new(PandaSkin.StrawHat, TextKeys.HAT_STRAW, 600),
        new(PandaSkin.Beret, TextKeys.HAT_BERET, 800),
        new(PandaSkin.SailorCap, TextKeys.HAT_SAILOR, 1000),
        new(PandaSkin.PartyHat, TextKeys.HAT_PARTY, 1200),
        new(PandaSkin.TopHat, TextKeys.HAT_TOP, 1600),
        new(PandaSkin.Crown, TextKeys.HAT_CROWN, 2400),
    };

    public static readonly SkinOffer[] masks =
    {
        new(PandaSkin.Moustache, TextKeys.MASK_MOUSTACHE, 500),
        new(PandaSkin.HeroMask, TextKeys.MASK_HERO, 800),
        new(PandaSkin.HeartGlasses, TextKeys.MASK_HEART_GLASSES, 1000),
        new(PandaSkin.StarGlasses, TextKeys.MASK_STAR_GLASSES, 1200),
        new(PandaSkin.FoxMask, TextKeys.MASK_FOX, 1600),
        new(PandaSkin.OwlMask, TextKeys.MASK_OWL, 2000),
    };
}
