using System.Numerics;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Machine;
using PandaPipes.Game.Play;
using PandaPipes.Game.Tutorials;

namespace PandaPipes.Game.Tests.Tutorials;

/// <summary>
/// Which moments of play reach the level's tutorial guide. Each test gives the level a guide whose steps open and
/// close on the events in question and plays the moment: an open step means its event was raised, in that order.
/// </summary>
public class TutorialEventTests
{
    static Vector2 At(Vector3 p) => new(p.X, p.Y);

    // Over a box, where a carried pipe is let go into its slot.
    static Vector2 Over(SlotBox box) => At(box.transform.position) + new Vector2(0, -1f);

    /// <summary>A guide on the level whose steps open and close on the given events, in order.</summary>
    static TutorialGuide GuideOn(Level level, params (GameEvent start, GameEvent end)[] steps)
    {
        var o = new SceneObject("Guide");
        foreach (var (start, end) in steps)
        {
            var step = new SceneObject($"{start} to {end}", o.transform).AddComponent<TutorialStep>();
            step.start = start;
            step.end = end;
        }
        var guide = o.AddComponent<TutorialGuide>();
        level.guide = guide;
        return guide;
    }

    /// <summary>A two-slot level whose first slot already holds a 4, with a 3 and a 5 in the inventory.</summary>
    static MachineFixture TwoSlots()
    {
        var f = new MachineFixture(slotsAvailable: 2);
        f.inventory.levelPipes = new[] { f.Plain(3), f.Plain(5) };
        f.inventory.collidersEnabled = true;
        f.Place(0, f.Plain(4));
        f.Settle();
        return f;
    }

    public enum Drop { IntoTheEmptySlot, OntoAPipe, OutsideEverySlot }

    [Theory]
    [InlineData(Drop.IntoTheEmptySlot, GameEvent.itemTouched, true)]
    [InlineData(Drop.IntoTheEmptySlot, GameEvent.itemPlaced, true)]
    [InlineData(Drop.IntoTheEmptySlot, GameEvent.lowItemPlaced, true)]
    [InlineData(Drop.IntoTheEmptySlot, GameEvent.highItemPlaced, false)]
    [InlineData(Drop.IntoTheEmptySlot, GameEvent.allSlotsFilled, true)]
    [InlineData(Drop.OntoAPipe, GameEvent.itemPlaced, true)]
    [InlineData(Drop.OntoAPipe, GameEvent.highItemPlaced, true)]
    [InlineData(Drop.OntoAPipe, GameEvent.lowItemPlaced, false)]
    [InlineData(Drop.OntoAPipe, GameEvent.allSlotsFilled, false)]
    [InlineData(Drop.OutsideEverySlot, GameEvent.itemTouched, true)]
    [InlineData(Drop.OutsideEverySlot, GameEvent.itemPlaced, false)]
    [InlineData(Drop.OutsideEverySlot, GameEvent.allSlotsFilled, false)]
    public void Carrying_a_pipe_from_the_inventory_tells_the_guide_what_became_of_it(Drop drop, GameEvent evt, bool raised)
    {
        var f = TwoSlots();
        var guide = GuideOn(f.level, (evt, GameEvent.pressedClearButton));
        var to = drop switch
        {
            Drop.IntoTheEmptySlot => Over(f.boxes[1]),
            Drop.OntoAPipe => Over(f.boxes[0]),
            _ => new Vector2(0, 2.2f),
        };

        f.h.Drag(At(f.inventory.ItemOf(f.Plain(3)).transform.position), to, 30);
        f.Settle();

        Assert.Equal(drop == Drop.OutsideEverySlot ? 1 : 2, f.Slot(0).pipes.Count + f.Slot(1).pipes.Count);
        Assert.Equal(raised, guide.openStep != null);
    }

    [Fact]
    public void A_placement_is_told_after_the_touch_and_before_its_height_and_the_full_machine()
    {
        var f = TwoSlots();
        var guide = GuideOn(f.level,
            (GameEvent.itemTouched, GameEvent.itemPlaced),
            (GameEvent.itemPlaced, GameEvent.lowItemPlaced),
            (GameEvent.lowItemPlaced, GameEvent.allSlotsFilled),
            (GameEvent.allSlotsFilled, GameEvent.pandaPlayed));
        var from = At(f.inventory.ItemOf(f.Plain(3)).transform.position);

        f.h.PointerDown(from);
        f.h.PointerMove(from + new Vector2(0, 0.5f), 2);
        Assert.Equal(0, guide.nextIndex);
        Assert.NotNull(guide.openStep);
        f.h.PointerMove(Over(f.boxes[1]), 30);
        f.h.PointerUp(Over(f.boxes[1]));

        // Each event closed one step and opened the next, so all four came, in this order.
        Assert.Equal(3, guide.nextIndex);
        Assert.Equal(GameEvent.pandaPlayed, guide.openStep.end);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_pipe_lifted_out_of_a_slot_is_touched_and_a_tap_on_the_slot_only_tries_it(bool lift)
    {
        var f = TwoSlots();
        var touched = GuideOn(f.level, (GameEvent.itemTouched, GameEvent.pressedClearButton));
        var from = At(f.Slot(0).pipes[0].transform.position);

        if (lift) f.h.Drag(from, new Vector2(0, 2.2f), 30);
        else f.h.Tap(At(f.boxes[0].transform.position) + new Vector2(0, -1.2f));
        f.Settle();

        Assert.Equal(lift, touched.openStep != null);
        var tried = GuideOn(f.level, (GameEvent.slotTried, GameEvent.pressedClearButton));
        f.h.Tap(At(f.boxes[0].transform.position) + new Vector2(0, -1.2f));
        f.Settle();
        // A lifted pipe went home: its slot is empty and a tap on it plays nothing.
        Assert.Equal(!lift, tried.openStep != null);
    }

    [Fact]
    public void The_teacher_opens_a_step_as_its_melody_starts_and_closes_it_as_the_melody_ends()
    {
        var f = new PlayFixture(false, 2, new MusicStep(17), new MusicStep(15));
        f.level.StartGame();
        // An attempt's start makes its own guide; this one comes before the teacher's delay is over.
        var guide = GuideOn(f.level, (GameEvent.teacherPlayed, GameEvent.teacherFinished), (GameEvent.teacherFinished, GameEvent.itemPlaced));
        Assert.Null(guide.openStep);

        f.h.RunSeconds(0.3f);
        Assert.True(f.teacher.playing);
        Assert.Equal((0, true), (guide.nextIndex, guide.openStep != null));
        f.h.RunSeconds(2.6f);
        Assert.False(f.teacher.playing);
        // The melody's end closed the first step and opened the one that waits for it.
        Assert.Equal((1, GameEvent.itemPlaced), (guide.nextIndex, guide.openStep.end));
    }

    [Fact]
    public void The_panda_opens_a_step_as_it_plays_and_the_machine_tells_each_step_and_the_end()
    {
        var f = new PlayFixture(2, new MusicStep(17), new MusicStep(15));
        f.m.Place(0, f.m.Plain(3));
        f.m.Place(1, f.m.Plain(5));
        f.m.Settle();
        f.h.RunUntil(() => !f.teacher.playing, 5f);
        var guide = GuideOn(f.level,
            (GameEvent.pandaPlayed, GameEvent.itemPlayed),
            (GameEvent.itemPlayed, GameEvent.itemPlayed),
            (GameEvent.itemPlayed, GameEvent.stepFinished));

        f.TapPanda();
        Assert.Equal((0, true), (guide.nextIndex, guide.openStep != null));
        // The first box sounds after the machine's starting delay, the second a time unit later.
        f.h.RunSeconds(f.m.machine.startingDelay + 0.1f);
        Assert.Equal((1, true), (guide.nextIndex, guide.openStep != null));
        f.h.RunSeconds(f.m.machine.secondsBetweenNotes);
        // The playing is over as its last step begins: that step and the end close the last two steps at once.
        Assert.False(f.m.machine.playing);
        Assert.Equal((3, false), (guide.nextIndex, guide.openStep != null));
    }

    [Fact]
    public void A_tap_on_the_bird_opens_a_step_and_its_leaving_for_home_closes_it()
    {
        var f = new PlayFixture(false, 1, new MusicStep(17));
        f.current.expectedLengths = new[] { 17 };
        f.level.StartGame();
        f.m.Place(0, f.m.Plain(3));
        f.m.Settle();
        var guide = GuideOn(f.level, (GameEvent.birdTapped, GameEvent.birdLeft));

        f.bird.Tapped();
        Assert.NotNull(guide.openStep);
        // Every slot is right: the bird waits over the panda, and goes home when the panda plays.
        f.h.RunSeconds(1.5f);
        Assert.NotNull(guide.openStep);
        f.TapPanda();
        f.h.Step(2);
        Assert.Equal((1, false), (guide.nextIndex, guide.openStep != null));
    }

    [Fact]
    public void The_players_clear_is_told_as_the_machine_starts_emptying()
    {
        var f = TwoSlots();
        var guide = GuideOn(f.level, (GameEvent.pressedClearButton, GameEvent.allSlotsFilled));

        f.level.Clear();
        Assert.NotNull(guide.openStep);
        f.Settle();
        Assert.Empty(f.Slot(0).pipes);
    }
}
