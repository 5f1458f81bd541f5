/*
 * Checks how the inventory row lays out its items, answers presses and fills its counts. Each test
 * builds a machine fixture, has InventoryRig put a complete inventory in the level, and then sets
 * levelPipes, which makes one item per pipe kind and places the shown ones in a row. From there a
 * test drives the simulated pointer, sets an item's number or broadcasts StartGame, and steps the
 * fixture's clock until the animations reach their end. Destinations can be checked straight after
 * an event, but actual positions and scales only after time has run. Failure and mode flags are
 * static, so tests put them back.
 */
using System.Numerics;
using PandaPipes.Game.Interaction;
using PandaPipes.Game.Machine;
using PandaPipes.Game.Play;
using PandaPipes.Game.Progress;
using PandaPipes.Game.Util;

namespace PandaPipes.Game.Tests.Interaction;

/// <summary>The row's arrangement, its press animations, counts and the modes' counts.</summary>
public class InventoryArrangementTests
{
    /// <summary>
    /// Drops Z, because the simulated pointer takes flat world points while transforms hold three
    /// coordinates.
    /// </summary>
    static Vector2 At(Vector3 p) => new(p.X, p.Y);

    /// <summary>
    /// Takes the plain pipes of 1 to plain semitones, then the first special kinds in catalogue
    /// order. Every pipe is a different kind, so the array length equals the number of items shown.
    /// </summary>
    static PipeData[] Kinds(MachineFixture f, int plain, int special) =>
        Enumerable.Range(1, plain).Select(f.Plain).Concat(f.catalogue.list.Where(d => d.isSpecial).Take(special)).ToArray();

    /// <summary>
    /// With a spacing of 0.45, n items centred on zero start at -(n - 1) / 2 * 0.45, so six plain
    /// ones start at -1.125. A mixed row of 4 + 2 has the same six items but starts 0.225 further
    /// left, at -1.35; a row of 1 + 1 goes from -0.225 to -0.45.
    /// </summary>
    [Theory]
    [InlineData(6, 0, -1.125f)] // plain only: centred
    [InlineData(1, 0, 0f)]
    [InlineData(0, 3, -0.45f)]  // special only: centred
    [InlineData(4, 2, -1.35f)]  // plain then special: half a spacing further left
    [InlineData(1, 1, -0.45f)]
    public void The_starting_point_centres_single_kind_rows_and_shifts_mixed_rows_left(int plain, int special, float x)
    {
        var f = new MachineFixture();
        var inventory = InventoryRig.Build(f);
        inventory.levelPipes = Kinds(f, plain, special);

        Assert.Equal(x, inventory.startingPoint.X, 4);
        Assert.Equal(-2f, inventory.startingPoint.Y);
        // Each item must stand a whole number of spacings from the start, which also shows that
        // the mixed row's shift leaves no extra gap between the two kinds.
        for (int i = 0; i < inventory.visibleItems.Count; i++)
            Assert.Equal(x + i * inventory.distance, inventory.visibleItems[i].transform.localPosition.X, 4);
    }

    [Fact]
    public void Pressing_an_item_grows_it_and_slides_its_neighbours_by_signed_offsets_then_release_plays_its_note()
    {
        var f = new MachineFixture();
        var inventory = InventoryRig.Build(f);
        inventory.levelPipes = Kinds(f, 5, 0);
        // Copied to a list so that the indexes below keep meaning the same items throughout the
        // press and release.
        var items = inventory.visibleItems.ToList();
        var pressed = items[2];

        f.h.PointerDown(At(pressed.transform.position));
        // Right neighbours slide 0.38, 0.36; left ones 0.42, 0.44: the factor takes the signed distance.
        float[] offsets = { -0.44f, -0.42f, 0f, 0.38f, 0.36f };
        // With d as the index minus the pressed index, the slide is 0.4 - 0.02 * d away from the
        // pressed item. For d = 2 that is 0.36 to the right, for d = -2 it is 0.44 to the left.
        // The pressed item is skipped here since it grows instead of shrinking to 0.7.
        for (int i = 0; i < items.Count; i++)
        {
            if (i == 2) continue;
            Assert.Equal(offsets[i], items[i].destination.X - inventory.IndexToPosition(i).X, 4);
            Assert.Equal(0.7f, items[i].destinationSize.X, 3);
        }
        Assert.Equal(1.1f, pressed.destinationSize.X, 3);
        // Destinations change at the press, but the transforms only approach them frame by frame,
        // so a second is run before positions are compared.
        f.h.RunSeconds(1f);
        Assert.Equal(inventory.IndexToPosition(4).X + 0.36f, items[4].transform.localPosition.X, 3);
        Assert.Equal(1.1f, pressed.transform.localScale.X, 2);

        // Remembering the count and skipping that many sounds later keeps earlier ones out of the
        // check.
        int before = f.h.sounds.Count;
        f.h.PointerUp(At(pressed.transform.position));
        // The 3-semitone pipe alone in a slot sounds note 17.
        Assert.Contains(f.h.sounds.Skip(before), s => s.clip == "note 17" && s.source == "Full inventory");
        // After the release the row must return fully to its resting places and to scale 1,
        // including the item that was pressed.
        f.h.RunSeconds(1f);
        for (int i = 0; i < items.Count; i++)
        {
            Assert.Equal(inventory.IndexToPosition(i).X, items[i].transform.localPosition.X, 3);
            Assert.Equal(1f, items[i].transform.localScale.X, 2);
        }
    }

    [Fact]
    public void Releasing_a_pressed_special_item_plays_nothing()
    {
        var f = new MachineFixture();
        var inventory = InventoryRig.Build(f);
        inventory.levelPipes = new[] { f.LengthPlus };
        // Read as a point before the tap, since the press animation may change the item while the
        // gesture runs.
        var item = At(inventory.ItemOf(f.LengthPlus).transform.position);
        int before = f.h.sounds.Count;

        f.h.Tap(item);

        Assert.DoesNotContain(f.h.sounds.Skip(before), s => s.source == "Full inventory");
    }

    [Fact]
    public void Counts_draw_a_number_sprite_from_two_to_nine_and_none_otherwise()
    {
        var f = new MachineFixture();
        var inventory = InventoryRig.Build(f);
        // The repeated kind shares one item with a count of 2, so three pipes give a row of two.
        inventory.levelPipes = new[] { f.Plain(3), f.Plain(5), f.Plain(3) };
        var three = inventory.ItemOf(f.Plain(3));
        var five = inventory.ItemOf(f.Plain(5));

        Assert.Equal(new[] { three, five }, inventory.visibleItems);
        Assert.Equal("count 2", three.numberDisplayer.sr.sprite.name);
        Assert.Null(five.numberDisplayer.sr.sprite);
        // Setting the number redraws the sprite at once. The rig has sprites for 2 to 9, so both a
        // count of 1 and a count of 10 must leave the sprite empty.
        three.number = 9;
        Assert.Equal("count 9", three.numberDisplayer.sr.sprite.name);
        three.number = 10;
        Assert.Null(three.numberDisplayer.sr.sprite);
    }

    [Fact]
    public void An_item_picked_to_zero_hides_and_the_row_closes_with_a_hop_wave_then_it_comes_back_with_its_pipe()
    {
        var f = new MachineFixture();
        var inventory = InventoryRig.Build(f);
        inventory.levelPipes = new[] { f.Plain(3), f.Plain(5), f.Plain(7) };
        var (three, five, seven) = (inventory.ItemOf(f.Plain(3)), inventory.ItemOf(f.Plain(5)), inventory.ItemOf(f.Plain(7)));
        var at = At(five.transform.position);
        int before = f.h.sounds.Count;

        f.h.PointerDown(at);
        // The item's box is 0.4 high and reaches 0.2 below its centre, so moving 0.35 down leaves
        // it and turns the press into a pick-up.
        f.h.PointerMove(at + new Vector2(0, -0.35f));
        Assert.Contains(f.h.sounds.Skip(before), s => s.clip == "pick up");
        Assert.Same(f.Plain(5), f.hand.pipe.data);
        // Its only pipe is now in the hand, so the count is zero: the item must be out of the row
        // and its collider off, or it could still be pressed while unseen.
        Assert.False(five.visible);
        Assert.False(five.coll.enabled);
        Assert.Equal(new[] { three, seven }, inventory.visibleItems);
        // IndexToPosition already works with the two remaining items, so index 1 is the last place
        // in the shorter row.
        Assert.Equal(inventory.IndexToPosition(1).X, seven.destination.X, 4);
        // The wave starts at the left end once the changer has gone: the second item hops 0.05 s after the first.
        float y0 = seven.y0;
        float highest = y0;
        // The hop is short and ends where it began, so the peak has to be sampled on each frame; a
        // single check afterwards would miss it.
        for (int i = 0; i < 12; i++)
        {
            f.h.Step();
            highest = Math.Max(highest, seven.transform.localPosition.Y);
        }
        Assert.True(highest > y0 + 0.05f, "the item hopped");
        f.h.RunSeconds(1f);
        Assert.Equal(y0, seven.transform.localPosition.Y, 3);
        Assert.Equal(inventory.IndexToPosition(1).X, seven.transform.localPosition.X, 3);

        // This point lies over no slot, so letting go sends the pipe home. The count and the item
        // return at the release, without waiting for the flight, and the item takes its old place
        // between the other two.
        f.h.PointerMove(new Vector2(3.5f, 2.2f), 2);
        f.h.PointerUp(new Vector2(3.5f, 2.2f));
        Assert.True(five.visible);
        Assert.Equal(1, five.number);
        Assert.Equal(new[] { three, five, seven }, inventory.visibleItems);
    }

    [Fact]
    public void While_the_level_is_failed_shown_items_take_no_presses()
    {
        var f = new MachineFixture();
        var inventory = InventoryRig.Build(f);
        inventory.levelPipes = new[] { f.Plain(3), f.Plain(5) };
        // The flag alone is not what is tested: giving the hidden 7-semitone item a number shows
        // it and arranges the row again, and that pass must leave colliders off for the items
        // already shown as well as the new one.
        PlayData.levelFailed = true;
        inventory.ItemOf(f.Plain(7)).number = 1;

        Assert.All(inventory.visibleItems, item =>
        {
            Assert.True(item.visible);
            Assert.False(item.coll.enabled);
        });
        var at = At(inventory.ItemOf(f.Plain(3)).transform.position);
        f.h.PointerDown(at);
        f.h.PointerMove(at + new Vector2(0, -0.35f));
        Assert.False(f.hand.enabled);
        Assert.Equal(1, inventory.ItemOf(f.Plain(3)).number);
        f.h.PointerUp(at);

        PlayData.levelFailed = false;
        // Colliders are set while arranging, so the row is arranged again after the flag is
        // cleared.
        inventory.ArrangePipes();
        Assert.All(inventory.visibleItems, item => Assert.True(item.coll.enabled));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Practice_and_builder_give_nine_of_every_kind_but_consumables_and_in_practice_long_pipes(bool practice, bool builder)
    {
        var f = new MachineFixture();
        var inventory = InventoryRig.Build(f);
        LevelManager.isPracticeModeOn = practice;
        LevelManager.isBuilderOn = builder;
        // A stock above zero shows that the leaf count of 0 below comes from the mode and not from
        // an empty stock.
        GamePrefs.Leaves = 4;

        Hermes.Broadcast(HermesEvent.StartGame);

        foreach (var item in inventory.allItems)
        {
            var e = item.data.effect;
            // In practice a 7-semitone pipe still gets the maximum and an 8-semitone one gets 0,
            // whereas the builder gives both the maximum.
            int expected = e.type is PipeEffectType.leaf or PipeEffectType.autoTune ? 0
                : practice && e.type == PipeEffectType.demitones && e.value > 7 ? 0
                : Inventory.MAX_INVENTORY_ITEM_NUMBER;
            // Uses a condition with a message so that a failure names the pipe kind.
            Assert.True(expected == item.number, $"{item.data.name}: {item.number}, not {expected}");
        }
        Assert.Equal(0.85f, inventory.transform.localScale.X, 4);
        Assert.Equal(new Vector3(0, -0.4f, 0), inventory.transform.localPosition);
        // These flags are static and would otherwise carry over into tests that run later.
        LevelManager.isPracticeModeOn = LevelManager.isBuilderOn = false;
    }

    [Fact]
    public void A_level_start_gives_the_consumables_their_stored_stock()
    {
        var f = new MachineFixture();
        var inventory = InventoryRig.Build(f);
        inventory.levelPipes = new[] { f.Plain(3) };
        GamePrefs.Autotuners = 2;
        GamePrefs.Leaves = 1;

        Hermes.Broadcast(HermesEvent.StartGame);

        Assert.Equal(2, inventory.ItemOf(f.AutoTune).number);
        Assert.Equal(1, inventory.ItemOf(f.Leaf).number);
        // Consumables join the row after the level's own pipes, the autotuner before the leaf,
        // although levelPipes lists neither.
        Assert.Equal(new[] { f.Plain(3), f.AutoTune, f.Leaf }, inventory.visibleItems.Select(i => i.data));
        Assert.Equal(Vector3.One, inventory.transform.localScale);
    }
}
