/*
 * Lists the sprites of the levels and results screens, each as a family, a name, a size in units
 * and a delegate that paints it at a given resolution. Entries is a lazy iterator and paints
 * nothing itself; the work waits until a delegate is called. The sizes come from the same
 * constants the painters use for their canvases, so the two agree.
 */
namespace PandaPipes.Content.Art;

/// <summary>The catalogue entries of the levels and results screens' art (family "levels" and "results").</summary>
public static class LevelScreensArt
{
    /// <summary>
    /// Zones are numbered from 1 in the name but tiles from 0: zone 0, tile 0 is level_zone1_0 and
    /// the last tile is level_zone5_11. Callers pass the zero-based zone.
    /// </summary>
    public static string ZoneTile(int zone, int index) => $"level_zone{zone + 1}_{index}";
    public static string GoldTile(int index) => $"level_gold_{index}";
    public static string TileStars(int won) => $"level_stars_{won}";

    public static IEnumerable<ArtEntry> Entries()
    {
        const float tile = LevelButtonArt.TileSize;
        for (int z = 0; z < LevelButtonArt.Zones; z++)
            for (int i = 0; i < LevelButtonArt.TilesPerZone; i++)
            {
                // The lambda needs its own copies, because a for loop shares one variable across
                // its rounds. Called after the loop, a lambda holding z itself would see 5, and
                // LevelButtonArt.Zone would throw.
                var (zone, index) = (z, i);
                yield return new ArtEntry("levels", ZoneTile(zone, index), tile, tile, ppu => LevelButtonArt.Zone(zone, index, ppu));
            }
        for (int i = 0; i < LevelButtonArt.TilesPerZone; i++)
        {
            int index = i;
            yield return new ArtEntry("levels", GoldTile(index), tile, tile, ppu => LevelButtonArt.Gold(index, ppu));
        }
        // The upper bound is included: 0 to 3 stars won makes four sprites, the full range
        // LevelButtonArt.Stars accepts.
        for (int n = 0; n <= 3; n++)
        {
            int won = n;
            yield return new ArtEntry("levels", TileStars(won), LevelButtonArt.StarsWidth, LevelButtonArt.StarsHeight, ppu => LevelButtonArt.Stars(won, ppu));
        }
        yield return new ArtEntry("levels", "arrow_left", ArrowArt.Width, ArrowArt.Height, ppu => ArrowArt.Arrow(false, ppu));
        yield return new ArtEntry("levels", "arrow_right", ArrowArt.Width, ArrowArt.Height, ppu => ArrowArt.Arrow(true, ppu));
        const float icon = ScreenIconArt.Size, big = ScreenIconArt.BigSize;
        // These painters take only the resolution, so they are passed directly; those with a
        // further argument need a lambda to fix it.
        yield return new ArtEntry("levels", "button_back", icon, icon, ScreenIconArt.Back);
        yield return new ArtEntry("levels", "button_home", icon, icon, ScreenIconArt.Home);
        yield return new ArtEntry("levels", "button_levels", icon, icon, ScreenIconArt.Levels);
        yield return new ArtEntry("levels", "button_retry", icon, icon, ScreenIconArt.Retry);
        // Retry is listed in two sizes under separate names, since each entry carries a single
        // size.
        yield return new ArtEntry("levels", "button_retry_big", big, big, ScreenIconArt.RetryBig);
        yield return new ArtEntry("levels", "button_next", big, big, ScreenIconArt.Next);
        yield return new ArtEntry("levels", "hover_round", HoverArt.Size, HoverArt.Size, HoverArt.Round);
        yield return new ArtEntry("levels", "hover_tile", HoverArt.Size, HoverArt.Size, HoverArt.Tile);

        yield return new ArtEntry("results", "results_panel_win", ResultsArt.PanelWidth, ResultsArt.PanelHeight, ppu => ResultsArt.Panel(true, ppu));
        yield return new ArtEntry("results", "results_panel_lose", ResultsArt.PanelWidth, ResultsArt.PanelHeight, ppu => ResultsArt.Panel(false, ppu));
        const float star = ResultsArt.BigStarSize, marker = ResultsArt.MarkerSize;
        yield return new ArtEntry("results", "results_star_full", star, star, ppu => ResultsArt.BigStar(true, ppu));
        yield return new ArtEntry("results", "results_star_empty", star, star, ppu => ResultsArt.BigStar(false, ppu));
        yield return new ArtEntry("results", "marker_time", marker, marker, ResultsArt.TimeMarker);
        yield return new ArtEntry("results", "marker_heart", marker, marker, ResultsArt.HeartMarker);
        yield return new ArtEntry("results", "marker_bird", marker, marker, ResultsArt.BirdMarker);
    }
}
