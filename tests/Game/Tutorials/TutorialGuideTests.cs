/*
 * Checks how a guide reacts to game events and to passing time, by what the hand and the sign
 * show. Each test describes its steps as StepData, has Guide build them as scene objects, then
 * sends events through OnGameEvent and, where the script matters, steps frames. Events open and
 * close steps, while time only moves the script inside the open step. The hand and layer fields
 * are filled by Guide, so it must be called before a test reads them.
 */
using System.Numerics;
using PandaPipes.Engine.Hosting;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Tutorials;

namespace PandaPipes.Game.Tests.Tutorials;

/// <summary>A level's tutorial guide on the headless world: which events open and close its steps, and its scripts.</summary>
public class TutorialGuideTests : IDisposable
{
    readonly Harness _h = new();
    /// <summary>
    /// The three sprites differ only in name, which is enough to tell which picture is showing.
    /// </summary>
    readonly Sprite _free = new("free", null, new RectF(0, 0, 1, 1), new Vector2(0.5f, 0.5f), 100f);
    readonly Sprite _press = new("press", null, new RectF(0, 0, 1, 1), new Vector2(0.5f, 0.5f), 100f);
    readonly Sprite _signA = new("sign", null, new RectF(0, 0, 1, 1), new Vector2(0.5f, 0.5f), 100f);
    TutorialHand _hand;
    TutorialLayer _layer;

    /// <summary>
    /// xUnit makes a new instance for each test case and disposes it afterwards, so no case
    /// inherits another's world.
    /// </summary>
    public void Dispose() => _h.world.Shutdown();

    /// <summary>
    /// By default a step plays its script once, shows the hand, and neither breaks the previous
    /// step nor triggers the next. Because script is a params array, a single line can be passed
    /// without wrapping it.
    /// </summary>
    record StepData(GameEvent start, GameEvent end, bool loop = false, bool useHand = true, bool breakPrevious = false, bool triggerNext = false,
        params (TSubstepTypes type, float length)[] script);

    /// <summary>
    /// Builds the layer with its sign and hand first, then one child object per step in the order
    /// given, which is the order nextIndex counts in. All steps get the same sign.
    /// </summary>
    TutorialGuide Guide(params StepData[] data)
    {
        var layerObject = new SceneObject("Tutorial layer");
        var signObject = new SceneObject("Sign", layerObject.transform);
        var sign = signObject.AddComponent<SpriteRenderer>();
        var handObject = new SceneObject("Hand", layerObject.transform);
        handObject.AddComponent<SpriteRenderer>();
        _hand = handObject.AddComponent<TutorialHand>();
        _hand.srFree = _free;
        _hand.srPress = _press;
        _layer = layerObject.AddComponent<TutorialLayer>();
        _layer.hand = _hand;
        _layer.sr = sign;

        var o = new SceneObject("Guide");
        for (int i = 0; i < data.Length; i++)
        {
            var d = data[i];
            var stepObject = new SceneObject($"Step {i}", o.transform);
            // The script's lines become children of the step object before the step component is
            // added, so they are there whenever it looks for them.
            foreach (var (type, length) in d.script)
            {
                var sub = new SceneObject(type.ToString(), stepObject.transform).AddComponent<TutorialSubstep>();
                sub.type = type;
                sub.length = length;
            }
            var step = stepObject.AddComponent<TutorialStep>();
            step.start = d.start;
            step.end = d.end;
            step.loop = d.loop;
            step.useHand = d.useHand;
            step.breakPrevious = d.breakPrevious;
            step.triggerNext = d.triggerNext;
            step.sign = _signA;
        }
        // Added last for the same reason: its steps, with their events and flags set, already
        // exist beneath it.
        var guide = o.AddComponent<TutorialGuide>();
        guide.hand = _hand;
        return guide;
    }

    /// <summary>
    /// One pass takes a second: pressed for the first half, released for the second.
    /// </summary>
    static readonly (TSubstepTypes, float)[] _tap = { (TSubstepTypes.press, 0.5f), (TSubstepTypes.release, 0.5f) };

    [Theory]
    [InlineData(GameEvent.teacherFinished, GameEvent.itemPlaced, GameEvent.slotTried, false)]
    [InlineData(GameEvent.teacherFinished, GameEvent.itemPlaced, GameEvent.itemPlaced, true)]
    [InlineData(GameEvent.pandaPlayed, GameEvent.stepFinished, GameEvent.teacherFinished, false)]
    public void An_open_step_closes_only_on_its_own_end_event(GameEvent start, GameEvent end, GameEvent sent, bool closes)
    {
        // No case sends allSlotsFilled, so the second step cannot open, and a null openStep really
        // means the first one closed.
        var guide = Guide(new StepData(start, end, loop: true, script: _tap), new StepData(GameEvent.allSlotsFilled, GameEvent.pandaPlayed, script: _tap));
        // An end event that comes before the start must open nothing. If a case used one event for
        // both, sending it here would open the step, so birdLeft stands in.
        guide.OnGameEvent(end == start ? GameEvent.birdLeft : end);
        Assert.Null(guide.openStep);
        guide.OnGameEvent(start);
        // Kept because the guide lets go of the step on closing, and its own isCurrent is checked
        // afterwards.
        var first = guide.openStep;
        Assert.NotNull(first);
        // The hand is shown free on opening, and the script's first line presses it at once.
        Assert.Equal(_press, _hand.picture);
        Assert.Equal(_signA, _layer.sr.sprite);
        guide.OnGameEvent(sent);
        Assert.Equal(closes, guide.openStep == null);
        Assert.Equal(!closes, first.isCurrent);
        // The index moves when a step closes, not when it opens: it is still 0 while the first
        // step is open.
        Assert.Equal(closes ? 1 : 0, guide.nextIndex);
        if (closes)
        {
            Assert.Null(_hand.picture);
            Assert.Null(_layer.sr.sprite);
        }
    }

    [Fact]
    public void One_event_closes_a_step_and_opens_the_next_that_starts_on_it()
    {
        var guide = Guide(new StepData(GameEvent.teacherFinished, GameEvent.itemPlaced, script: _tap),
            new StepData(GameEvent.itemPlaced, GameEvent.pandaPlayed, script: _tap));
        guide.OnGameEvent(GameEvent.teacherFinished);
        guide.OnGameEvent(GameEvent.itemPlaced);
        Assert.NotNull(guide.openStep);
        Assert.Equal(GameEvent.pandaPlayed, guide.openStep.end);
        // The first step is closed and the second is open but not finished, hence 1 and not 2.
        Assert.Equal(1, guide.nextIndex);
    }

    [Fact]
    public void A_breaking_next_step_closes_the_open_one_on_its_start_and_steps_never_go_back()
    {
        // The first step's own end, pandaPlayed, is never sent, so only breakPrevious can close
        // it.
        var guide = Guide(new StepData(GameEvent.teacherFinished, GameEvent.pandaPlayed, script: _tap),
            new StepData(GameEvent.itemPlaced, GameEvent.slotTried, breakPrevious: true, script: _tap));
        guide.OnGameEvent(GameEvent.teacherFinished);
        guide.OnGameEvent(GameEvent.itemPlaced);
        Assert.Equal(GameEvent.slotTried, guide.openStep.end);
        guide.OnGameEvent(GameEvent.slotTried);
        // Both steps are behind the guide now, so the first one's start event finds nothing to
        // open.
        guide.OnGameEvent(GameEvent.teacherFinished);
        Assert.Null(guide.openStep);
    }

    [Fact]
    public void A_step_without_the_hand_hides_it_while_its_glides_still_move_it()
    {
        var guide = Guide(new StepData(GameEvent.teacherFinished, GameEvent.pandaPlayed, useHand: false, script: (TSubstepTypes.pointAtPanda, 5f)));
        // A known place to set off from, so that reaching the panda's point shows the glide ran
        // although no picture was visible.
        _hand.transform.position = Vector3.Zero;
        guide.OnGameEvent(GameEvent.teacherFinished);
        Assert.Null(_hand.picture);
        _h.Step(60);
        Assert.Null(_hand.picture);
        Assert.True(Vector3.Distance(_hand.transform.position, TutorialStep.PANDA_POINT) < 0.06f, $"the hidden hand stayed at {_hand.transform.position}");
    }

    [Fact]
    public void A_step_closed_in_the_middle_of_a_glide_lets_go_of_the_hand()
    {
        // The second step only waits, so any movement after the switch could come only from the
        // first step's abandoned glide.
        var guide = Guide(new StepData(GameEvent.teacherFinished, GameEvent.itemPlaced, script: (TSubstepTypes.pointAtPanda, 5f)),
            new StepData(GameEvent.itemPlaced, GameEvent.pandaPlayed, script: (TSubstepTypes.wait, 5f)));
        _hand.transform.position = Vector3.Zero;
        guide.OnGameEvent(GameEvent.teacherFinished);
        _h.Step(3);
        guide.OnGameEvent(GameEvent.itemPlaced);
        var left = _hand.transform.position;
        // Shows the glide had begun; otherwise the last check would pass for a hand that never
        // moved.
        Assert.NotEqual(Vector3.Zero, left);

        _h.Step(30);
        Assert.Equal(left, _hand.transform.position);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_looping_step_repeats_its_script_and_a_plain_one_clears_the_hand_and_sign_at_its_end(bool loop)
    {
        var guide = Guide(new StepData(GameEvent.teacherFinished, GameEvent.pandaPlayed, loop: loop, script: _tap));
        guide.OnGameEvent(GameEvent.teacherFinished);
        _h.Step(2);
        Assert.Equal(_press, _hand.picture);
        // With the one-second tap, this lands about 0.2 s into the second pass, where a looping
        // script is pressing again and a plain one has run out.
        _h.RunSeconds(1.2f);
        // Running out of script does not close a step; only its end event does, and that has not
        // been sent.
        Assert.NotNull(guide.openStep);
        if (loop)
        {
            Assert.Equal(_press, _hand.picture);
            Assert.Equal(_signA, _layer.sr.sprite);
        }
        else
        {
            Assert.Null(_hand.picture);
            Assert.Null(_layer.sr.sprite);
        }
    }

    [Fact]
    public void A_hide_line_takes_the_hand_away_for_its_time_while_the_sign_stays()
    {
        var guide = Guide(new StepData(GameEvent.teacherFinished, GameEvent.pandaPlayed, loop: true,
            script: new[] { (TSubstepTypes.hide, 1f), (TSubstepTypes.press, 1f) }));
        // The script lasts two seconds. The checks fall just after the start (hidden), at about
        // 1.1 s (pressed) and at about 2.1 s, where the loop has come round to hiding.
        guide.OnGameEvent(GameEvent.teacherFinished);
        _h.Step(2);
        Assert.Null(_hand.picture);
        Assert.Equal(_signA, _layer.sr.sprite);
        _h.RunSeconds(1.1f);
        Assert.Equal(_press, _hand.picture);
        _h.RunSeconds(1f);
        Assert.Null(_hand.picture);
        Assert.NotNull(guide.openStep);
    }

    [Fact]
    public void A_last_step_that_asks_for_the_next_closes_without_opening_one()
    {
        // This is the only step, so the request to trigger the next one meets the end of the list
        // and must leave nothing open.
        var guide = Guide(new StepData(GameEvent.teacherFinished, GameEvent.pandaPlayed, triggerNext: true, script: _tap));
        guide.OnGameEvent(GameEvent.teacherFinished);
        guide.OnGameEvent(GameEvent.pandaPlayed);
        Assert.Null(guide.openStep);
        Assert.Null(_hand.picture);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_item_point_without_that_item_is_the_inventorys_starting_point(bool itemThere)
    {
        var inventory = new Vector3(1f, -2f, 0f);
        var start = new Vector3(0.5f, 0.25f, 0f);
        var item = new Vector3(3f, 3f, 0f);
        // The item's own point is returned as it is, (3, 3, 0), with no inventory offset. Without
        // an item the two vectors are added: (1, -2, 0) and (0.5, 0.25, 0) give (1.5, -1.75, 0).
        Assert.Equal(itemThere ? item : inventory + start, TutorialStep.ItemPoint(itemThere ? item : null, inventory, start));
    }
}
