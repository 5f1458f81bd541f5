using System.Globalization;
using PandaPipes.Engine.Scene;
using PandaPipes.Engine.Timing;
using PandaPipes.Game.UI;

namespace PandaPipes.Game.Overlays;

/// <summary>
/// A full-screen card of the local ads: an interstitial that can be closed after a few seconds, or a rewarded
/// card that counts down to its reward and can be skipped (a skip is not a finished watch). It tells
/// <see cref="closed"/> once, with whether it was watched to the end.
/// </summary>
public class AdCard : Overlay
{
    public const float CLOSABLE_AFTER = 3f;
    public const float REWARD_SECONDS = 5f;

    public bool rewarded;
    public CommonButton buttonClose, buttonSkip;
    public StandardTextField countdown;
    /// <summary>One group of pictures and texts per <see cref="AdFeature"/>; the shown one is active.</summary>
    public SceneObject[] features = Array.Empty<SceneObject>();
    /// <summary>The name and the picture of the region a region card shows, with the pictures by region index.</summary>
    public StandardTextField regionName;
    public Engine.Rendering.SpriteRenderer regionPicture;
    public Engine.Rendering.Sprite[] regionPictures = Array.Empty<Engine.Rendering.Sprite>();
    public Action<bool> closed;

    float _elapsed;
    bool _done;

    public AdFeature feature { get; private set; }
    public float elapsed => _elapsed;
    public bool closable => !rewarded && _elapsed >= CLOSABLE_AFTER;
    public int secondsLeft => (int)MathF.Ceiling(Math.Max(0f, (rewarded ? REWARD_SECONDS : CLOSABLE_AFTER) - _elapsed));

    protected override void Awake()
    {
        base.Awake();
        if (buttonClose != null) buttonClose.action = Close;
        if (buttonSkip != null) buttonSkip.action = Skip;
        if (countdown != null)
        {
            countdown.useSpecialKey = true;
            countdown.keyMaker = CountdownText;
        }
        backAction = () =>
        {
            if (rewarded) Skip();
            else Close();
        };
        ShowButtons();
    }

    /// <summary>Shows <paramref name="shown"/>; a region card shows the region of index <paramref name="region"/>.</summary>
    public void Show(AdFeature shown, int region = -1)
    {
        feature = shown;
        // All off first: the shown group wakes afresh and puts its poster on.
        foreach (var f in features) if (f != null) f.SetActive(false);
        if ((int)shown < features.Length && features[(int)shown] != null) features[(int)shown].SetActive(true);
        bool known = region >= 0 && region < TextKeys.REGION_NAMES.Length;
        if (regionName != null) regionName.key = known ? TextKeys.REGION_NAMES[region] : "";
        if (regionPicture != null && region >= 0 && region < regionPictures.Length) regionPicture.sprite = regionPictures[region];
        StandardTextField.UpdateAllLabels();
    }

    string CountdownText()
    {
        var n = secondsLeft.ToString(CultureInfo.InvariantCulture);
        return rewarded ? TextManager.GetText(TextKeys.REWARD_IN, n) : TextManager.GetText(TextKeys.AD_CLOSE_IN, n);
    }

    protected override void Update()
    {
        if (_done) return;
        int before = secondsLeft;
        _elapsed += Time.unscaledDeltaTime;
        if (secondsLeft != before && countdown != null) countdown.UpdateLabel();
        ShowButtons();
        if (rewarded && _elapsed >= REWARD_SECONDS) Finish(true);
    }

    void ShowButtons()
    {
        if (buttonClose != null) buttonClose.sceneObject.SetActive(closable);
        if (buttonSkip != null) buttonSkip.sceneObject.SetActive(rewarded);
        if (countdown != null) countdown.sceneObject.SetActive(rewarded || !closable);
    }

    /// <summary>The close button of an interstitial: nothing until it may be closed.</summary>
    public new void Close()
    {
        if (closable) Finish(true);
    }

    /// <summary>Leaves a rewarded card before its end: no reward.</summary>
    public void Skip()
    {
        if (rewarded) Finish(false);
    }

    void Finish(bool finished)
    {
        if (_done) return;
        _done = true;
        if (OverlayContainer.current != null && OverlayContainer.current.overlays.Contains(this)) OverlayContainer.current.Remove(this);
        else Destroy(sceneObject);
        closed?.Invoke(finished);
    }
}
