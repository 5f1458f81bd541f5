using System.Collections;
using PandaPipes.Engine.Coroutines;
using PandaPipes.Engine.Platform;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Progress;
using PandaPipes.Game.UI;

namespace PandaPipes.Game.Overlays;

/// <summary>
/// The sign for a finished difficulty or the whole game: the board comes down into view and rests; two seconds
/// later its OK button sends it on along the same curve while it fades out. A second button opens the maker's
/// other games in the application store.
/// </summary>
public class Congratulations : CelebrationSign
{
    /// <summary>Set by the results screen's check before it opens the sign.</summary>
    public static CongratsMode currentMode { get => OverlayState.current.currentMode; set => OverlayState.current.currentMode = value; }
    /// <summary>Seconds the board rests before OK answers.</summary>
    public const float OK_DELAY = 2f;

    public StandardTextField text1, text2;
    public CommonButton okButton, googleButton;
    public bool okButtonIsAble;
    public string difficultyString1 = "", difficultyString2 = "", allString1 = "", allString2 = "";
    /// <summary>Text key of each difficulty's name, by difficulty index.</summary>
    public string[] diffStrings = Array.Empty<string>();
    public Action updateFunction;

    bool _stepping = true;

    protected override void Awake()
    {
        base.Awake();
        amplitude = -y0;
        updateFunction = BringIn;
        okButtonIsAble = false;
        if (okButton != null) okButton.ableCall = () => okButtonIsAble;
    }

    protected override void Start()
    {
        base.Start();
        UpdateCongratulationsStrings();
        if (okButton != null) okButton.action = OK;
        if (googleButton != null) googleButton.action = GoToGooglePlay;
        ShowMoreGamesOnlyWithAPage();
    }

    // Where the game has no page of other games to open, the board has its OK button alone, in the middle.
    void ShowMoreGamesOnlyWithAPage()
    {
        if (googleButton == null || !string.IsNullOrEmpty(OverlayContainer.moreGamesPage)) return;
        googleButton.sceneObject.SetActive(false);
        if (okButton == null) return;
        var p = okButton.transform.localPosition;
        okButton.transform.localPosition = new System.Numerics.Vector3(0f, p.Y, p.Z);
    }

    protected override void FixedUpdate()
    {
        if (_stepping) updateFunction?.Invoke();
    }

    public void BringIn()
    {
        MoveSign();
        if (phase < MathF.PI / 2f) return;
        _stepping = false;
        StartCoroutine(AbleAfterDelay());
    }

    IEnumerator AbleAfterDelay()
    {
        yield return Wait.Seconds(OK_DELAY);
        okButtonIsAble = true;
    }

    public void OK()
    {
        updateFunction = MoveSign;
        _stepping = true;
        FadeAndClose();
        okButtonIsAble = false;
    }

    public void GoToGooglePlay()
    {
        if (!string.IsNullOrEmpty(OverlayContainer.moreGamesPage)) Application.OpenURL(OverlayContainer.moreGamesPage);
    }

    public void UpdateCongratulationsStrings()
    {
        if (currentMode == CongratsMode.difficulty)
        {
            int d = Difficulty.currentIndex;
            string name = d >= 0 && d < diffStrings.Length ? TextManager.GetText(diffStrings[d]) : "";
            SetText(text1, TextManager.GetText(difficultyString1, name));
            SetText(text2, TextManager.GetText(difficultyString2));
            return;
        }
        SetText(text1, TextManager.GetText(allString1));
        SetText(text2, TextManager.GetText(allString2));
    }

    // The lines are made of keys with replacements: a later refresh of every label must not overwrite them.
    static void SetText(StandardTextField field, string text)
    {
        if (field == null) return;
        field.key = "";
        field.text = text;
    }
}
