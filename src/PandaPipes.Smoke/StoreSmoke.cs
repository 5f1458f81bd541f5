using System.Collections;
using System.Numerics;
using PandaPipes.Content;
using PandaPipes.Content.Art;
using PandaPipes.Engine.Backend;
using PandaPipes.Engine.Platform;
using PandaPipes.Engine.Scene;
using PandaPipes.Engine.Timing;
using PandaPipes.Game;
using EngineInput = PandaPipes.Engine.Input.Input;

namespace PandaPipes.Smoke;

/// <summary>
/// The store, from the results screen's store button: a crown the coins do not cover, a pack of autotuners and the
/// straw hat bought, the hat taken off and worn again, Escape back to the results; then the level again, where the
/// panda wears the hat and the inventory holds the autotuners.
/// </summary>
public static class StoreSmoke
{
    const PandaSkin HAT = PandaSkin.StrawHat;

    public static IEnumerator BuyAndWear(SmokeDriver d)
    {
        var results = Screen.current as StatsScreen;
        if (!d.Check(results != null && results.buttonStore != null, "the results screen has no store button")) yield break;
        int hatPrice = Array.Find(StoreCatalogue.hats, o => o.skin == HAT).price;
        int coins = GamePrefs.Coins, autotuners = GamePrefs.Autotuners;
        if (!d.Check(coins >= hatPrice + StoreCatalogue.AUTOTUNER_PRICE, $"the first levels gave {coins} coins, too few for a hat and autotuners")) yield break;

        yield return WaitUntil(() => !ScreenManager.inTransition && results.buttonsAreAble, 5f);
        yield return ClickOn(d, results.buttonStore.sceneObject);
        yield return WaitUntil(() => StoreUI.current != null, 5f);
        var store = StoreUI.current;
        if (!d.Check(store != null, "the store button did not open the store")) yield break;
        yield return d.WaitSeconds(0.6f);

        // The crown costs more than two levels give: refused, with the sound and the word.
        var crown = Item(PandaSkin.Crown);
        if (coins < crown.price)
        {
            yield return ClickOn(d, crown.buyButton.sceneObject);
            yield return d.WaitSeconds(0.4f);
            if (!d.Check(GamePrefs.Coins == coins && !GamePrefs.AvailableSkin((int)PandaSkin.Crown), "a crown the coins do not cover was sold")) yield break;
            if (!d.Check(store.helpPrompt.activeSelf, "the store did not say the coins are not enough")) yield break;
            yield return d.Screenshot("store-not-enough");
            yield return ClickOn(d, store.helpPrompt);
            yield return d.WaitSeconds(0.3f);
        }

        yield return ClickOn(d, store.jokerItem.buyButton.sceneObject);
        yield return d.WaitSeconds(0.4f);
        if (!d.Check(GamePrefs.Autotuners == autotuners + StoreCatalogue.AUTOTUNER_PACK && GamePrefs.Coins == coins - StoreCatalogue.AUTOTUNER_PRICE,
                $"buying autotuners left {GamePrefs.Autotuners} autotuners and {GamePrefs.Coins} coins")) yield break;

        var hat = Item(HAT);
        yield return ClickOn(d, hat.buyButton.sceneObject);
        yield return d.WaitSeconds(0.5f);
        if (!d.Check(GamePrefs.AvailableSkin((int)HAT) && GamePrefs.HatID == (int)HAT, "buying the hat did not put it on")) yield break;
        if (!d.Check(Wears(store.panda, HAT), "the store's panda does not wear the hat bought")) yield break;
        if (!d.Check(hat.removeButton.sceneObject.activeSelf && !hat.buyButton.sceneObject.activeSelf, "the hat's card does not offer to take it off")) yield break;
        yield return d.WaitSeconds(0.5f);
        yield return d.Screenshot("store");

        yield return ClickOn(d, hat.removeButton.sceneObject);
        yield return d.WaitSeconds(0.4f);
        if (!d.Check(GamePrefs.HatID == -1 && !Wears(store.panda, HAT) && hat.selectButton.sceneObject.activeSelf, "taking the hat off left it on")) yield break;
        yield return ClickOn(d, hat.selectButton.sceneObject);
        yield return d.WaitSeconds(0.4f);
        if (!d.Check(GamePrefs.HatID == (int)HAT && Wears(store.panda, HAT), "wearing the hat again did not put it on")) yield break;
        Log.Info($"Smoke run: the store sold autotuners and the {HAT}; {GamePrefs.Coins} coins left");

        EngineInput.InjectKey(Key.Escape);
        yield return WaitUntil(() => StoreUI.current == null, 3f);
        yield return d.Frames(3);
        if (!d.Check(StoreUI.current == null && Screen.current == results, "Escape did not close the store back to the results")) yield break;

        // The same level again: its panda wears the hat, its inventory holds the autotuners.
        yield return WaitUntil(() => results.buttonsAreAble, 5f);
        yield return ClickOn(d, (results.panelWin.activeSelf ? results.buttonTryAgain : results.buttonTryAgain2).sceneObject);
        yield return ScreensSmoke.ShowGame(d, "game-hat");
        var panda = Level.game != null && Level.game.machine != null && Level.game.machine.panda != null ? Level.game.machine.panda.sceneObject : null;
        if (!d.Check(panda != null && Wears(panda, HAT), "the level's panda does not wear the hat")) yield break;
        var item = Level.gui.inventory.visibleItems.Find(i => i.data.effect.type == pipeEffectType.autoTune);
        if (!d.Check(item != null && item.number == GamePrefs.Autotuners, "the level's inventory does not show the autotuners")) yield break;
        Log.Info($"Smoke run: the panda wears the {HAT} in the level; the inventory holds {item.number} autotuners");
        yield return d.WaitSeconds(0.3f);
        ScreenManager.GoToLevels();
        yield return WaitUntil(() => ScreenManager.currentScreen == ScreenManager.LEVEL_SELECT && !ScreenManager.inTransition, 10f);
    }

    static StoreUISkinItem Item(PandaSkin skin) =>
        Array.Find(StoreUI.current.GetComponentsInChildren<StoreUISkinItem>(), i => i.id == (int)skin);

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

    static IEnumerator WaitUntil(Func<bool> condition, float seconds)
    {
        double end = Time.realtimeSinceStartupAsDouble + seconds;
        while (!condition() && Time.realtimeSinceStartupAsDouble < end) yield return null;
    }
}
