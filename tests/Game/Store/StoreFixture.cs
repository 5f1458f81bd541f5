using PandaPipes.Engine.Audio;
using PandaPipes.Engine.Hosting;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Progress;
using PandaPipes.Game.Store;
using PandaPipes.Game.UI;

namespace PandaPipes.Game.Tests.Store;

/// <summary>
/// A store of its own on a fresh record: two hats (ids 0 and 1, 500 and 800 coins) and a mask (id 2, 300 coins) in
/// one row, an item that is not a skin (id −1) beside them, autotuners in packs of 3 for 100 coins and leaves in
/// packs of 2 for 50, both limited to 9; and two pandas with the three skins, one made before the store, one
/// (hidden, as on a closed screen) made with it.
/// </summary>
sealed class StoreFixture : IDisposable
{
    public const int HAT_A = 0, HAT_B = 1, MASK = 2;

    public readonly Harness h = new();
    public readonly StoreUI store;
    public readonly StoreUISkinItem hatA, hatB, mask, notASkin;
    public readonly SkinManager[] pandas;

    public StoreFixture(int coins, int autotuners = 0, int leaves = 0)
    {
        GamePrefs.Coins = coins;
        GamePrefs.Autotuners = autotuners;
        GamePrefs.Leaves = leaves;

        var first = EngineObject.Instantiate(Panda("Panda"));
        var second = EngineObject.Instantiate(Panda("Hidden panda"));
        second.SetActive(false);
        var root = EngineObject.Instantiate(StoreTemplate());
        store = root.GetComponent<StoreUI>();
        var items = root.GetComponentsInChildren<StoreUISkinItem>();
        hatA = items.Single(i => i.id == HAT_A);
        hatB = items.Single(i => i.id == HAT_B);
        mask = items.Single(i => i.id == MASK);
        notASkin = items.Single(i => i.id == -1);
        pandas = new[] { first.GetComponent<SkinManager>(), second.GetComponent<SkinManager>() };
        h.Step();
    }

    /// <summary>The world ends, and its pandas leave the list of dressed pandas with it.</summary>
    public void Dispose()
    {
        h.world.MakeCurrent();
        h.world.Shutdown();
    }

    public static Template Panda(string name) => new(name, () =>
    {
        var o = new SceneObject(name);
        var head = new SceneObject("Head", o.transform);
        var dress = o.AddComponent<SkinManager>();
        dress.skins = new[] { "Hat A", "Hat B", "Mask" }.Select(n =>
        {
            var skin = new SceneObject(n, head.transform);
            skin.SetActive(false);
            return skin;
        }).ToArray();
        return o;
    });

    static AudioClip Clip(string name) => new(name, new float[64], 44100);

    static SceneObject Label(Transform parent, string name, int texts)
    {
        var o = new SceneObject(name, parent);
        for (int i = 0; i < texts; i++) new SceneObject("Text", o.transform).AddComponent<TextMesh>();
        return o;
    }

    static CommonButton Button(Transform parent, string name)
    {
        var o = new SceneObject(name, parent);
        new SceneObject("Label", o.transform).AddComponent<TextMesh>();
        return o.AddComponent<CommonButton>();
    }

    public static Template StoreTemplate() => new("Store", () =>
    {
        var o = new SceneObject("Store");
        o.AddComponent<AudioSource>();
        var store = o.AddComponent<StoreUI>();
        store.notMoney = Clip("not money");
        store.onBuySound = Clip("bought");
        store.moneyText = Label(o.transform, "Money", 2);
        store.jokerItemCount = Label(o.transform, "Autotuners", 1);
        store.timeItemCount = Label(o.transform, "Leaves", 1);
        store.helpPrompt = new SceneObject("Help", o.transform);
        store.helpText = Label(store.helpPrompt.transform, "Help text", 1);
        store.helpText.AddComponent<StandardTextField>();
        store.jokerItem = Boost(o.transform, ConsumableType.autotuner, 100, 3);
        store.timeItem = Boost(o.transform, ConsumableType.leaf, 50, 2);

        var row = new SceneObject("Skins", o.transform);
        Skin(row.transform, HAT_A, SkinType.Hat, 500);
        Skin(row.transform, HAT_B, SkinType.Hat, 800);
        Skin(row.transform, MASK, SkinType.Mask, 300);
        Skin(row.transform, -1, SkinType.Hat, 0);
        return o;
    });

    static StoreUIBoostItem Boost(Transform parent, ConsumableType type, int price, int pack)
    {
        var o = new SceneObject(type.ToString(), parent);
        var item = o.AddComponent<StoreUIBoostItem>();
        item.type = type;
        item.price = price;
        item.pack = pack;
        item.priceText = Label(o.transform, "Price", 1);
        item.countText = Label(o.transform, "Pack", 1);
        return item;
    }

    static void Skin(Transform row, int id, SkinType type, int price)
    {
        var o = new SceneObject($"Skin {id}", row);
        var item = o.AddComponent<StoreUISkinItem>();
        item.id = id;
        item.type = type;
        item.price = price;
        item.noMoney = Clip("no money");
        item.onBuySong = Clip("bought skin");
        item.onEquipSong = Clip("worn");
        item.onUnEquipSong = Clip("taken off");
        item.buyButton = Button(o.transform, "Buy");
        item.selectButton = Button(o.transform, "Wear");
        item.removeButton = Button(o.transform, "Take off");
    }

    /// <summary>0, 1 or 2 by the one button the item shows; −1 when it shows none or several.</summary>
    public static int Shown(StoreUISkinItem item)
    {
        bool[] shown = { item.buyButton.sceneObject.activeSelf, item.selectButton.sceneObject.activeSelf, item.removeButton.sceneObject.activeSelf };
        return shown.Count(s => s) == 1 ? Array.IndexOf(shown, true) : -1;
    }

    public int Heard(string clip) => h.sounds.Count(s => s.clip == clip);

    /// <summary>Which of the three skins a panda shows.</summary>
    public static bool[] Showing(SkinManager panda) => panda.skins.Select(s => s.activeSelf).ToArray();
}
