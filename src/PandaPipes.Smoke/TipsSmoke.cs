using System.Collections;
using System.Numerics;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Overlays;
using PandaPipes.Game.Play;
using static PandaPipes.Smoke.LevelSmoke;

namespace PandaPipes.Smoke;

/// <summary>
/// Tips in a level: the snail's tip unlocked as it is in play slides in as a card and goes; then the help button
/// opens the slide show of the level's tips, which Escape closes.
/// </summary>
public static class TipsSmoke
{
    static IEnumerator Click(SmokeDriver d, Component c)
    {
        var at = c.transform.position;
        yield return d.Click(new Vector2(at.X, at.Y));
    }

    public static IEnumerator CardAndHelp(SmokeDriver d)
    {
        var tips = AllTips.current;
        if (!d.Check(tips != null && tips.snailTip != null && Level.gui != null, "the game has no tip catalogue or no level")) yield break;
        // Whatever the level showed at its start has gone by now.
        yield return WaitUntil(() => TipCard.current == null && TipCard.pending.Count == 0, 40f);
        AllTips.SetTipSeen(tips.snailTip.index, false);
        TipCard.Trigger(tips.snailTip);
        yield return WaitUntil(() => TipCard.current != null && TipCard.current.mover != null
            && MathF.Abs(TipCard.current.mover.transform.localPosition.Y - TipCard.SHOWN_Y) < 0.01f, 3f);
        var card = TipCard.current;
        if (!d.Check(card != null && card.tip == tips.snailTip, "the snail's tip did not slide in as a card")) yield break;
        yield return d.Screenshot("tip-card");
        yield return WaitUntil(() => TipCard.current == null, card.timeToHide + 3f);
        if (!d.Check(TipCard.current == null && tips.snailTip.seen, "the tip card did not leave, seen")) yield break;

        yield return Click(d, Level.gui.helpButton);
        yield return WaitUntil(() => OverlayContainer.currentOverlay is Tutorial, 2f);
        var show = OverlayContainer.currentOverlay as Tutorial;
        if (!d.Check(show != null && show.currentTip != null, "the help button did not open the tips")) yield break;
        yield return d.WaitSeconds(0.3f);
        yield return d.Screenshot("tips");
        if (Tutorial.tips.Length > 1)
        {
            yield return Click(d, show.buttonNext);
            // The button answers a moment after the release, however quick the frames are.
            yield return WaitUntil(() => show.slideIndex == 1, 2f);
            if (!d.Check(show.slideIndex == 1, "next did not show the second tip")) yield break;
        }
        yield return GameSmoke.PressEscape(d);
        if (!d.Check(OverlayContainer.currentOverlay == null, "Escape did not close the tips")) yield break;
        if (Level.current != null) Level.current.collidersEnabled = true;
    }
}
