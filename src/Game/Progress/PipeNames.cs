using PandaPipes.Game.Machine;

namespace PandaPipes.Game.Progress;

/// <summary>
/// The names by which level files refer to catalogue pipes, and what each name stands for. This is the one place
/// that spells them: a level file's pipe is the catalogue entry of that name, which must have the effect given here
/// (any value for `third`, `autoTune` and `leaf`, the single entries of their kinds).
/// </summary>
public static class PipeNames
{
    public const int LOWEST_PLAIN = 1;
    public const int HIGHEST_PLAIN = 12;

    public const string DUAL_UP = "dualSlot_plus";
    public const string DUAL_DOWN = "dualSlot_minus";
    public const string LENGTH_UP = "length_plus";
    public const string LENGTH_DOWN = "length_minus";
    public const string QUANTITY = "quantity_plus";
    public const string THIRD = "third";
    public const string AUTOTUNE = "autoTune";
    public const string LEAF = "leaf";

    /// <summary>"plain_1" … "plain_12": a plain pipe of that many semitones.</summary>
    public static string Plain(int semitones)
    {
        if (semitones < LOWEST_PLAIN || semitones > HIGHEST_PLAIN)
            throw new ArgumentOutOfRangeException(nameof(semitones), semitones, "no plain pipe of that size");
        return "plain_" + semitones;
    }

    /// <summary>Every name with its effect, plain pipes first.</summary>
    public static readonly IReadOnlyList<KeyValuePair<string, PipeEffect>> all = Build();

    static readonly Dictionary<string, PipeEffect> _byName = all.ToDictionary(e => e.Key, e => e.Value);

    public static bool TryGetEffect(string name, out PipeEffect effect)
    {
        if (name == null) { effect = default; return false; }
        return _byName.TryGetValue(name, out effect);
    }

    public static string NameOf(PipeEffect effect)
    {
        foreach (var e in all)
            if (Matches(e.Value, effect)) return e.Key;
        return null;
    }

    /// <summary>
    /// The catalogue entry a name stands for: the first of that name, when its effect is the one the name means;
    /// otherwise none.
    /// </summary>
    public static PipeData Find(AllPipesData catalogue, string name)
    {
        if (catalogue == null || !TryGetEffect(name, out var effect)) return null;
        foreach (var pd in catalogue.list)
            if (pd != null && pd.name == name) return Matches(effect, pd.effect) ? pd : null;
        return null;
    }

    /// <summary>Same kind and value; for the kinds that have a single entry, same kind.</summary>
    static bool Matches(PipeEffect named, PipeEffect e)
    {
        if (named.type != e.type) return false;
        return named.type switch
        {
            PipeEffectType.third or PipeEffectType.autoTune or PipeEffectType.leaf => true,
            _ => named.value == e.value,
        };
    }

    static List<KeyValuePair<string, PipeEffect>> Build()
    {
        var list = new List<KeyValuePair<string, PipeEffect>>();
        for (int v = LOWEST_PLAIN; v <= HIGHEST_PLAIN; v++)
            list.Add(new(Plain(v), new PipeEffect(PipeEffectType.demitones, v)));
        list.Add(new(DUAL_UP, new PipeEffect(PipeEffectType.dualSlot, 1)));
        list.Add(new(DUAL_DOWN, new PipeEffect(PipeEffectType.dualSlot, -1)));
        list.Add(new(LENGTH_UP, new PipeEffect(PipeEffectType.length, 1)));
        list.Add(new(LENGTH_DOWN, new PipeEffect(PipeEffectType.length, -1)));
        list.Add(new(QUANTITY, new PipeEffect(PipeEffectType.quantity, 1)));
        list.Add(new(THIRD, new PipeEffect(PipeEffectType.third, 0)));
        list.Add(new(AUTOTUNE, new PipeEffect(PipeEffectType.autoTune, 0)));
        list.Add(new(LEAF, new PipeEffect(PipeEffectType.leaf, 0)));
        return list;
    }
}
