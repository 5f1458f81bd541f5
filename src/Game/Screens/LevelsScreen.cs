using System.Collections;
using System.Numerics;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Audio;
using PandaPipes.Game.Overlays;
using PandaPipes.Game.Progress;
using PandaPipes.Game.UI;

namespace PandaPipes.Game.Screens;

/// <summary>
/// The levels of one region of the current difficulty as a grid of six columns, centred on the screen, with
/// neighbouring buttons tilted in alternating directions. Arrows move to the previous or next region; a locked
/// next region freezes its arrow and shows a lock.
/// </summary>
public class LevelsScreen : Screen
{
    public const int CACHE_SIZE = 50;
    public const int COLUMNS = 6;
    public const float TILT = 5f;
    /// <summary>Index of a difficulty's last region.</summary>
    public const int LAST_REGION = 3;

    public float yCenter = -0.3f;
    /// <summary>Authored: horizontal and vertical spacing of the grid.</summary>
    public Vector2 distance = new(1f, 1f);
    public Region currentRegion;
    public int rows;
    public Template levelButtonTemplate;
    public Transform buttonsTransform;
    public LevelButton[] buttons = Array.Empty<LevelButton>();
    public CommonButton buttonBack, buttonConfig, buttonStore, buttonTutorial, buttonRate;
    public CommonButton previousRegionButton, nextRegionButton;
    public SceneObject nextRegionLock;
    public StarsDisplay starsDisplay;
    public CoinsDisplay coinsDisplay;
    /// <summary>Authored: shows the region's name; its keys by region index.</summary>
    public StandardTextField regionTitle;
    public string[] regionTitleKeys = Array.Empty<string>();
    /// <summary>Authored, optional: the difficulty's title under the region's.</summary>
    public StandardTextField difficultyTitle;
    /// <summary>Authored, optional: while the next region is locked, how many stars open it.</summary>
    public StandardTextField nextRegionHint;

    // The wave and flag layouts.
    public float amplitude = 1f;
    public float buttonsInLine = 6f;
    public float separation = 0.3f;
    public float depth = 0.3f;
    public float y0 = 1f;
    public float x0 = 0.5f;
    public int columns = 6;
    public float rowDistance = 1f;
    public float phaseSpeed = 0.3f;

    protected override void Awake()
    {
        base.Awake();
        Bind(buttonBack, ScreenManager.GoToRegions);
        Bind(buttonConfig, () => OverlayContainer.OpenConfig());
        Bind(buttonStore, ScreenManager.OpenStore);
        Bind(buttonRate, OverlayContainer.OpenRate);
        Bind(buttonTutorial, ScreenManager.GoTutorial);
        Bind(previousRegionButton, PreviousRegion);
        Bind(nextRegionButton, NextRegion);
        backAction = ScreenManager.GoToRegions;
        updateStarsDisplay = RefreshDisplays;
    }

    static void Bind(CommonButton button, Action action)
    {
        if (button != null) button.action = action;
    }

    protected override void Start() => MakeButtons();

    void MakeButtons()
    {
        if (buttons.Length == CACHE_SIZE || levelButtonTemplate == null) return;
        buttons = new LevelButton[CACHE_SIZE];
        for (int i = 0; i < CACHE_SIZE; i++)
        {
            var o = Instantiate(levelButtonTemplate, buttonsTransform != null ? buttonsTransform : transform);
            o.SetActive(false);
            buttons[i] = o.GetComponent<LevelButton>();
        }
    }

    public override void Open()
    {
        base.Open();
        StartCoroutine(Opening());
    }

    IEnumerator Opening()
    {
        yield return null;
        // Before any region was entered (a world without backgrounds), the first region stands in.
        OpenRegion(Region.currentIndex >= 0 ? LevelManager.region : LevelManager.regions[0]);
        UpdateStarsDisplay();
        WorldBackground.carvingIsVisible = false;
    }

    public void OpenRegion(Region region)
    {
        MakeButtons();
        currentRegion = region;
        SoundMaker.PrepareRegion(region.index);
        if (BackgroundSwitcher.Instance != null) BackgroundSwitcher.Instance.LoadRegionBackground(region.index);
        AddButtons();
        int index = region.index;
        if (buttonTutorial != null) buttonTutorial.sceneObject.SetActive(index == 0);
        if (previousRegionButton != null) previousRegionButton.sceneObject.SetActive(index != 0);
        if (nextRegionButton != null)
        {
            bool shown = index < LAST_REGION;
            nextRegionButton.sceneObject.SetActive(shown);
            if (shown)
            {
                var next = region.nextRegion;
                bool locked = next == null || !next.unlocked;
                // The arrow to the next region may be tapped at any moment.
                if (!locked) SoundMaker.PrepareRegion(next.index);
                nextRegionButton.frozen = locked;
                if (nextRegionLock != null) nextRegionLock.SetActive(locked);
            }
        }
        if (regionTitle != null && index >= 0 && index < regionTitleKeys.Length) regionTitle.UpdateLabel(regionTitleKeys[index]);
        if (difficultyTitle != null && region.difficulty != null) difficultyTitle.UpdateLabel(region.difficulty.titleKey);
        ShowNextRegionHint(region);
    }

    void ShowNextRegionHint(Region region)
    {
        if (nextRegionHint == null) return;
        var next = region.index < LAST_REGION ? region.nextRegion : null;
        bool shown = next != null && !next.unlocked;
        nextRegionHint.sceneObject.SetActive(shown);
        if (!shown) return;
        int needed = next.starsNeeded;
        nextRegionHint.useSpecialKey = true;
        nextRegionHint.keyMaker = () => string.Format(System.Globalization.CultureInfo.InvariantCulture, TextManager.GetText(TextKeys.STARS_TO_OPEN), needed);
        nextRegionHint.UpdateLabel();
    }

    void AddButtons()
    {
        for (int i = 0; i < buttons.Length; i++) buttons[i].sceneObject.SetActive(false);
        var levels = currentRegion.levels;
        rows = (int)MathF.Ceiling(levels.Length / (float)COLUMNS);
        for (int i = 0; i < levels.Length && i < buttons.Length; i++)
        {
            AddButton(i, levels[i]);
            buttons[i].SetStatus(levels[i].currentPlayStatus);
        }
    }

    void AddButton(int index, LevelBase level)
    {
        var button = buttons[index];
        button.sceneObject.SetActive(true);
        button.level = level;
        button.screen = this;
        button.transform.SetParent(buttonsTransform != null ? buttonsTransform : transform, false);
        button.ResetMotion();
        button.transform.localPosition = indexToVector3(index);
        button.transform.localRotation = TiltOf(index);
    }

    /// <summary>The shown button of level <paramref name="levelIndex"/> (0 is the region's first), or none.</summary>
    public LevelButton ButtonOf(int levelIndex)
    {
        foreach (var b in buttons)
            if (b != null && b.sceneObject.activeSelf && b.level != null && b.level.index == levelIndex) return b;
        return null;
    }

    public void ChangeRegion(int diff) =>
        OpenRegion(AllRegions.GetRegion(Difficulty.currentIndex, currentRegion.index + diff));

    public void PreviousRegion() => ChangeRegion(-1);

    public void NextRegion() => ChangeRegion(1);

    public void ButtonPressed(LevelButton button)
    {
        foreach (var other in buttons)
            if (other != null && other != button) other.MoveAwayFrom(button);
    }

    /// <summary>Grid place of button <paramref name="index"/>: row 0 on top, the columns and rows centred.</summary>
    public Vector3 indexToVector3(int index)
    {
        int row = index / COLUMNS, col = index % COLUMNS;
        return new Vector3((col - 2.5f) * distance.X, yCenter + distance.Y * ((rows - 1) * 0.5f - row), 0f);
    }

    /// <summary>+5° where row plus index is even, −5° where odd: a checkerboard of tilts.</summary>
    public float TiltOf(int index)
    {
        int row = index / COLUMNS;
        return (row + index) % 2 == 0 ? TILT : -TILT;
    }

    public Vector3 indexToVector3Wave(int index)
    {
        float a = index * (MathF.PI / buttonsInLine);
        return new Vector3(amplitude * PingPong(a, MathF.PI) + x0, y0 - a * separation - depth * MathF.Sin(2f * a), 0f);
    }

    public Vector3 indexToVectorFlag(int index)
    {
        int col = index % columns;
        return new Vector3(col * separation + x0,
            y0 + amplitude * MathF.Cos(col * phaseSpeed * MathF.PI) + MathF.Floor(index / (float)columns) * rowDistance, 0f);
    }

    static float PingPong(float t, float length)
    {
        float m = t % (2f * length);
        return m <= length ? m : 2f * length - m;
    }

    void RefreshDisplays()
    {
        if (starsDisplay != null) starsDisplay.UpdateValue();
        foreach (var b in buttons)
            if (b != null && b.sceneObject.activeSelf && b.level != null) b.SetStatus(b.level.currentPlayStatus);
        if (coinsDisplay != null) coinsDisplay.UpdateValue();
    }
}
