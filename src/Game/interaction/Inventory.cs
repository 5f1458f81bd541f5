using System.Numerics;
using PandaPipes.Engine.Scene;

namespace PandaPipes.Game;

/// <summary>
/// The row of pipe kinds the player takes pipes from: one item per catalogue entry, each with a count.
/// Pipes that come back fly home to their item.
/// </summary>
public class Inventory : Component
{
    public Vector2 startingPoint = new(-3.65f, -2f);
    public float distance = 0.45f;
    public Template itemTemplate;
    public AllPipesData allPipesData;

    readonly List<InventoryItem> items = new();

    /// <summary>The inventory of the current level's heads-up display.</summary>
    public static Inventory current => Level.gui == null ? null : Level.gui.inventory;

    protected override void Awake()
    {
        if (allPipesData == null) return;
        for (int i = 0; i < allPipesData.list.Length; i++)
        {
            var item = Instantiate<InventoryItem>(itemTemplate);
            items.Add(item);
            item.Init(allPipesData.list[i], transform, IndexToPosition(i));
        }
    }

    /// <summary>The items whose count is above 0, in catalogue order.</summary>
    public List<InventoryItem> visibleItems
    {
        get
        {
            var shown = new List<InventoryItem>();
            foreach (var item in items)
                if (item.number > 0) shown.Add(item);
            return shown;
        }
    }

    public Vector2 IndexToPosition(int i) => new(startingPoint.X + i * distance, startingPoint.Y);

    /// <summary>The level's pipe list: a kind listed k times gets a count of k.</summary>
    public PipeData[] levelPipes
    {
        set
        {
            foreach (var item in items) item.number = 0;
            foreach (var pd in value) ItemOf(pd).number += 1;
        }
    }

    /// <summary>Takes a pipe back: its item counts it and the pipe flies home, sinks in and is gone.</summary>
    public void Add(Pipe p)
    {
        var item = ItemOf(p.data);
        item.number += 1;
        p.StartDropAnimation(item.transform.localPosition);
    }

    public bool HasPipe(PipeData data) => ItemOf(data).number > 0;

    /// <summary>Takes one pipe of the kind out of its item and returns the item.</summary>
    public InventoryItem Remove(PipeData data)
    {
        var item = ItemOf(data);
        item.number -= 1;
        return item;
    }

    internal InventoryItem ItemOf(PipeData data) => items[allPipesData.DataToIndex(data)];
}
