using System.Collections;
using System.Numerics;
using PandaPipes.Engine.Coroutines;
using PandaPipes.Engine.Platform;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Play;
using PandaPipes.Game.UI;
using PandaPipes.Game.Util;

namespace PandaPipes.Game.Overlays;

/// <summary>
/// The in-game tip card: it slides down over the level, shows one tip's texts for the tip's time and goes up
/// again, without stopping play. Tips wait in <see cref="pending"/> and are shown one card at a time, oldest first.
/// </summary>
public class TipCard : Component
{
    /// <summary>Seconds between the card's making and its sliding in.</summary>
    public const float SHOW_DELAY = 0.2f;
    public const string CARD_LOG = "Tip card: ", CARD_GONE_LOG = "Tip card gone: ";
    /// <summary>Local y the card rests at while it is up, and the one it leaves for.</summary>
    public const float SHOWN_Y = 0f, HIDDEN_Y = 4f;

    public static List<Tip> pending => OverlayState.current.pending;

    /// <summary>The card on display; none when no card exists.</summary>
    public static TipCard current { get => OverlayState.current.tipCard; set => OverlayState.current.tipCard = value; }

    public Transform slideContainer;
    public Transform slide;
    public BasicMover mover;
    public float timeToHide;
    /// <summary>The tip this card shows.</summary>
    public Tip tip;
    bool _left;

    /// <summary>Unlocks an unseen tip and queues it; a seen tip is left alone.</summary>
    public static void Trigger(Tip tip)
    {
        if (tip == null || tip.seen) return;
        AllTips.SetTipUnlocked(tip.index, true);
        tip.unlocked = true;
        Add(tip);
    }

    /// <summary>Queues a tip; a card is made when none is up.</summary>
    public static void Add(Tip tip)
    {
        if (tip == null) return;
        pending.Add(tip);
        if (current == null) OverlayContainer.OpenTutorial2();
    }

    protected override void Awake()
    {
        current = this;
        if (mover == null) mover = GetComponent<BasicMover>();
    }

    protected override void Start()
    {
        ReplaceSlide();
        StartCoroutine(ShowLater());
        StartCoroutine(HideLater());
    }

    IEnumerator ShowLater()
    {
        yield return Wait.Seconds(SHOW_DELAY);
        Show();
    }

    IEnumerator HideLater()
    {
        yield return Wait.Seconds(timeToHide);
        Hide();
    }

    void ReplaceSlide()
    {
        if (slide != null) Destroy(slide.sceneObject);
        slide = null;
        if (pending.Count == 0) return;
        tip = pending[0];
        pending.RemoveAt(0);
        timeToHide = tip.timeInGame;
        AllTips.SeeTip(tip.index);
        Log.Info($"{CARD_LOG}{tip.name} for {timeToHide:0.#} s");
        if (tip.card == null || slideContainer == null) return;
        slide = Instantiate(tip.card, slideContainer).transform;
        slide.localPosition = Vector3.Zero;
        // Over the level the card says its tip in words only: its pictures stay in the slide show.
        foreach (var r in slide.sceneObject.GetComponentsInChildren<SpriteRenderer>(true)) r.enabled = false;
        foreach (var d in GetComponentsInChildren<DestroyInGame>(true)) Destroy(d.sceneObject);
        foreach (var a in GetComponentsInChildren<MeshLayerAdjuster>(true)) a.layerName = "GUI";
    }

    /// <summary>The card slides in.</summary>
    public void Show()
    {
        if (mover != null) mover.TargetY = SHOWN_Y;
    }

    /// <summary>The card slides out, goes, and the help button lights up where the tips can be read again.</summary>
    public void Hide()
    {
        if (mover == null)
        {
            Leave();
            return;
        }
        mover.callback = Leave;
        mover.TargetY = HIDDEN_Y;
    }

    void Leave()
    {
        if (_left) return;
        _left = true;
        if (tip != null) Log.Info(CARD_GONE_LOG + tip.name);
        if (mover != null) mover.callback = null;
        Destroy(sceneObject);
        if (Level.gui != null) Level.gui.HighlightHelpButton();
    }

    protected override void OnDestroy()
    {
        if (current == this) current = null;
        if (pending.Count > 0) OverlayContainer.OpenTutorial2();
    }
}
