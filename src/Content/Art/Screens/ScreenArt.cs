/*
 * Lists the pictures of the boot, title and regions screens as catalogue entries, each pairing a
 * family, a name and a size with a painter. Nothing is painted while Entries is enumerated: an
 * entry only holds a delegate that paints when it is called with a pixels-per-unit value. The
 * string constants and the small name helpers build the names under which the entries are listed,
 * so code that looks a picture up should take its name from the same place. The drawing itself
 * lives in the painter classes, such as TitleArt and TabArt.
 */
namespace PandaPipes.Content.Art;

/// <summary>The catalogue entries of the boot, title and regions screens' art (family "screens").</summary>
public static class ScreenArt
{
    public const string TITLE = "title";
    public const string LOCK = "lock";
    public const string REGION_VEIL = "region_veil";
    public const string POPUP = "popup_panel";
    public const string POPUP_WARNING = "popup_panel_warning";
    public const string CONSENT = "consent_panel";
    public const string YES = "button_yes";
    public const string NO = "button_no";
    public const string LEAVE = "button_leave";
    public const string PLAY = "button_play";
    public const string PRACTICE = "button_practice";
    public const string WIDE = "button_wide";
    public const string LINK = "button_link";
    public const string ICON = "icon";
    /// <summary>
    /// Each of these sizes is used twice in Entries, once for the entry and once inside its
    /// painter, so the listed size and the painted size change together.
    /// </summary>
    public const float PlayWidth = 2.3f, PlayHeight = 0.78f;
    public const float PracticeWidth = 1.9f, PracticeHeight = 0.6f;
    public const float WideWidth = 2.0f, WideHeight = 0.62f;

    /// <summary>
    /// The number goes into the name unchecked: RegionCard(2) gives "region_card_2", but only 0 to
    /// 3 are listed by Entries, so RegionCard(4) names no entry here.
    /// </summary>
    public static string RegionCard(int region) => $"region_card_{region}";
    /// <summary>
    /// Tab(1, true) gives "tab_1_on"; Entries lists difficulties 0 to 2 in both states, six tabs in
    /// all.
    /// </summary>
    public static string Tab(int difficulty, bool chosen) => $"tab_{difficulty}_{(chosen ? "on" : "off")}";
    public static string Profile(bool signedIn) => $"button_profile_{(signedIn ? "on" : "off")}";
    public static string CloudBank(int variant) => $"cloud_bank_{variant}";

    public static IEnumerable<ArtEntry> Entries()
    {
        yield return new ArtEntry("screens", TITLE, TitleArt.Width, TitleArt.Height, TitleArt.Title);
        for (int r = 0; r < 4; r++)
        {
            // A for loop has one variable for all its rounds, and the painter runs later. Without
            // this copy a painter called after the loop would see r as 4, under a name that was
            // built with the right number.
            int region = r;
            yield return new ArtEntry("screens", RegionCard(region), RegionCardArt.PaintedWidth, RegionCardArt.PaintedHeight, ppu => RegionCardArt.Card(region, ppu));
        }
        yield return new ArtEntry("screens", REGION_VEIL, RegionCardArt.WindowWidth, RegionCardArt.WindowHeight, RegionCardArt.LockedVeil);
        yield return new ArtEntry("screens", LOCK, LockArt.Width, LockArt.Height, LockArt.Lock);
        for (int d = 0; d < 3; d++)
            foreach (bool chosen in new[] { false, true })
            {
                // The copy of d is what keeps each painter on its own difficulty, since d goes on
                // counting after the entry is yielded.
                var (difficulty, on) = (d, chosen);
                yield return new ArtEntry("screens", Tab(difficulty, on), TabArt.Width, TabArt.Height, ppu => TabArt.Tab(difficulty, on, ppu));
            }
        yield return new ArtEntry("screens", POPUP, PanelArt.PopupWidth, PanelArt.PopupHeight, ppu => PanelArt.Popup(false, ppu));
        yield return new ArtEntry("screens", POPUP_WARNING, PanelArt.PopupWidth, PanelArt.PopupHeight, ppu => PanelArt.Popup(true, ppu));
        yield return new ArtEntry("screens", CONSENT, PanelArt.ConsentWidth, PanelArt.ConsentHeight, PanelArt.Consent);
        yield return new ArtEntry("screens", YES, PanelArt.RoundSize, PanelArt.RoundSize, PanelArt.Yes);
        yield return new ArtEntry("screens", NO, PanelArt.RoundSize, PanelArt.RoundSize, PanelArt.No);
        yield return new ArtEntry("screens", LEAVE, PanelArt.RoundSize, PanelArt.RoundSize, PanelArt.Leave);
        foreach (bool signedIn in new[] { false, true })
        {
            bool on = signedIn;
            yield return new ArtEntry("screens", Profile(on), PanelArt.RoundSize, PanelArt.RoundSize, ppu => PanelArt.Profile(on, ppu));
        }
        yield return new ArtEntry("screens", PLAY, PlayWidth, PlayHeight, ppu => ButtonArt.Button(PlayWidth, PlayHeight, 0x4FC36B, ppu));
        yield return new ArtEntry("screens", PRACTICE, PracticeWidth, PracticeHeight, ppu => ButtonArt.Button(PracticeWidth, PracticeHeight, 0xFFA63D, ppu));
        yield return new ArtEntry("screens", WIDE, WideWidth, WideHeight, ppu => ButtonArt.Button(WideWidth, WideHeight, 0x4FC36B, ppu));
        // Same size as the wide button, told apart by its colour and name alone.
        yield return new ArtEntry("screens", LINK, WideWidth, WideHeight, ppu => ButtonArt.Button(WideWidth, WideHeight, 0x5AA8F0, ppu));
        for (int v = 0; v < 2; v++)
        {
            int variant = v;
            // The cloud banks go into the "backgrounds" family, unlike the other entries here.
            yield return new ArtEntry("backgrounds", CloudBank(variant), CloudBankArt.Width, CloudBankArt.Height, ppu => CloudBankArt.Bank(variant, ppu));
        }
        yield return new ArtEntry("screens", ICON, IconArt.Size, IconArt.Size, IconArt.Icon);
    }
}
