/*
 * Covers tips from their flags to their display. AddTip extends the catalogue that PlayFixture
 * provides, and Container supplies the templates from which cards and slide shows are built, so
 * tests that open either call it first. Flags live both on the tips and in the saved record,
 * matched by position in the list, and several tests compare the two. Time passes only when a test
 * steps the harness.
 */
using System.Numerics;
using PandaPipes.Engine.Physics;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using Xunit;
using PandaPipes.Game.Overlays;
using PandaPipes.Game.Progress;
using PandaPipes.Game.UI;
using PandaPipes.Game.Util;

namespace PandaPipes.Game.Tests.Overlays;

/// <summary>The tip catalogue's flags and the record, the in-game cards' queue, and the slide show with one card.</summary>
public class TipsTests
{
    /// <summary>
    /// Flags are stored by position, so the index must be the tip's place in the list. It is taken
    /// after the append: added to a list of two, the tip gets index 2.
    /// </summary>
    static Tip AddTip(AllTips all, string name, bool byDefault = false)
    {
        var tip = new SceneObject(name, all.transform).AddComponent<Tip>();
        tip.byDefault = byDefault;
        tip.card = new Template("Card " + name, () => new SceneObject("Card " + name));
        all.list = all.list.Append(tip).ToArray();
        tip.index = all.list.Length - 1;
        return tip;
    }

    static OverlayContainer Container()
    {
        var container = new SceneObject("Overlays").AddComponent<OverlayContainer>();
        container.tutorial2Template = new Template("Tip card", () =>
        {
            var root = new SceneObject("Tip card");
            var slider = new SceneObject("Slider", root.transform);
            // The slider starts at the hidden height. The slide container is its child, so the
            // card's content moves along with it.
            slider.transform.localPosition = new Vector3(0f, TipCard.HIDDEN_Y, 0f);
            var card = root.AddComponent<TipCard>();
            card.mover = slider.AddComponent<BasicMover>();
            card.slideContainer = new SceneObject("Slide", slider.transform).transform;
            return root;
        });
        container.tutorialTemplate = new Template("Slides", () =>
        {
            var root = new SceneObject("Slides");
            // Buttons differ only in name and x; all sit at y = -0.1. The collider is kept on the
            // button because the slide show resizes it when there is a single card.
            CommonButton Button(string name, float x)
            {
                var o = new SceneObject(name, root.transform);
                o.transform.localPosition = new Vector3(x, -0.1f, 0f);
                var b = o.AddComponent<CommonButton>();
                b.col = o.AddComponent<BoxCollider2D>();
                return b;
            }
            var show = root.AddComponent<Tutorial>();
            show.buttonPrevious = Button("Previous", -3f);
            show.buttonNext = Button("Next", 3f);
            show.buttonSkip = Button("Skip", 2.5f);
            show.slideContainer = new SceneObject("Slide", root.transform).transform;
            return root;
        });
        return container;
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Trigger_queues_only_an_unseen_tip_and_unlocks_it_in_the_record(bool seen, bool queued)
    {
        var f = new PlayFixture();
        var tip = AllTips.current.snailTip;
        // Sets the flag both ways, so the unseen row does not depend on how the fixture starts.
        AllTips.SetTipSeen(tip.index, seen);
        TipCard.Trigger(tip);
        Assert.Equal(queued, TipCard.pending.Contains(tip));
        // The tip and the record are checked separately, since Trigger has to update both. For a
        // seen tip both stay locked.
        Assert.Equal(queued, tip.unlocked);
        Assert.Equal(queued, GamePrefs.GetTipUnlocked(tip.index, false));
    }

    [Fact]
    public void newUnlocked_leaves_out_a_tip_shown_by_default_even_unlocked_and_unseen()
    {
        var f = new PlayFixture();
        var always = AddTip(AllTips.current, "Always", byDefault: true);
        var plain = AddTip(AllTips.current, "Plain");
        AllTips.UnlockTip(always.index);
        AllTips.UnlockTip(plain.index);
        // Exact equality also shows that none of the fixture's own tips counts as newly unlocked.
        Assert.Equal(new[] { plain }, AllTips.newUnlocked);
        Assert.Contains(always, AllTips.allUnlocked);
    }

    [Fact]
    public void After_the_reset_help_holds_only_the_default_tips_and_the_record_no_flag()
    {
        var f = new PlayFixture();
        var always = AddTip(AllTips.current, "Always", byDefault: true);
        // One tip is unlocked and another seen, so the reset has a flag of each sort to clear.
        AllTips.UnlockTip(AllTips.current.birdTip.index);
        AllTips.SeeTip(AllTips.current.snailTip.index);
        GamePrefs.ResetGame();
        // The default tip was not unlocked here, yet it is listed: being shown by default is
        // enough.
        Assert.Equal(new[] { always }, AllTips.allUnlocked);
        Assert.All(AllTips.current.list, t => Assert.False(t.unlocked || t.seen));
        Assert.DoesNotContain(true, GamePrefs.saveInfo.tipsUnlocked);
        Assert.DoesNotContain(true, GamePrefs.saveInfo.tipsSeen);
    }

    [Fact]
    public void Flags_are_read_back_from_the_record_by_position()
    {
        var f = new PlayFixture();
        // Written straight to the record, past AllTips, so the tips can only learn of it when Init
        // reads the record back.
        GamePrefs.SetTipUnlocked(1, true);
        GamePrefs.SetTipSeen(1, true);
        AllTips.Init();
        Assert.True(AllTips.current.snailTip.unlocked && AllTips.current.snailTip.seen);
        // The other tip must stay untouched, which would fail if the flags were read at a shifted
        // position.
        Assert.False(AllTips.current.birdTip.unlocked || AllTips.current.birdTip.seen);
    }

    [Fact]
    public void Three_new_tips_at_a_level_start_come_as_three_cards_in_turn_each_up_for_its_time()
    {
        var f = new PlayFixture(false, 5);
        Container();
        var tips = new[] { AddTip(AllTips.current, "A"), AddTip(AllTips.current, "B"), AddTip(AllTips.current, "C") };
        // Unlocked before the level starts, because the start is what queues the new tips.
        foreach (var t in tips) AllTips.UnlockTip(t.index);
        f.level.StartGame();
        var shown = new List<(Tip tip, double at)>();
        // 1800 frames, enough for all three cards to come and go, so the checks at the end can
        // expect nothing on show or waiting.
        for (int frame = 0; frame < 60 * 30; frame++)
        {
            f.h.Step(1);
            var card = TipCard.current;
            // Notes a card only when its tip differs from the last one noted, so a card up for
            // hundreds of frames gives one entry. Frames between cards, with no card or no tip,
            // are skipped.
            if (card != null && card.tip != null && (shown.Count == 0 || shown[^1].tip != card.tip))
                shown.Add((card.tip, Engine.Timing.Time.timeAsDouble));
        }
        Assert.Equal(tips, shown.Select(s => s.tip));
        // Measured from one appearance to the next, so the gap holds the display time plus up to
        // 1.5 seconds for the change of cards.
        for (int i = 1; i < shown.Count; i++)
            Assert.InRange(shown[i].at - shown[i - 1].at, Tip.DEFAULT_TIME_IN_GAME, Tip.DEFAULT_TIME_IN_GAME + 1.5);
        Assert.All(tips, t => Assert.True(t.seen));
        Assert.Null(TipCard.current);
        Assert.Empty(TipCard.pending);
    }

    [Fact]
    public void A_slide_show_of_one_card_has_no_skip_nor_previous_and_a_tap_anywhere_closes_it()
    {
        var f = new PlayFixture();
        Container();
        var tip = AddTip(AllTips.current, "Only");
        var show = OverlayContainer.OpenTutorial(new[] { tip });
        f.h.Step(2);
        // Unneeded buttons are moved out of view instead of being removed, so their position is
        // what tells.
        Assert.Equal(Tutorial.OUT_OF_VIEW_X, show.buttonSkip.transform.localPosition.X);
        Assert.Equal(Tutorial.OUT_OF_VIEW_X, show.buttonPrevious.transform.localPosition.X);
        // Only x changes, so the button can come back to its own height.
        Assert.Equal(-0.1f, show.buttonPrevious.transform.localPosition.Y);
        var next = show.buttonNext;
        Assert.Equal(Tutorial.WHOLE_BOARD, next.col.size);
        // The offset undoes the button's own position: (3, -0.1) plus (-3, 0.1) is (0, 0), which
        // centres the enlarged tap area on the slide show.
        Assert.Equal(new Vector2(-3f, 0.1f), next.col.offset);
        Assert.True(tip.seen);
        // Runs the button's action directly, without simulating a tap.
        next.action();
        Assert.Null(OverlayContainer.currentOverlay);
    }

    [Fact]
    public void Next_and_previous_walk_the_cards_and_next_on_the_last_closes()
    {
        var f = new PlayFixture();
        Container();
        var a = AddTip(AllTips.current, "A");
        var b = AddTip(AllTips.current, "B");
        var show = OverlayContainer.OpenTutorial(new[] { a, b });
        f.h.Step(2);
        // With two cards the skip button keeps the place it was built at.
        Assert.Equal(2.5f, show.buttonSkip.transform.localPosition.X);
        // On the first card this has no effect: the show neither closes nor wraps round to the
        // last.
        show.Previous();
        Assert.Same(a, show.currentTip);
        show.Next();
        Assert.Same(b, show.currentTip);
        // Back at its built position, now that there is a card to return to.
        Assert.Equal(-3f, show.buttonPrevious.transform.localPosition.X);
        Assert.True(b.seen);
        show.Next();
        Assert.Null(OverlayContainer.currentOverlay);
    }

    [Fact]
    public void An_empty_list_opens_no_slide_show()
    {
        new PlayFixture();
        Container();
        // The null result tells the caller that nothing opened, and the current overlay stays
        // empty as well.
        Assert.Null(OverlayContainer.OpenTutorial(Array.Empty<Tip>()));
        Assert.Null(OverlayContainer.currentOverlay);
    }
}
