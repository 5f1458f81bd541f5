using PandaPipes.Engine.Audio;
using PandaPipes.Engine.Physics;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Interaction;
using PandaPipes.Game.Play;

namespace PandaPipes.Game.Tests.Interaction;

/// <summary>
/// A whole inventory for the fixture's level: its own audio source for the note previews, items with a pick-up
/// sound ("pick up") and a count child whose sprites are named "count 2" to "count 9". It becomes the level's.
/// </summary>
public static class InventoryRig
{
    public static Inventory Build(MachineFixture f)
    {
        PlayData.levelFailed = false;
        var inventory = EngineObject.Instantiate<Inventory>(new Template("Full inventory", () =>
        {
            var o = new SceneObject("Full inventory");
            o.AddComponent<AudioSource>();
            var inv = o.AddComponent<Inventory>();
            inv.allPipesData = f.catalogue;
            inv.itemTemplate = Item();
            return o;
        }), Level.gui.transform);
        f.inventory.sceneObject.SetActive(false);
        Level.gui.inventory = inventory;
        inventory.collidersEnabled = true;
        return inventory;
    }

    static Template Item() => new("Item", () =>
    {
        var o = new SceneObject("Item");
        o.AddComponent<SpriteRenderer>();
        o.AddComponent<BoxCollider2D>().size = new System.Numerics.Vector2(0.4f, 0.4f);
        o.AddComponent<InventoryItem>().pickUpSound = new AudioClip("pick up", new float[441], 44100);
        var count = new SceneObject("Count", o.transform);
        count.AddComponent<SpriteRenderer>();
        var number = count.AddComponent<InventoryNumber>();
        number.sprites = Enumerable.Range(2, 8)
            .Select(n => new Sprite($"count {n}", MachineFixture.Blank.texture, MachineFixture.Blank.pivot, 10)).ToArray();
        return o;
    });
}
