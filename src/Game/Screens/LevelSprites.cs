/*
 * Chooses a level button's tile and stars picture for LevelButton.SetStatus, by index into sprite
 * arrays; a picture the arrays lack comes back as null instead of throwing.
 */
using PandaPipes.Engine.Platform;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Progress;

namespace PandaPipes.Game.Screens;

/// <summary>The level buttons' pictures: twelve tiles per zone, twelve gold ones for passed levels, and the stars rows.</summary>
public class LevelSprites : Component
{
    public const int LAST_TILE = 11;
    public const string INVALID_REGION_LOG = "GetBackground Level.Region.Index is invalide";

    public Sprite[] gold = Array.Empty<Sprite>();
    public Sprite[] zone1 = Array.Empty<Sprite>(), zone2 = Array.Empty<Sprite>(), zone3 = Array.Empty<Sprite>(),
        zone4 = Array.Empty<Sprite>(), zone5 = Array.Empty<Sprite>();
    /// <summary>Indexed by the stars won, 0 to 3.</summary>
    public Sprite[] stars = Array.Empty<Sprite>();

    public Sprite GetBackground(LevelBase level)
    {
        // Levels past the twelfth share the last tile: index 14 gives 11.
        int i = Math.Min(level.index, LAST_TILE);
        // Tested before the region, so a passed level gets gold even when its region index is
        // outside 0 to 4.
        if (level.isPassed) return Pick(gold, i);
        var zone = level.regionIndex switch
        {
            0 => zone1,
            1 => zone2,
            2 => zone3,
            3 => zone4,
            4 => zone5,
            _ => null,
        };
        if (zone == null)
        {
            Log.Error(INVALID_REGION_LOG);
            return null;
        }
        return Pick(zone, i);
    }

    public Sprite GetStars(LevelBase level) => Pick(stars, level.starsGiven);

    /// <summary>
    /// An index outside the array, such as 3 stars with only three sprites, gives null.
    /// </summary>
    static Sprite Pick(Sprite[] sprites, int i) => i >= 0 && i < sprites.Length ? sprites[i] : null;
}
