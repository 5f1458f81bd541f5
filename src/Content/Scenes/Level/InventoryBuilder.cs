using System.Numerics;
using PandaPipes.Engine.Audio;
using PandaPipes.Engine.Physics;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Interaction;
using PandaPipes.Game.Machine;

namespace PandaPipes.Content;

/// <summary>
/// Builds the pipe inventory: the row at the bottom of the display, one item per catalogue entry. Its items are
/// made when it wakes, so build it inside a template (or the scene builder) after the catalogue exists. Pipes
/// fly home to the items' local positions in their own parent's frame: put the inventory's parent at the level's
/// origin, as the drag handler is.
/// </summary>
public static class InventoryBuilder
{
    public static Inventory Build(Transform parent, AllPipesData catalogue, Sprite[] counts, AudioClip pickUpSound)
    {
        var o = new SceneObject("Inventory", parent);
        var audio = o.AddComponent<AudioSource>();
        audio.outputAudioMixerGroup = AudioMixerGroup.Sfx;
        var inventory = o.AddComponent<Inventory>();
        inventory.allPipesData = catalogue;
        inventory.itemTemplate = ItemTemplate(counts, pickUpSound);
        inventory.startingPoint = HudLayout.inventoryStart;
        inventory.distance = HudLayout.INVENTORY_DISTANCE;
        inventory.distanceBetweenSelectedItem = HudLayout.INVENTORY_SPREAD;
        return inventory;
    }

    /// <summary>One item: its icon, its tap area, its count badge; it starts still, with no count.</summary>
    public static Template ItemTemplate(Sprite[] counts, AudioClip pickUpSound) => new("Inventory item", () =>
    {
        var o = new SceneObject("Inventory item");
        var sr = o.AddComponent<SpriteRenderer>();
        sr.sortingLayerName = "GUI";
        sr.sortingOrder = 10;
        sr.enabled = false;
        var collider = o.AddComponent<BoxCollider2D>();
        collider.size = HudLayout.itemCollider;
        collider.enabled = false;
        var item = o.AddComponent<InventoryItem>();
        item.pickUpSound = pickUpSound;

        var badge = new SceneObject("Count", o.transform);
        badge.transform.localPosition = new Vector3(HudLayout.countOffset, 0);
        var badgeRenderer = badge.AddComponent<SpriteRenderer>();
        badgeRenderer.sortingLayerName = "GUI";
        badgeRenderer.sortingOrder = 12;
        badge.AddComponent<InventoryNumber>().sprites = counts;
        return o;
    });
}
