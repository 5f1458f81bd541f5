/*
 * Buys, wears and removes items in the store through injected clicks, checking the saved values,
 * the store's cards and the panda along the way. BuyAndWear is a coroutine that enters a level,
 * opens the store from the pause menu, then backs out with Escape to find the purchases in the
 * level. The balances read before the store opens are the base of the later sums, so the steps
 * depend on their order. Item finds a hat's card and Wears tests what a panda has on. A failed
 * check ends the run in the driver, and the coroutine breaks off.
 */
using System.Collections;
using System.Numerics;
using PandaPipes.Content;
using PandaPipes.Content.Art;
using PandaPipes.Engine.Platform;
using PandaPipes.Engine.Scene;
using PandaPipes.Engine.Timing;
using PandaPipes.Game.Machine;
using PandaPipes.Game.Overlays;
using PandaPipes.Game.Play;
using PandaPipes.Game.Progress;
using PandaPipes.Game.Screens;
using PandaPipes.Game.Store;

namespace PandaPipes.Smoke;

/// <summary>
/// The store, from the pause menu of the first level: a crown the coins do not cover, a pack of autotuners and the
/// straw hat bought, the hat taken off and worn again; Escape closes the store onto the pause menu and Escape again
/// resumes the level, where the panda wears the hat and the inventory holds the autotuners.
/// </summary>
public static class StoreSmoke
{
    const PandaSkin HAT = PandaSkin.StrawHat;

    public static IEnumerator BuyAndWear(SmokeDriver d)
    {
        // To the first easy region by way of the regions: the levels screen is showing another region now.
        Difficulty.current = AllRegions.current.difficulties[0];
        ScreenManager.GoToRegions();
        yield return GameSmoke.ArriveAt(d, ScreenManager.REGIONS);
        if (d.finished) yield break;
        ScreenManager.GoToLevels(0);
        yield return GameSmoke.ArriveAt(d, ScreenManager.LEVEL_SELECT);
        if (d.finished) yield break;
        yield return ScreensSmoke.ChooseLevel(d, 0, screenshot: null);
        if (d.finished) yield break;
        // The next steps click the level's own buttons, so its interface must exist and the screen
        // change must be over first.
        yield return WaitUntil(() => Level.gui != null && !ScreenManager.inTransition && PandaPipes.Game.Play.Game.teacher != null, 10f);
        yield return d.WaitSeconds(0.5f);

        int hatPrice = Array.Find(StoreCatalogue.hats, o => o.skin == HAT).price;
        // Both balances are taken before any purchase; the checks below compare with these, so
        // they hold for whatever the profile had at the start.
        int coins = GamePrefs.Coins, autotuners = GamePrefs.Autotuners;
        // The coins must cover both purchases up front; otherwise a rightful refusal further down
        // would read as a broken purchase.
        if (!d.Check(coins >= hatPrice + StoreCatalogue.AUTOTUNER_PRICE, $"the levels played gave {coins} coins, too few for a hat and autotuners")) yield break;
        yield return ClickOn(d, Level.gui.pauseButton.sceneObject);
        yield return WaitUntil(() => OverlayContainer.currentOverlay is Pause, 2f);
        var pause = OverlayContainer.currentOverlay as Pause;
        // The cast gives null when another overlay, or none, is open, and the null test turns that
        // into a failed check instead of an exception.
        if (!d.Check(pause != null && pause.buttonStore != null && pause.buttonStore.sceneObject.activeInHierarchy, "the pause menu has no store button")) yield break;
        yield return d.WaitSeconds(0.3f);
        yield return ClickOn(d, pause.buttonStore.sceneObject);
        yield return WaitUntil(() => StoreUI.current != null, 5f);
        var store = StoreUI.current;
        if (!d.Check(store != null, "the pause menu's store button did not open the store")) yield break;
        // Only the first sprite renderer found under the store is looked at; its sorting layer
        // stands for the whole store.
        if (!d.Check(store.GetComponentInChildren<Engine.Rendering.SpriteRenderer>().sortingLayerName == "Overlay1", "the store does not lie over the pause menu")) yield break;
        yield return d.WaitSeconds(0.6f);

        // The crown costs more than a few levels give: refused, with the sound and the word.
        var crown = Item(PandaSkin.Crown);
        // Skipped when the coins do cover the crown, because the click would then buy it and upset
        // the sums below.
        if (coins < crown.price)
        {
            yield return ClickOn(d, crown.buyButton.sceneObject);
            yield return d.WaitSeconds(0.4f);
            // An unchanged balance matters beyond the refusal itself: the autotuner check
            // subtracts from the same starting coins.
            if (!d.Check(GamePrefs.Coins == coins && !GamePrefs.AvailableSkin((int)PandaSkin.Crown), "a crown the coins do not cover was sold")) yield break;
            if (!d.Check(store.helpPrompt.activeSelf, "the store did not say the coins are not enough")) yield break;
            yield return d.Screenshot("store-not-enough");
            yield return ClickOn(d, store.helpPrompt);
            yield return d.WaitSeconds(0.3f);
        }

        yield return ClickOn(d, store.jokerItem.buyButton.sceneObject);
        yield return d.WaitSeconds(0.4f);
        // Stock and coins must both move by exactly one purchase. If a pack of 3 cost 50, starting
        // from 2 autotuners and 400 coins would have to leave 5 and 350.
        if (!d.Check(GamePrefs.Autotuners == autotuners + StoreCatalogue.AUTOTUNER_PACK && GamePrefs.Coins == coins - StoreCatalogue.AUTOTUNER_PRICE,
                $"buying autotuners left {GamePrefs.Autotuners} autotuners and {GamePrefs.Coins} coins")) yield break;

        var hat = Item(HAT);
        yield return ClickOn(d, hat.buyButton.sceneObject);
        yield return d.WaitSeconds(0.5f);
        // Buying also wears: the hat must be owned and be the current one without a click on the
        // select button.
        if (!d.Check(GamePrefs.AvailableSkin((int)HAT) && GamePrefs.HatID == (int)HAT, "buying the hat did not put it on")) yield break;
        if (!d.Check(Wears(store.panda, HAT), "the store's panda does not wear the hat bought")) yield break;
        if (!d.Check(hat.removeButton.sceneObject.activeSelf && !hat.buyButton.sceneObject.activeSelf, "the hat's card does not offer to take it off")) yield break;
        yield return d.WaitSeconds(0.5f);
        yield return d.Screenshot("store");

        yield return ClickOn(d, hat.removeButton.sceneObject);
        yield return d.WaitSeconds(0.4f);
        // A HatID of -1 means no hat is worn. The select button has to show now, since the next
        // click uses it to put the hat back on.
        if (!d.Check(GamePrefs.HatID == -1 && !Wears(store.panda, HAT) && hat.selectButton.sceneObject.activeSelf, "taking the hat off left it on")) yield break;
        yield return ClickOn(d, hat.selectButton.sceneObject);
        yield return d.WaitSeconds(0.4f);
        if (!d.Check(GamePrefs.HatID == (int)HAT && Wears(store.panda, HAT), "wearing the hat again did not put it on")) yield break;
        Log.Info($"Smoke run: the store sold autotuners and the {HAT}; {GamePrefs.Coins} coins left");

        yield return GameSmoke.PressEscape(d);
        yield return WaitUntil(() => StoreUI.current == null, 3f);
        yield return d.Frames(3);
        // One Escape may close only the store: the overlay must be the very pause menu opened
        // earlier, with the level still paused under it.
        if (!d.Check(StoreUI.current == null && OverlayContainer.currentOverlay == pause && Level.current.paused,
                "Escape did not close the store back onto the pause menu")) yield break;
        yield return d.WaitSeconds(0.3f);
        yield return GameSmoke.PressEscape(d);
        yield return d.Frames(3);
        if (!d.Check(OverlayContainer.currentOverlay == null && !Level.current.paused, "Escape on the pause menu did not resume the level")) yield break;

        // Back in the level: its panda wears the hat, its inventory holds the autotuners bought.
        yield return d.WaitSeconds(0.6f);
        yield return d.Screenshot("game-hat");
        // Any missing link in the chain gives null, so the check below fails the run with a reason
        // rather than a null reference.
        var panda = Level.game != null && Level.game.machine != null && Level.game.machine.panda != null ? Level.game.machine.panda.sceneObject : null;
        if (!d.Check(panda != null && Wears(panda, HAT), "the level's panda does not wear the hat")) yield break;
        var item = Level.gui.inventory.visibleItems.Find(i => i.data.effect.type == PipeEffectType.autoTune);
        // The inventory is compared with the whole stock, including autotuners owned before the
        // purchase, not just the pack bought.
        if (!d.Check(item != null && item.number == GamePrefs.Autotuners, "the level's inventory does not show the autotuners")) yield break;
        Log.Info($"Smoke run: the panda wears the {HAT} in the level; the inventory holds {item.number} autotuners");
        yield return d.WaitSeconds(0.3f);
        yield return ProfileSmoke.AutotunerToast(d, item.data);
        // The toast step reports failure only through the driver, so it is checked before leaving
        // the level.
        if (d.finished) yield break;
        ScreenManager.GoToLevels();
        yield return GameSmoke.ArriveAt(d, ScreenManager.LEVEL_SELECT);
    }

    /// <summary>
    /// Needs an open store, as it searches the cards under StoreUI.current. Cards are matched by
    /// the skin's number, and the result is null if none has it.
    /// </summary>
    static StoreUISkinItem Item(PandaSkin skin) =>
        Array.Find(StoreUI.current.GetComponentsInChildren<StoreUISkinItem>(), i => i.id == (int)skin);

    /// <summary>
    /// True only if the recorded hat and the visible object agree. The skin's number also indexes
    /// the skins array, which is read only once hatId has matched; activeInHierarchy fails as well
    /// when a parent is hidden.
    /// </summary>
    static bool Wears(SceneObject panda, PandaSkin skin)
    {
        var dress = panda.GetComponent<SkinManager>();
        return dress != null && dress.hatId == (int)skin && dress.skins[(int)skin].activeInHierarchy;
    }

    static IEnumerator ClickOn(SmokeDriver d, SceneObject o)
    {
        var at = o.transform.position;
        yield return d.Click(new Vector2(at.X, at.Y));
    }

    /// <summary>
    /// Returns on success and on timeout alike, so callers test the condition again where the
    /// outcome matters.
    /// </summary>
    static IEnumerator WaitUntil(Func<bool> condition, float seconds)
    {
        double end = Time.realtimeSinceStartupAsDouble + seconds;
        while (!condition() && Time.realtimeSinceStartupAsDouble < end) yield return null;
    }
}
