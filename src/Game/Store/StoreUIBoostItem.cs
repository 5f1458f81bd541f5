/*
 * Keeps one offer's numbers and their labels in step: the setters store a value and write it out,
 * and StoreUI.OnBuyConsumable reads the fields to charge and add.
 */
using System.Globalization;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.UI;

namespace PandaPipes.Game.Store;

/// <summary>One consumable offer: a pack of <see cref="pack"/> autotuners or leaves for <see cref="price"/> coins.</summary>
public class StoreUIBoostItem : Component
{
    public CommonButton buyButton;
    public int price;
    public int pack = 1;
    public ConsumableType type;
    public SceneObject countText, priceText;

    protected override void Awake()
    {
        // Not idle self-assignment: the setter writes the authored number into its label.
        priceValue = price;
        packSize = pack;
    }

    /// <summary>
    /// Change the price through here; assigning the field alone leaves the old number on the label.
    /// </summary>
    public int priceValue
    {
        get => price;
        set
        {
            price = value;
            Write(priceText, value);
        }
    }

    public int packSize
    {
        get => pack;
        set
        {
            pack = value;
            Write(countText, value);
        }
    }

    static void Write(SceneObject label, int value)
    {
        // An offer without this label still keeps its value.
        if (label == null) return;
        foreach (var t in label.GetComponentsInChildren<TextMesh>(true)) t.text = value.ToString(CultureInfo.InvariantCulture);
    }
}
