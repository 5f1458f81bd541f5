using System.Numerics;
using PandaPipes.Engine.Input;
using PandaPipes.Engine.Platform;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Play;
using PandaPipes.Game.Screens;
using PandaPipes.Game.Services;
using PandaPipes.Game.UI;

namespace PandaPipes.Game.Overlays;

/// <summary>
/// The stack of overlays over the current screen, bottom first. Opening one makes the screen and every overlay
/// under it inactive; closing the top one wakes the next. The back key goes to the top overlay's back action, or
/// to the current screen's when the stack is empty.
/// </summary>
public class OverlayContainer : Component
{
    public const string LAYER_PREFIX = "Overlay";
    /// <summary>Each overlay lies this much closer to the camera than the one under it.</summary>
    public const float DEPTH_STEP = 0.3f;
    public const float BASE_DEPTH = 9f;

    public static OverlayContainer current { get => OverlayState.current.overlayContainer; set => OverlayState.current.overlayContainer = value; }

    public Template pauseTemplate;
    public Template rateTemplate;
    public Template configTemplate;
    /// <summary>The tips slide show.</summary>
    public Template tutorialTemplate;
    public Template tutorial2Template;
    public Template newRegion;
    public Template confirmTemplate;
    public Template congratulationsTemplate;
    public Template achievementsTemplate;
    public Template questsTemplate;
    public Template savedGamesTemplate;
    /// <summary>The game's page in the application store; a setting.</summary>
    public static string storePage { get => OverlayState.current.storePage; set => OverlayState.current.storePage = value; }
    /// <summary>The application store's search for the maker's other games; a setting.</summary>
    public static string moreGamesPage { get => OverlayState.current.moreGamesPage; set => OverlayState.current.moreGamesPage = value; }
    public readonly List<Overlay> overlays = new();

    /// <summary>Told as an overlay (or the store) is about to come up over the screen.</summary>
    public static event Action adding { add => OverlayState.current.adding += value; remove => OverlayState.current.adding -= value; }

    protected override void Awake() => current = this;

    protected override void OnDestroy()
    {
        if (current == this) current = null;
    }

    protected override void Update()
    {
        if (Input.backPressed) BackFromCurrentStatus();
        else if (Input.confirmPressed) PressDefaultButton();
    }

    /// <summary>Enter or Space: the top overlay's default button, or the current screen's when no overlay is up.</summary>
    public static void PressDefaultButton()
    {
        if (ScreenManager.storeHasBackKey || ScreenManager.inTransition) return;
        var top = currentOverlay;
        var button = top != null ? top.defaultButton : Screen.current != null ? Screen.current.defaultButton : null;
        if (button != null) button.Press();
    }

    public static void BackFromCurrentStatus()
    {
        if (ScreenManager.storeHasBackKey) return;
        var top = currentOverlay;
        if (top != null) top.backAction?.Invoke();
        else if (Screen.current != null) Screen.current.backAction?.Invoke();
    }

    public static Overlay currentOverlay =>
        current == null || current.overlays.Count == 0 ? null : current.overlays[current.overlays.Count - 1];

    public Overlay OpenOverlay(Template template)
    {
        AddingOverlay();
        int n = overlays.Count;
        var overlay = Instantiate(template, transform).GetComponent<Overlay>();
        overlay.layer = LAYER_PREFIX + n.ToString(System.Globalization.CultureInfo.InvariantCulture);
        overlay.transform.localPosition = new Vector3(0f, 0f, BASE_DEPTH - DEPTH_STEP * n);
        overlays.Add(overlay);
        return overlay;
    }

    public static void AddingOverlay()
    {
        OverlayState.current.adding?.Invoke();
        if (Screen.current != null) Screen.current.isCurrent = false;
        if (current == null) return;
        foreach (var o in current.overlays)
        {
            o.enabled = false;
            o.collidersEnabled = false;
        }
    }

    public static void RemovingOverlay()
    {
        var top = currentOverlay;
        if (top != null)
        {
            top.enabled = true;
            top.collidersEnabled = true;
        }
        else if (Screen.current != null) Screen.current.isCurrent = true;
    }

    public void Close()
    {
        if (overlays.Count == 0) return;
        var top = overlays[overlays.Count - 1];
        overlays.RemoveAt(overlays.Count - 1);
        Destroy(top.sceneObject);
        RemovingOverlay();
    }

    /// <summary>Closes <paramref name="overlay"/> wherever it lies in the stack.</summary>
    public void Remove(Overlay overlay)
    {
        int i = overlays.IndexOf(overlay);
        if (i < 0) return;
        if (i == overlays.Count - 1)
        {
            Close();
            return;
        }
        overlays.RemoveAt(i);
        Destroy(overlay.sceneObject);
    }

    public static void CloseOverlay()
    {
        if (current != null) current.Close();
    }

    public static void CloseAllOverlays()
    {
        while (currentOverlay != null) CloseOverlay();
    }

    /// <summary>Asks <paramref name="key"/> (translated); <paramref name="callback"/> runs on yes.</summary>
    public static PopupConfirm OpenConfirm(Action callback, string key, bool useWarningFrame = false)
    {
        if (current == null || current.confirmTemplate == null) return null;
        var popup = (PopupConfirm)current.OpenOverlay(current.confirmTemplate);
        if (useWarningFrame) popup.UseWarningFrame();
        popup.text = key;
        popup.callbackYes = callback;
        Log.Info(PopupConfirm.QUESTION_LOG + key);
        return popup;
    }

    public static PopupConfirm OpenConfirm(Action callbackYes, Action callbackNo, string key, bool useWarningFrame = false)
    {
        var popup = OpenConfirm(callbackYes, key, useWarningFrame);
        if (popup != null) popup.callbackNo = callbackNo;
        return popup;
    }

    public static Overlay OpenConfig() => current == null ? null : current.OpenIfAuthored(current.configTemplate);

    public static void OpenPause()
    {
        if (current != null) current.OpenIfAuthored(current.pauseTemplate);
    }

    public static void OpenCongratulations()
    {
        if (current != null) current.OpenIfAuthored(current.congratulationsTemplate);
    }

    public static void OpenNewRegionSign()
    {
        if (current != null) current.OpenIfAuthored(current.newRegion);
    }

    public static AchievementsBoard OpenAchievements() => current == null ? null : current.OpenIfAuthored(current.achievementsTemplate) as AchievementsBoard;

    public static NoticeBoard OpenQuests() => current == null ? null : current.OpenIfAuthored(current.questsTemplate) as NoticeBoard;

    /// <summary>The saved-games board, answering <paramref name="selection"/>; without one the selection is closed at once.</summary>
    public static SavedGamesBoard OpenSavedGames(SavedGameSelection selection)
    {
        var board = current == null ? null : current.OpenIfAuthored(current.savedGamesTemplate) as SavedGamesBoard;
        if (board == null) selection.Close();
        else board.Show(selection);
        return board;
    }

    Overlay OpenIfAuthored(Template template) => template == null ? null : OpenOverlay(template);

    /// <summary>The game's page in the application store, in the browser.</summary>
    public static void OpenRate()
    {
        if (!string.IsNullOrEmpty(storePage)) Engine.Platform.Application.OpenURL(storePage);
    }

    /// <summary>Opens the tips slide show; nothing for an empty list. Returns the overlay, or none.</summary>
    public static Tutorial OpenTutorial(Tip[] tips)
    {
        Tutorial.tips = tips ?? Array.Empty<Tip>();
        return OpenTutorial();
    }

    public static Tutorial OpenTutorial()
    {
        if (current == null || current.tutorialTemplate == null || Tutorial.tips.Length == 0) return null;
        return (Tutorial)current.OpenOverlay(current.tutorialTemplate);
    }

    /// <summary>
    /// Makes an in-game tip card over the level, outside the stack: it changes nothing of what is active.
    /// It goes with the heads-up display, which rides under the camera at its size on screen, so the card keeps
    /// under the top bar however far the level's view zooms; without a display, with the level.
    /// Its labels are refreshed a frame later, once the card has taken its tip.
    /// </summary>
    public static TipCard OpenTutorial2()
    {
        if (current == null || current.tutorial2Template == null || Level.current == null) return null;
        var parent = Level.gui != null ? Level.gui.transform : Level.current.transform;
        var card = Instantiate(current.tutorial2Template, parent).GetComponent<TipCard>();
        card.transform.localPosition = new Vector3(0f, CARD_Y, 0f);
        current.StartCoroutine(UpdateLabelsNextFrame(card));
        return card;
    }

    /// <summary>Local y of a new tip card in the level.</summary>
    public const float CARD_Y = 3f;

    static System.Collections.IEnumerator UpdateLabelsNextFrame(TipCard card)
    {
        yield return null;
        if (card == null) yield break;
        foreach (var f in card.GetComponentsInChildren<StandardTextField>(true)) f.UpdateLabel();
    }
}
