/*
 * Runs the region-choosing screen on a fixed pool of region buttons that is filled once and reused
 * at each opening. Open lays out as many pooled buttons as there are regions, then selects the tab
 * of the current difficulty. Selecting a tab sets Difficulty.current and invokes
 * updateStarsDisplay, which Open has pointed at Refresh, so the opening and later tab taps fill in
 * the buttons by the same path. Close puts the buttons back to inactive.
 */
using System.Numerics;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Audio;
using PandaPipes.Game.Overlays;
using PandaPipes.Game.Progress;
using PandaPipes.Game.UI;

namespace PandaPipes.Game.Screens;

/// <summary>
/// The regions of one difficulty in a row, each with its stars, its passed levels and, while locked, the stars it
/// needs; one tab per difficulty switches the row to that difficulty's regions.
/// </summary>
public class RegionsScreen : Screen
{
    public const int CACHE_SIZE = 30;

    /// <summary>Horizontal spacing of the region buttons.</summary>
    public float distance = 1.4f;
    public CommonButton buttonMenu, buttonConfig, buttonStore, buttonRate;
    public Transform container;
    public Template regionButtonTemplate;
    public RegionButton[] buttons = Array.Empty<RegionButton>();
    public DifficultyTab[] diffTabs = Array.Empty<DifficultyTab>();
    public StarsDisplay starsDisplay;
    public CoinsDisplay coinsDisplay;
    public readonly List<RegionButton> m_cacheRegionButtons = new();

    protected override void Awake()
    {
        base.Awake();
        if (buttonMenu != null) buttonMenu.action = ScreenManager.GoToSplash;
        if (buttonConfig != null) buttonConfig.action = () => OverlayContainer.OpenConfig();
        if (buttonRate != null) buttonRate.action = OverlayContainer.OpenRate;
        if (buttonStore != null) buttonStore.action = ScreenManager.OpenStore;
        diffTabs = GetComponentsInChildren<DifficultyTab>(true);
        foreach (var tab in diffTabs) tab.screen = this;
        backAction = ScreenManager.GoToSplash;
    }

    protected override void Start() => FillCache();

    void FillCache()
    {
        // Both Start and Open call this, in either order; a filled pool makes the later call do
        // nothing.
        if (m_cacheRegionButtons.Count > 0 || regionButtonTemplate == null) return;
        for (int i = 0; i < CACHE_SIZE; i++)
        {
            var b = Instantiate(regionButtonTemplate, container != null ? container : transform).GetComponent<RegionButton>();
            b.sceneObject.SetActive(false);
            m_cacheRegionButtons.Add(b);
        }
    }

    public override void Open()
    {
        base.Open();
        // Opened before its first frame (at boot), the screen makes its buttons now.
        FillCache();
        WorldBackground.carvingIsVisible = false;
        var all = AllRegions.current;
        foreach (var d in all.difficulties) d.UpdateStarsNumber();
        // Tabs and difficulties are paired by position, so the order of the tabs in the hierarchy
        // matters; a surplus on either side is left alone.
        for (int i = 0; i < diffTabs.Length && i < all.difficulties.Length; i++) diffTabs[i].Show(all.difficulties[i]);
        PlaceButtons();
        // Must be set, and the buttons placed, before TabTapped, which fills the row through this
        // delegate.
        updateStarsDisplay = Refresh;
        TabTapped(Difficulty.currentIndex);
    }

    void PlaceButtons()
    {
        // Regions beyond the pool's size get no button.
        int n = Math.Min(LevelManager.regions.Length, m_cacheRegionButtons.Count);
        buttons = new RegionButton[n];
        for (int i = 0; i < n; i++)
        {
            var b = m_cacheRegionButtons[i];
            b.sceneObject.SetActive(true);
            if (container != null) b.transform.SetParent(container, false);
            // Centres the row on the container: with four regions and a distance of 1.4, the
            // buttons stand at x = -2.1, -0.7, 0.7 and 2.1.
            b.transform.localPosition = new Vector3(distance * (i - (n - 1) * 0.5f), 0f, 0f);
            b.action = ScreenManager.GoToLevels;
            b.screen = this;
            buttons[i] = b;
        }
    }

    public void TabTapped(int index)
    {
        if (index < 0 || index >= diffTabs.Length) return;
        // Changed before the refresh below, which reads LevelManager.regions anew.
        if (diffTabs[index].difficulty != null) Difficulty.current = diffTabs[index].difficulty;
        foreach (var tab in diffTabs) tab.selected = false;
        diffTabs[index].selected = true;
        updateStarsDisplay?.Invoke();
    }

    void Refresh()
    {
        if (starsDisplay != null) starsDisplay.UpdateValue();
        var regions = LevelManager.regions;
        // The row is laid out only in Open, so both lengths are checked in case the regions now
        // listed differ in number.
        for (int i = 0; i < buttons.Length && i < regions.Length; i++) buttons[i].UpdateStatus(regions[i]);
        // Whichever open region the player taps, its sounds are being got ready while they choose.
        for (int i = 0; i < regions.Length; i++)
            if (regions[i].unlocked) SoundMaker.PrepareRegion(i);
        if (coinsDisplay != null) coinsDisplay.UpdateValue();
    }

    public override void Close()
    {
        base.Close();
        // The next opening activates only the buttons it needs, so none may stay active from a
        // longer row.
        foreach (var b in buttons) b.sceneObject.SetActive(false);
    }
}
