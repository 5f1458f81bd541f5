/*
 * Ties the pipe names written in level files to the kind and value each pipe has. BuildCatalogue
 * makes the list once, when the class is initialised; TryGet goes from name to spec through a
 * dictionary made from that list, and NameOf goes back by searching the list itself. A pipe
 * therefore has to be added in BuildCatalogue to be known in either direction.
 */
namespace PandaPipes.Tools.LevelGen;

/// <summary>
/// The names by which level files refer to catalogue pipes. This is the one place that spells them: re-point a
/// name here and regenerate the levels.
/// </summary>
public static class PipeNames
{
    /// <summary>
    /// Both ends are included and drive the catalogue loop as well as the check in Plain.
    /// SolutionMelody subtracts the value from 20, so a lone plain1 gives note 19 and a lone
    /// plain12 note 8.
    /// </summary>
    public const int LOWEST_PLAIN = 1;
    public const int HIGHEST_PLAIN = 12;

    /// <summary>
    /// The sign and number in these names are only text; the value that counts is the one paired
    /// with the name in BuildCatalogue.
    /// </summary>
    public const string DUAL_UP = "dualSlot+1";
    public const string DUAL_DOWN = "dualSlot-1";
    public const string LENGTH_UP = "length+1";
    public const string LENGTH_DOWN = "length-1";
    public const string QUANTITY = "quantity+1";
    public const string THIRD = "third";
    public const string AUTOTUNE = "autoTune";
    public const string LEAF = "leaf";

    /// <summary>
    /// Sizes outside the range throw, so a name that the catalogue lacks is not handed out: 12
    /// gives "plain12", 0 and 13 fail.
    /// </summary>
    public static string Plain(int semitones)
    {
        if (semitones < LOWEST_PLAIN || semitones > HIGHEST_PLAIN)
            throw new ArgumentOutOfRangeException(nameof(semitones), semitones, "no plain pipe of that size");
        return "plain" + semitones;
    }

    /// <summary>Every catalogue pipe by name, plain pipes first, in the order the inventory shows them.</summary>
    public static readonly IReadOnlyList<KeyValuePair<string, PipeSpec>> catalogue = BuildCatalogue();

    /// <summary>
    /// Must stay below catalogue, since static fields are initialised in the order written and the
    /// list would still be null here. Two pipes with one name would make ToDictionary throw. Lookup
    /// is case-sensitive.
    /// </summary>
    static readonly Dictionary<string, PipeSpec> s_byName = catalogue.ToDictionary(e => e.Key, e => e.Value);

    public static bool TryGet(string name, out PipeSpec spec)
    {
        // A dictionary throws on a null key, so a null name is answered as not found before the
        // lookup.
        if (name == null) { spec = default; return false; }
        return s_byName.TryGetValue(name, out spec);
    }

    public static string NameOf(PipeSpec spec)
    {
        // Specs match on both kind and value: (length, -1) gives "length-1", while (length, 2)
        // matches nothing and throws.
        foreach (var e in catalogue)
            if (e.Value == spec) return e.Key;
        throw new ArgumentException($"no catalogue pipe {spec.kind} {spec.value}");
    }

    static List<KeyValuePair<string, PipeSpec>> BuildCatalogue()
    {
        var list = new List<KeyValuePair<string, PipeSpec>>();
        for (int v = LOWEST_PLAIN; v <= HIGHEST_PLAIN; v++)
            list.Add(new(Plain(v), new PipeSpec(PipeKind.demitones, v)));
        list.Add(new(DUAL_UP, new PipeSpec(PipeKind.dualSlot, 1)));
        list.Add(new(DUAL_DOWN, new PipeSpec(PipeKind.dualSlot, -1)));
        list.Add(new(LENGTH_UP, new PipeSpec(PipeKind.length, 1)));
        list.Add(new(LENGTH_DOWN, new PipeSpec(PipeKind.length, -1)));
        list.Add(new(QUANTITY, new PipeSpec(PipeKind.quantity, 1)));
        list.Add(new(THIRD, new PipeSpec(PipeKind.third, 0)));
        list.Add(new(AUTOTUNE, new PipeSpec(PipeKind.autoTune, 0)));
        list.Add(new(LEAF, new PipeSpec(PipeKind.leaf, 0)));
        return list;
    }
}
