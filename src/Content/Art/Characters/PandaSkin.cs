namespace PandaPipes.Content.Art;

/// <summary>
/// The panda's hats and masks, in skin-id order: the value is the id the store and the record use, and the index
/// of the skin under every panda's head. Hats come first, then masks.
/// </summary>
public enum PandaSkin
{
    StrawHat, TopHat, PartyHat, Crown, Beret, SailorCap,
    FoxMask, OwlMask, StarGlasses, HeroMask, HeartGlasses, Moustache,
}
