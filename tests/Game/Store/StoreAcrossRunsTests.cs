/*
 * Plays two game runs one after the other on the same folder: the first buys and quits, the second
 * starts and must find the purchases in what was saved. The runs share nothing on purpose but the
 * folder, which is removed when the test is disposed.
 */
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Tests.Progress;
using PandaPipes.Game.Progress;
using PandaPipes.Game.Store;
using PandaPipes.Testing;

namespace PandaPipes.Game.Tests.Store;

public class StoreAcrossRunsTests : IDisposable
{
    readonly ScratchFolder _folder = new("pp-store-runs-");

    public void Dispose()
    {
        _folder.Dispose();
    }

    [Fact]
    public void Skins_bought_the_skins_worn_and_the_packs_survive_quitting_and_starting_again()
    {
        var first = new GameRun(_folder, offline: true);
        first.Start();
        GamePrefs.Coins = 2000;
        // Made from the template alone, because a StoreFixture would bring a Harness of its own
        // beside the run's.
        var store = EngineObject.Instantiate(StoreFixture.StoreTemplate()).GetComponent<StoreUI>();
        first.h.Step();
        var items = store.GetComponentsInChildren<StoreUISkinItem>();
        items.Single(i => i.id == StoreFixture.HAT_A).OnBuy();
        items.Single(i => i.id == StoreFixture.HAT_B).OnBuy();
        items.Single(i => i.id == StoreFixture.MASK).OnBuy();
        // Taken off but still owned: the mask must come back in storeSkins while MaskID is -1.
        items.Single(i => i.id == StoreFixture.MASK).OnRemove();
        store.OnBuyConsumable(store.timeItem);
        first.h.Step();
        first.Quit();           // saved on the way out

        var second = new GameRun(_folder, offline: true);
        second.Start();
        Assert.Equal(new[] { StoreFixture.HAT_A, StoreFixture.HAT_B, StoreFixture.MASK }, GamePrefs.saveInfo.storeSkins);
        Assert.Equal((StoreFixture.HAT_B, -1), (GamePrefs.HatID, GamePrefs.MaskID));
        // 350 coins are left, and the one pack bought holds 2 leaves.
        Assert.Equal((2000 - 500 - 800 - 300 - 50, 2), (GamePrefs.Coins, GamePrefs.Leaves));
        // A panda of the new run is dressed from the record as it is made.
        var panda = EngineObject.Instantiate(StoreFixture.Panda("Panda")).GetComponent<SkinManager>();
        Assert.Equal(new[] { false, true, false }, StoreFixture.Showing(panda));
        second.Quit();
    }
}
