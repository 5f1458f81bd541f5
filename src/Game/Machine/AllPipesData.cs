using PandaPipes.Engine.Scene;
using PandaPipes.Game.Interaction;

namespace PandaPipes.Game.Machine;

/// <summary>The pipe catalogue. Its order is the order of the inventory's items.</summary>
public class AllPipesData : Component
{
    public PipeData[] list = Array.Empty<PipeData>();
    /// <summary>Counted down each time an autotuner is applied to a slot.</summary>
    public int autotunersAvailable;

    /// <summary>The catalogue of the current inventory.</summary>
    public static AllPipesData current => Inventory.current == null ? null : Inventory.current.allPipesData;

    public int DataToIndex(PipeData data)
    {
        for (int i = 0; i < list.Length; i++)
            if (ReferenceEquals(list[i], data)) return i;
        return -1;
    }

    public int TypeToIndex(PipeEffectType type)
    {
        for (int i = 0; i < list.Length; i++)
            if (list[i].effect.type == type) return i;
        return -1;
    }

    public PipeData TypeToData(PipeEffectType type)
    {
        int i = TypeToIndex(type);
        return i == -1 ? null : list[i];
    }
}
