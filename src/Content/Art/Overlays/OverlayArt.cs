/*
 * Pairs the name of each menu and sign sprite with its size in world units and the function that
 * paints it. Entries is a lazy iterator that paints nothing itself: each ArtEntry carries a
 * delegate, which takes the pixels per unit and hands the work to MenuArt, ButtonArt, SignArt or
 * TipArt. Bar and Switch build the names of the sprites that come in series, and Entries calls the
 * same two methods, so a name built through them matches the catalogue.
 */
namespace PandaPipes.Content.Art;

/// <summary>The catalogue entries of the menus' and signs' art (family "overlays").</summary>
public static class OverlayArt
{
    public const string PAUSE_BOARD = "pause_board";
    public const string SETTINGS_BOARD = "settings_board";
    public const string GEAR = "button_settings";
    public const string TIPS = "button_tips";
    public const string STORE = "button_store";
    public const string CLOSE = "button_close";
    public const string EAR = "button_ear";
    public const string VOLUME_DOWN = "button_volume_down";
    public const string VOLUME_UP = "button_volume_up";
    public const string SPEAKER = "speaker";
    public const string REGION_BOARD = "new_region_board";
    public const string CONGRATS_BOARD = "congratulations_board";
    public const string TROPHY = "trophy";
    public const string RESUME = "button_resume";
    public const string TIPS_BOARD = "tips_board";
    public const string TIP_BANNER = "tip_banner";
    public const float TipsWidth = 5.6f, TipsHeight = 3.9f;
    public const string RESET = "button_reset";
    public const float ResumeWidth = 2.7f, ResumeHeight = 0.72f;
    public const float ResetWidth = 2.6f, ResetHeight = 0.56f;
    /// <summary>
    /// Steps count from 0, so the catalogue holds volume_bar_0 to volume_bar_9; Bar does no range
    /// check, and Bar(10) names a sprite that Entries does not yield.
    /// </summary>
    public const int VOLUME_STEPS = 10;

    public static string Bar(int step) => $"volume_bar_{step}";
    /// <summary>
    /// The name follows the enum member, as SwitchLook.Choice gives "switch_choice", so renaming a
    /// member renames its sprite. Invariant lower-casing keeps the name the same under every system
    /// culture.
    /// </summary>
    public static string Switch(SwitchLook look) => $"switch_{look.ToString().ToLowerInvariant()}";

    public static IEnumerable<ArtEntry> Entries()
    {
        const string family = "overlays";
        // The entry is 1.1 units wider than the width passed to Board, while the height is passed
        // unchanged. The settings and tips boards follow the same rule, so the tips board is 5.6 +
        // 1.1 = 6.7 wide.
        yield return new ArtEntry(family, PAUSE_BOARD, MenuArt.PauseWidth + 1.1f, MenuArt.PauseHeight,
            ppu => MenuArt.Board(MenuArt.PauseWidth, MenuArt.PauseHeight, MenuArt.PauseRibbon, true, ppu));
        yield return new ArtEntry(family, SETTINGS_BOARD, MenuArt.SettingsWidth + 1.1f, MenuArt.SettingsHeight,
            ppu => MenuArt.Board(MenuArt.SettingsWidth, MenuArt.SettingsHeight, MenuArt.SettingsRibbon, false, ppu));
        const float icon = ScreenIconArt.Size, small = MenuArt.SmallRound;
        yield return new ArtEntry(family, GEAR, icon, icon, MenuArt.Gear);
        yield return new ArtEntry(family, TIPS, icon, icon, MenuArt.Tips);
        yield return new ArtEntry(family, STORE, icon, icon, MenuArt.Store);
        yield return new ArtEntry(family, CLOSE, small, small, MenuArt.Close);
        yield return new ArtEntry(family, EAR, small, small, MenuArt.Ear);
        yield return new ArtEntry(family, VOLUME_DOWN, small, small, ppu => MenuArt.Step(false, ppu));
        yield return new ArtEntry(family, VOLUME_UP, small, small, ppu => MenuArt.Step(true, ppu));
        // The same two constants size the entry and the painted button, which keeps the two in
        // agreement.
        yield return new ArtEntry(family, RESUME, ResumeWidth, ResumeHeight, ppu => ButtonArt.Button(ResumeWidth, ResumeHeight, 0x4FC36B, ppu));
        yield return new ArtEntry(family, RESET, ResetWidth, ResetHeight, ppu => ButtonArt.Button(ResetWidth, ResetHeight, 0xEF6A5A, ppu));
        yield return new ArtEntry(family, SPEAKER, 0.5f, 0.44f, MenuArt.Speaker);
        for (int i = 0; i < VOLUME_STEPS; i++)
        {
            // The painter may run after the loop has moved on, and a for loop shares one variable
            // between its passes. Without this copy, painters run after the loop would all see i =
            // 10.
            int step = i;
            yield return new ArtEntry(family, Bar(step), MenuArt.BarWidth, MenuArt.BarHeight, ppu => MenuArt.Bar(step, VOLUME_STEPS, ppu));
        }
        foreach (var look in Enum.GetValues<SwitchLook>())
        {
            var l = look;
            yield return new ArtEntry(family, Switch(l), MenuArt.SwitchWidth, MenuArt.SwitchHeight, ppu => MenuArt.Switch(l, ppu));
        }
        yield return new ArtEntry(family, REGION_BOARD, SignArt.RegionWidth, SignArt.RegionHeight, SignArt.RegionBoard);
        yield return new ArtEntry(family, CONGRATS_BOARD, SignArt.CongratsWidth, SignArt.CongratsHeight, SignArt.CongratsBoard);
        yield return new ArtEntry(family, TIPS_BOARD, TipsWidth + 1.1f, TipsHeight,
            ppu => MenuArt.Board(TipsWidth, TipsHeight, MenuArt.PauseRibbon, true, ppu));
        yield return new ArtEntry(family, TIP_BANNER, TipArt.BannerWidth, TipArt.BannerHeight, TipArt.Banner);
        foreach (var id in TipArt.Pictures)
        {
            // Tip pictures go under the family "tips" instead of "overlays", with "tip_" put
            // before the id from TipArt.Pictures.
            var tip = id;
            yield return new ArtEntry("tips", "tip_" + tip, TipArt.Width, TipArt.Height, ppu => TipArt.Paint(tip, ppu));
        }
        yield return new ArtEntry(family, TROPHY, SignArt.TrophySize, SignArt.TrophySize, SignArt.Trophy);
    }
}
