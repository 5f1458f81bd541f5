/*
 * Tests buying, wearing and taking off in the store against a fresh StoreFixture per test. A test
 * acts through the store or an item, as a button press would, usually steps the harness once, and
 * then compares three places that must agree: the record in GamePrefs, what the store shows, and
 * the skins visible on the pandas. Sounds are counted by clip name to tell a sale from a refusal.
 * LevelManager.isTutorial is static and has to be put back by the test that sets it.
 */
using PandaPipes.Game.Progress;
using PandaPipes.Game.Store;
using PandaPipes.Game.UI;

using static PandaPipes.Game.Tests.Store.StoreFixture;

namespace PandaPipes.Game.Tests.Store;

public class StoreTests
{
    [Theory]
    // Leaves come in twos up to 9: from 7 the pack fits and leaves 9, from 8 it would make 10.
    [InlineData(ConsumableType.leaf, 7, true, 9)]
    [InlineData(ConsumableType.leaf, 8, false, 8)]
    // Autotuners in threes, also up to 9.
    [InlineData(ConsumableType.autotuner, 6, true, 9)]
    [InlineData(ConsumableType.autotuner, 7, false, 7)]
    public void A_pack_is_sold_only_while_it_fits_under_the_limit(ConsumableType type, int owned, bool sold, int after)
    {
        bool leaf = type == ConsumableType.leaf;
        // The stock of the other consumable stays at 0, and 1000 coins cover either pack, so only
        // the limit can stop the sale.
        using var f = new StoreFixture(coins: 1000, autotuners: leaf ? 0 : owned, leaves: leaf ? owned : 0);
        var item = leaf ? f.store.timeItem : f.store.jokerItem;

        f.store.OnBuyConsumable(item);
        f.h.Step();

        Assert.Equal(after, leaf ? GamePrefs.Leaves : GamePrefs.Autotuners);
        Assert.Equal(sold ? 1000 - item.price : 1000, GamePrefs.Coins);
        Assert.Equal(after.ToString(), leaf ? f.store.TimeItem : f.store.JokerItem);
        Assert.Equal(GamePrefs.Coins.ToString(), f.store.Money);
        // Over the limit the store says nothing at all.
        Assert.Equal(sold ? 1 : 0, f.Heard("bought"));
        Assert.Equal(0, f.Heard("not money"));
    }

    [Fact]
    public void Every_text_of_a_label_shows_the_same_count()
    {
        using var f = new StoreFixture(coins: 1234);
        var texts = f.store.moneyText.GetComponentsInChildren<Engine.Rendering.TextMesh>();
        Assert.Equal(2, texts.Length);
        Assert.All(texts, t => Assert.Equal("1234", t.text));
        Assert.Equal("2", f.store.timeItem.countText.GetComponentInChildren<Engine.Rendering.TextMesh>().text);
        Assert.Equal("50", f.store.timeItem.priceText.GetComponentInChildren<Engine.Rendering.TextMesh>().text);
    }

    [Fact]
    public void A_pack_the_coins_do_not_cover_plays_the_failure_sound_and_changes_nothing()
    {
        // One coin short of the autotuners' price of 100. The pack itself would fit, as 2 + 3 = 5
        // is under 9, so the refusal can only come from the coins.
        using var f = new StoreFixture(coins: 99, autotuners: 2);

        f.store.OnBuyConsumable(f.store.jokerItem);
        f.h.Step();

        Assert.Equal((99, 2), (GamePrefs.Coins, GamePrefs.Autotuners));
        Assert.Equal(1, f.Heard("not money"));
        Assert.Equal(0, f.Heard("bought"));
        Assert.True(f.store.helpPrompt.activeSelf);
        Assert.Equal(TextKeys.NOT_ENOUGH_COINS, f.store.helpTexts.Single().key);
    }

    [Fact]
    public void A_skin_the_coins_do_not_cover_is_neither_bought_nor_worn()
    {
        using var f = new StoreFixture(coins: 499);

        f.hatA.OnBuy();
        f.h.Step();

        Assert.Equal(499, GamePrefs.Coins);
        Assert.False(GamePrefs.AvailableSkin(HAT_A));
        Assert.Equal(-1, GamePrefs.HatID);
        // Shown gives a state only when exactly one button is visible, so this also proves that
        // the other two are hidden.
        Assert.Equal(StoreUISkinItem.NOT_BOUGHT, Shown(f.hatA));
        Assert.All(f.pandas, p => Assert.Equal(new[] { false, false, false }, Showing(p)));
        Assert.Equal((1, 0), (f.Heard("no money"), f.Heard("bought skin")));
    }

    [Fact]
    public void Buying_a_hat_while_another_is_worn_replaces_it_on_every_panda()
    {
        using var f = new StoreFixture(coins: 2000);
        f.hatA.OnBuy();
        f.h.Step();
        Assert.All(f.pandas, p => Assert.Equal(new[] { true, false, false }, Showing(p)));

        f.hatB.OnBuy();
        f.h.Step();

        Assert.Equal(HAT_B, GamePrefs.HatID);
        Assert.Equal(2000 - 500 - 800, GamePrefs.Coins);
        // Buying wears the hat at once and overwrites HatID, but the replaced hat stays owned; the
        // list keeps the order of purchase.
        Assert.Equal(new[] { HAT_A, HAT_B }, GamePrefs.saveInfo.storeSkins);
        // The hidden panda (a closed screen's) changes too: it wears the new hat when its screen opens.
        Assert.All(f.pandas, p => Assert.Equal(new[] { false, true, false }, Showing(p)));
        Assert.All(f.pandas, p => Assert.Equal(HAT_B, p.hatId));
        Assert.Equal(StoreUISkinItem.BOUGHT, Shown(f.hatA));
        Assert.Equal(StoreUISkinItem.WORN, Shown(f.hatB));
        Assert.Equal(StoreUISkinItem.NOT_BOUGHT, Shown(f.mask));
        Assert.Equal(2, f.Heard("bought skin"));
    }

    [Fact]
    public void Taking_off_a_mask_clears_it_from_the_record_and_every_panda_and_leaves_the_hat_on()
    {
        using var f = new StoreFixture(coins: 2000);
        f.hatA.OnBuy();
        // Hat and mask are recorded separately, so wearing the mask does not push the hat off.
        f.mask.OnBuy();
        f.h.Step();
        Assert.All(f.pandas, p => Assert.Equal(new[] { true, false, true }, Showing(p)));

        f.mask.OnRemove();
        f.h.Step();

        Assert.Equal(-1, GamePrefs.MaskID);
        Assert.Equal(HAT_A, GamePrefs.HatID);
        // Taking a skin off only clears what is worn; ownership stays, which is why it can be put
        // on again below without paying.
        Assert.True(GamePrefs.AvailableSkin(MASK));
        Assert.All(f.pandas, p => Assert.Equal(new[] { true, false, false }, Showing(p)));
        Assert.Equal(StoreUISkinItem.BOUGHT, Shown(f.mask));
        Assert.Equal(StoreUISkinItem.WORN, Shown(f.hatA));
        Assert.Equal(1, f.Heard("taken off"));

        f.mask.OnSelect();
        f.h.Step();
        Assert.Equal(MASK, GamePrefs.MaskID);
        Assert.All(f.pandas, p => Assert.Equal(new[] { true, false, true }, Showing(p)));
        Assert.Equal(StoreUISkinItem.WORN, Shown(f.mask));
        Assert.Equal(1, f.Heard("worn"));
        // The hat and the mask are each paid for once, and wearing the mask again costs nothing.
        Assert.Equal(2000 - 500 - 300, GamePrefs.Coins);
    }

    [Fact]
    public void An_item_that_is_not_a_skin_keeps_its_buttons_and_is_not_counted()
    {
        using var f = new StoreFixture(coins: 2000);
        f.hatA.OnBuy();
        f.h.Step();

        Assert.Equal(3, StoreUI.totalSkins);
        // Asked a second time to show that reading the total does not add to it. The fourth item,
        // with id -1, is left out.
        Assert.Equal(3, StoreUI.totalSkins);
        // The template leaves all three buttons active, and the store must not sort them into a
        // state as it does for real skins.
        Assert.True(f.notASkin.buyButton.sceneObject.activeSelf && f.notASkin.selectButton.sceneObject.activeSelf && f.notASkin.removeButton.sceneObject.activeSelf);
    }

    [Fact]
    public void During_the_first_run_tutorial_no_panda_changes_but_each_remembers_so_the_next_change_hides_the_right_skin()
    {
        using var f = new StoreFixture(coins: 2000);
        f.hatA.OnBuy();
        f.h.Step();
        LevelManager.isTutorial = true;

        f.hatB.OnBuy();
        f.h.Step();
        Assert.All(f.pandas, p => Assert.Equal(new[] { true, false, false }, Showing(p)));
        // hatId now differs from what is visible: the panda remembers hat B while hat A is still
        // showing.
        Assert.All(f.pandas, p => Assert.Equal(HAT_B, p.hatId));

        LevelManager.isTutorial = false;
        // The change from B to A runs with the tutorial over, so the pandas are dressed again: B
        // is hidden, though it never showed, and A is shown.
        f.hatA.OnSelect();
        f.h.Step();
        // Hat B was never shown, so hiding it changes nothing; hat A, still on, stays on.
        Assert.All(f.pandas, p => Assert.Equal(new[] { true, false, false }, Showing(p)));
        // This is the step that would fail if the panda had lost track: hat A must be the skin it
        // hides.
        f.hatA.OnRemove();
        f.h.Step();
        Assert.All(f.pandas, p => Assert.Equal(new[] { false, false, false }, Showing(p)));
    }

    [Fact]
    public void A_panda_made_after_a_purchase_wears_the_record_s_skins_from_the_start_and_ignores_ids_it_lacks()
    {
        using var f = new StoreFixture(coins: 2000);
        f.hatB.OnBuy();
        f.mask.OnBuy();
        f.h.Step();
        // No step of the harness comes between making the panda and looking at it, so it must be
        // dressed while it is being made.
        var late = Engine.Scene.EngineObject.Instantiate(Panda("Late panda")).GetComponent<SkinManager>();
        Assert.Equal(new[] { false, true, true }, Showing(late));

        // A panda of the fixture has skins 0 to 2 only. The unknown 7 still takes hat B off, shows
        // nothing in its place, leaves the mask alone and is remembered in hatId.
        GamePrefs.HatID = 7;
        f.h.Step();
        Assert.Equal(new[] { false, false, true }, Showing(late));
        Assert.Equal(7, late.hatId);
    }

    [Fact]
    public void Negative_stocks_in_the_record_are_set_to_zero_when_the_store_opens()
    {
        // The fixture writes the stocks into GamePrefs before it makes the store, so the store
        // meets the negative numbers as it opens.
        using var f = new StoreFixture(coins: 10, autotuners: -2, leaves: -1);
        Assert.Equal((0, 0), (GamePrefs.Autotuners, GamePrefs.Leaves));
        Assert.Equal(("0", "0"), (f.store.JokerItem, f.store.TimeItem));
    }

    [Fact]
    public void Resetting_the_game_takes_every_panda_s_skins_off_with_the_record_s()
    {
        using var f = new StoreFixture(coins: 2000);
        f.hatA.OnBuy();
        f.mask.OnBuy();
        f.h.Step();

        // The pandas already exist and are not made again, so the reset has to reach them as a
        // change of skins.
        GamePrefs.ResetGame();
        f.h.Step();

        Assert.Equal((-1, -1), (GamePrefs.HatID, GamePrefs.MaskID));
        Assert.All(f.pandas, p => Assert.Equal(new[] { false, false, false }, Showing(p)));
    }
}
