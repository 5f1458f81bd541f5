using System.Collections;
using System.Globalization;
using PandaPipes.Engine.Coroutines;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Audio;
using PandaPipes.Game.Overlays;
using PandaPipes.Game.Play;
using PandaPipes.Game.Progress;
using PandaPipes.Game.UI;

namespace PandaPipes.Game.Screens;

/// <summary>
/// The result of the attempt that just ended: the win or lose panel and sign, the time, a marker for each star
/// condition met, the stars lighting one by one with the star total and the coins counting up, and the buttons
/// to go on, retry, choose a level or leave. It waits for the player.
/// </summary>
public class StatsScreen : Screen
{
    public static readonly Color MARKER_HIDDEN = new(1f, 1f, 1f, 0f);
    /// <summary>The attempt was won.</summary>
    public static bool victory { get => ScreenFlow.current.victory; set => ScreenFlow.current.victory = value; }
    /// <summary>The won level had not been passed before.</summary>
    public static bool firstTime { get => ScreenFlow.current.firstTime; set => ScreenFlow.current.firstTime = value; }
    /// <summary>The congratulation the last result asked for.</summary>
    public static CongratsMode congratulationsMode { get => ScreenFlow.current.congratulationsMode; set => ScreenFlow.current.congratulationsMode = value; }

    /// <summary>Seconds between two star-condition markers.</summary>
    public float timeBetweenMarkers = 0.4f;
    public Stars stars;
    public JumperText coinsDisplay;
    public StandardTextField timeLabel;
    public SpriteRenderer starMarker, heartMarker, birdMarker;
    public CommonButton buttonContinue, buttonMenu, buttonConfig, buttonLevels, buttonStore, buttonTryAgain, buttonTryAgain2;
    /// <summary>Seconds after the stars start until the music check.</summary>
    public float startMusicTime = 5f;
    public StandardTextField sign1;
    public SceneObject panelWin, panelLose;
    public Color winColor = Color.white, loseColor = Color.white;
    public bool buttonsAreAble = true;
    public bool newRegionAvailable;
    public int lastRegionNow;
    /// <summary>Parallax of the screen's items: they drift a little with the carving behind them.</summary>
    public ParallaxModifier itemsParallax;
    /// <summary>Authored, optional: a line shown on the panel while a newly opened region waits for its sign.</summary>
    public StandardTextField newRegionLine;

    Coroutine _sequence;
    int _coinsBefore;
    bool _shown;

    public const string TIME_FORMAT = "{0}:{1}";

    protected override void Start()
    {
        Bind(buttonContinue, NextLevel);
        Bind(buttonTryAgain, ScreenManager.GoToGame);
        Bind(buttonTryAgain2, ScreenManager.GoToGame);
        Bind(buttonMenu, ScreenManager.GoToSplash);
        Bind(buttonLevels, ScreenManager.GoToLevels);
        Bind(buttonStore, ScreenManager.OpenStore);
        Bind(buttonConfig, () => OverlayContainer.OpenConfig());
        foreach (var button in GetComponentsInChildren<CommonButton>(true)) button.ableCall = () => buttonsAreAble;
        backAction = ScreenManager.GoToLevels;
    }

    static CommonButton Shown(CommonButton button) => button != null && button.sceneObject.activeInHierarchy ? button : null;

    static void Bind(CommonButton button, Action action)
    {
        if (button != null) button.action = action;
    }

    public override void Open()
    {
        base.Open();
        // A new result: nothing of it is shown yet, and none of its coins handed out.
        _shown = false;
        _coinsBefore = GamePrefs.Coins;
        if (itemsParallax == null) return;
        var carving = WorldBackground.current == null ? null : WorldBackground.current.carving;
        var holder = carving == null ? null : carving.GetComponentInParent<ParallaxModifier>();
        itemsParallax.factor = holder == null ? 0f : MathF.Sqrt(holder.factor);
    }

    public override void StartScreen()
    {
        _sequence = StartCoroutine(ResultSequence());
    }

    /// <summary>The markers, the coin rewards and the stars have all been shown.</summary>
    public bool resultShown => _shown && (stars == null || !stars.showing);

    /// <summary>Stars lit on the screen.</summary>
    public int starsShown => stars == null ? 0 : stars.lit;

    /// <summary>Coins handed out by this result so far.</summary>
    public int coinsEarned => GamePrefs.Coins - _coinsBefore;

    IEnumerator ResultSequence()
    {
        foreach (var marker in markers)
            if (marker != null) marker.color = MARKER_HIDDEN;
        buttonsAreAble = true;
        CheckNewRegion();
        CheckCongratulations();
        ShowTime();
        updateStarsDisplay = UpdateCoins;
        yield return null;

        if (stars != null) stars.Open();
        WorldBackground.carvingIsVisible = true;
        if (panelLose != null) panelLose.SetActive(!victory);
        if (panelWin != null) panelWin.SetActive(victory);
        defaultButton = victory ? buttonContinue : Shown(buttonTryAgain2) ?? buttonTryAgain;
        ShowSign();
        yield return null;

        StartCoroutine(MarkerSequence());
        if (newRegionAvailable)
        {
            StartCoroutine(NewRegionSequence());
            GamePrefs.UnlockLevel(Difficulty.currentIndex, lastRegionNow, 0);
        }
        else if (congratulationsMode != CongratsMode.no) StartCoroutine(CongratulationsSequence());
        yield return Wait.Seconds(startMusicTime);

        if (Level.current == null) MusicBackground.PlaySecond();
        _sequence = null;
    }

    SpriteRenderer[] markers => new[] { starMarker, heartMarker, birdMarker };

    /// <summary>The star conditions in the order of the stars: beating the snail, keeping the hearts, no hint.</summary>
    public static bool[] resultFlags => new[] { PlayData.snailStar, PlayData.heartStar, PlayData.birdStar };

    void CheckNewRegion()
    {
        int before = Difficulty.StarsToLastRegionUnlockedIndex(Stars.previousStars);
        lastRegionNow = Difficulty.StarsToLastRegionUnlockedIndex(Difficulty.current.stars);
        newRegionAvailable = before < lastRegionNow;
        if (newRegionAvailable) buttonsAreAble = false;
        if (newRegionLine != null) newRegionLine.sceneObject.SetActive(newRegionAvailable);
    }

    void CheckCongratulations()
    {
        congratulationsMode = CongratsMode.no;
        // A loss keeps the last win's first-time flag: only a win can finish a difficulty.
        if (victory && firstTime && Difficulty.current.allLevelsArePassed)
            congratulationsMode = AllRegions.allDifficultiesArePassed ? CongratsMode.all : CongratsMode.difficulty;
        Congratulations.currentMode = congratulationsMode;
        if (congratulationsMode != CongratsMode.no) buttonsAreAble = false;
    }

    void ShowSign()
    {
        if (sign1 == null) return;
        sign1.color = victory ? winColor : loseColor;
        sign1.UpdateLabel(victory ? TextKeys.YOU_WIN : TextKeys.TRY_AGAIN);
    }

    void ShowTime()
    {
        if (timeLabel != null) timeLabel.text = TimeText(Level.time);
    }

    /// <summary>Minutes without a leading zero, a colon, two-digit seconds: 65.7 s is 1:05.</summary>
    public static string TimeText(float seconds)
    {
        int t = (int)seconds;
        int minutes = (int)(t * 0.016666668f);
        int s = t % 60;
        string twoDigits = s < 10 ? "0" + s.ToString(CultureInfo.InvariantCulture) : s.ToString(CultureInfo.InvariantCulture);
        return string.Format(CultureInfo.InvariantCulture, TIME_FORMAT, minutes, twoDigits);
    }

    IEnumerator MarkerSequence()
    {
        var flags = resultFlags;
        var list = markers;
        for (int i = 0; i < list.Length; i++)
        {
            if (!flags[i]) continue;
            if (list[i] != null) list[i].color = Color.white;
            yield return Wait.Seconds(timeBetweenMarkers);
        }
        yield return Wait.Seconds(0.1f);
        if (victory && stars != null)
        {
            stars.MakeCoinsJump();
            if (firstTime) stars.MakeCoinsJump();
        }
        if (stars != null) stars.currentStars = flags;
        _shown = true;
    }

    IEnumerator NewRegionSequence()
    {
        yield return Wait.Seconds(1.5f);
        OverlayContainer.OpenNewRegionSign();
        // The sign says it now: the panel's line that waited for it goes, so the news is not written twice.
        if (newRegionLine != null) newRegionLine.sceneObject.SetActive(false);
        buttonsAreAble = true;
        yield return Wait.Seconds(3f);
    }

    IEnumerator CongratulationsSequence()
    {
        yield return Wait.Seconds(1.5f);
        OverlayContainer.OpenCongratulations();
        buttonsAreAble = true;
    }

    public void NextLevel()
    {
        if (stars != null) stars.StopShow();
        buttonsAreAble = false;
        ScreenManager.NextLevel();
    }

    void UpdateCoins()
    {
        if (coinsDisplay == null) return;
        if (coinsDisplay.number < GamePrefs.Coins) coinsDisplay.Sparkle();
        coinsDisplay.number = GamePrefs.Coins;
    }
}
