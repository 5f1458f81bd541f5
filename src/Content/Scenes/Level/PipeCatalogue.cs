using PandaPipes.Content.Art;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Machine;

namespace PandaPipes.Content;

/// <summary>
/// The pipe catalogue as authored: plain pipes of 1 to 12 semitones, then the special pipes, in the order the
/// inventory shows them. Level files name their pipes by these names.
/// </summary>
public static class PipeCatalogue
{
    /// <summary>One catalogue entry: its name and what it does.</summary>
    public readonly record struct Entry(string name, PipeEffectType type, int value)
    {
        public bool isSpecial => type != PipeEffectType.demitones;
    }

    /// <summary>The lowest note a slot may reach: the machine sounds notes from this up to one below the top note.</summary>
    public const int LOWEST_NOTE_ALLOWED = 1;

    public const int LARGEST_PLAIN_PIPE = 12;

    public static readonly IReadOnlyList<Entry> entries = Build();

    static Entry[] Build()
    {
        var list = new List<Entry>();
        for (int v = 1; v <= LARGEST_PLAIN_PIPE; v++) list.Add(new Entry($"plain_{v}", PipeEffectType.demitones, v));
        list.Add(new Entry("dualSlot_plus", PipeEffectType.dualSlot, 1));
        list.Add(new Entry("dualSlot_minus", PipeEffectType.dualSlot, -1));
        list.Add(new Entry("length_plus", PipeEffectType.length, 1));
        list.Add(new Entry("length_minus", PipeEffectType.length, -1));
        list.Add(new Entry("quantity_plus", PipeEffectType.quantity, 1));
        list.Add(new Entry("third", PipeEffectType.third, 0));
        list.Add(new Entry("autoTune", PipeEffectType.autoTune, 0));
        list.Add(new Entry("leaf", PipeEffectType.leaf, 0));
        return list.ToArray();
    }

    /// <summary>
    /// Makes the catalogue object with one entry object per kind under <paramref name="parent"/>;
    /// <paramref name="art"/> gives each kind its pictures.
    /// </summary>
    public static AllPipesData Create(Transform parent, Func<Entry, PipeArt> art)
    {
        var root = new SceneObject("Pipe catalogue", parent);
        var catalogue = root.AddComponent<AllPipesData>();
        var list = new PipeData[entries.Count];
        for (int i = 0; i < list.Length; i++)
        {
            var entry = entries[i];
            var data = new SceneObject(entry.name, root.transform).AddComponent<PipeData>();
            data.effect = new PipeEffect(entry.type, entry.value);
            var pictures = art(entry);
            data.sprite = pictures.sprite;
            data.sprite2 = pictures.sprite2;
            data.ghostSprite = pictures.ghostSprite;
            data.inventoryIcon = pictures.inventoryIcon;
            data.linesSprite = pictures.linesSprite;
            list[i] = data;
        }
        catalogue.list = list;
        return catalogue;
    }
}
