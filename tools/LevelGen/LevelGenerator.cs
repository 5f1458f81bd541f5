using PandaPipes.Game.Machine;
using PandaPipes.Game.Overlays;
using PandaPipes.Game.Progress;

namespace PandaPipes.Tools.LevelGen;

/// <summary>
/// Makes the 216 levels from the tunes. Deterministic: the same tunes and schedule always give the same files.
/// </summary>
public sealed class LevelGenerator
{
    public const int DIFFICULTIES = 3;
    public const int REGIONS = 4;
    public const int LEVELS_IN_REGIONS = 18;
    public const int LOWEST_NOTE_ALLOWED = LevelMaking.LOWEST_NOTE;
    const ulong SEED = 0x50414E4441UL;

    static readonly int[] _consonances = { 3, 4, 5, 7, 8, 9 };

    public static List<GeneratedLevel> GenerateAll()
    {
        var all = new List<GeneratedLevel>();
        for (int d = 0; d < DIFFICULTIES; d++)
        {
            var usedShapes = new HashSet<string>();
            var tuneUse = new Dictionary<Tune, int>();
            Tune previous = null;
            for (int r = 0; r < REGIONS; r++)
                for (int l = 0; l < LEVELS_IN_REGIONS; l++)
                {
                    var g = Generate(LevelProfile.For(d, r, l), usedShapes, tuneUse, previous);
                    previous = g.fragment.tune;
                    all.Add(g);
                }
        }
        IntroduceKinds(all);
        // The snail's time counts every card a level opens with, the kinds' tips included.
        foreach (var g in all) g.snailArrivalTime = SnailTime(g);
        return all;
    }

    /// <summary>
    /// The tip of each kind of pipe, in the order the tips list them, and whether a level holds that kind (in its
    /// solution or among its decoys). Tutorial scripts are keyed by these tip ids.
    /// </summary>
    public static readonly IReadOnlyList<(string tip, Func<GeneratedLevel, bool> has)> kindTips = new (string, Func<GeneratedLevel, bool>)[]
    {
        ("plainPipes", g => Holds(g, PipeEffectType.demitones)),
        ("stackPipes", g => Effects(g.slots).Any(s => s.Count(e => e.type == PipeEffectType.demitones) > 1)),
        ("quantityPipe", g => Holds(g, PipeEffectType.quantity)),
        ("lengthPipes", g => Holds(g, PipeEffectType.length)),
        ("dualSlotPipes", g => Holds(g, PipeEffectType.dualSlot)),
        ("thirdPipe", g => Holds(g, PipeEffectType.third)),
        ("extraPipes", g => g.extraPipes.Count > 0),
    };

    static bool Holds(GeneratedLevel g, PipeEffectType kind) =>
        g.slots.SelectMany(s => s).Concat(g.extraPipes).Any(n => PipeNames.TryGetEffect(n, out var e) && e.type == kind);

    /// <summary>
    /// Puts each kind's tip on the first level, in play order (easy region 1 to hard region 4), that holds the
    /// kind, ahead of the level's other tips; no other level names it.
    /// </summary>
    static void IntroduceKinds(List<GeneratedLevel> inPlayOrder)
    {
        var firsts = new Dictionary<GeneratedLevel, List<string>>();
        foreach (var (tip, has) in kindTips)
        {
            var first = inPlayOrder.FirstOrDefault(has);
            if (first == null) throw new InvalidOperationException($"no level holds what the tip {tip} explains");
            if (!firsts.TryGetValue(first, out var list)) firsts[first] = list = new List<string>();
            list.Add(tip);
        }
        foreach (var (g, tips) in firsts) g.tips.InsertRange(0, tips);
    }

    static GeneratedLevel Generate(LevelProfile p, HashSet<string> usedShapes, Dictionary<Tune, int> tuneUse, Tune previous)
    {
        var rng = new SplitMix(SEED ^ ((ulong)p.difficulty << 40) ^ ((ulong)p.region << 32) ^ (ulong)(p.level * 7919 + 1));

        var candidates = Candidates(p).Where(f => !usedShapes.Contains(f.shapeKey)).ToList();
        if (candidates.Count == 0)
            throw new InvalidOperationException($"no fragment fits level {p.difficulty}/{p.region}/{p.level}");

        // Openings of tunes first, then bar starts, so that fragments are easy to recognise; spread the tunes by
        // taking one of the least used, not the one of the level before when there is a choice.
        int tier = candidates.Where(f => f.tune != previous).Select(f => f.startTier).DefaultIfEmpty(2).Min();
        var inTier = candidates.Where(f => f.startTier <= tier).ToList();
        var byTune = inTier.GroupBy(f => f.tune).ToList();
        var fresh = byTune.Where(t => t.Key != previous).ToList();
        if (fresh.Count > 0) byTune = fresh;
        int leastUse = byTune.Min(t => tuneUse.GetValueOrDefault(t.Key));
        var tunes = byTune.Where(t => tuneUse.GetValueOrDefault(t.Key) == leastUse).ToList();
        var fragment = rng.Pick(rng.Pick(tunes).ToList());
        usedShapes.Add(fragment.shapeKey);
        tuneUse[fragment.tune] = tuneUse.GetValueOrDefault(fragment.tune) + 1;

        var g = new GeneratedLevel
        {
            difficulty = p.difficulty, region = p.region, level = p.level,
            profile = p, fragment = fragment, tips = new List<string>(),
        };
        g.shift = rng.Pick(Shifts(p, fragment));
        g.notes = fragment.runs.Select(run => run.midi - NoteText.MIDI_OF_NOTE_ZERO + g.shift).ToArray();
        g.chordDistance = PickChords(p, g.notes, rng);
        var plain = PlainPipes(p, g.notes, rng);

        g.slots = new List<List<string>>();
        for (int i = 0; i < LevelFile.SLOT_COUNT; i++)
        {
            var slot = new List<string>();
            if (i < p.slots)
            {
                slot.AddRange(plain[i].Select(PipeNames.Plain));
                var run = fragment.runs[i];
                int dist = g.chordDistance[i];
                for (int k = 0; k < Math.Abs(dist); k++) slot.Add(dist > 0 ? PipeNames.DUAL_UP : PipeNames.DUAL_DOWN);
                for (int k = 0; k < Math.Abs(run.exponent); k++)
                    slot.Add(run.exponent > 0 ? PipeNames.LENGTH_UP : PipeNames.LENGTH_DOWN);
                for (int k = 1; k < run.count; k++) slot.Add(PipeNames.QUANTITY);
            }
            g.slots.Add(slot);
        }
        AddThirds(p, g.slots, rng);

        g.extraPipes = Decoys(p, plain, rng);
        g.melody = IntendedMelody(g);
        var sounded = StepRule.MelodyOf(Effects(g.slots));
        if (!sounded.SequenceEqual(g.melody))
            throw new InvalidOperationException(
                $"{g.fileName}: solution sounds {StepText.Of(sounded)} instead of {StepText.Of(g.melody)}");
        g.tips.AddRange(Tips(p));
        return g;
    }

    static IEnumerable<Fragment> Candidates(LevelProfile p)
    {
        int room = p.highNote - p.lowNote;
        foreach (var tune in Tunes.all)
        {
            var cut = p.repeats ? Fragments.Runs(tune, p.slots, p.lengths) : Fragments.SingleNotes(tune, p.slots);
            foreach (var f in cut)
            {
                if (f.span > room || f.largestLeap > p.maxLeap || f.hasSplitRepeat) continue;
                if (f.distinctPitches < (p.slots >= 4 ? 3 : 2)) continue;
                if (f.repeatedRuns < p.minRepeatedRuns || f.lengthenedRuns < p.minLengthenedRuns) continue;
                if (p.chords > 0 && ChordOptions(p, f.runs.Select(r => r.midi).ToArray()).Select(o => o.slot).Distinct().Count() < p.chords)
                    continue;
                yield return f;
            }
        }
    }

    static List<int> Shifts(LevelProfile p, Fragment f)
    {
        var list = new List<int>();
        int lo = f.lowest - NoteText.MIDI_OF_NOTE_ZERO, hi = f.highest - NoteText.MIDI_OF_NOTE_ZERO;
        for (int s = p.lowNote - lo; hi + s <= p.highNote; s++) list.Add(s);
        return list;
    }

    /// <summary>Slots that can sound a chord with a used slot a consonant interval away, and the dual distance.</summary>
    static List<(int slot, int distance)> ChordOptions(LevelProfile p, int[] notes)
    {
        var options = new List<(int, int)>();
        int n = notes.Length;
        var distances = new List<int> { 1, -1 };
        if (p.farChords) { distances.Add(2); distances.Add(-2); }
        for (int i = 0; i < n; i++)
            foreach (int d in distances)
            {
                int t = i + d;
                bool wraps = t < 0 || t >= LevelFile.SLOT_COUNT;
                if (wraps)
                {
                    if (!p.wrapChords || Math.Abs(d) != 1) continue;
                    t = StepRule.RelatedIndex(i, d);
                }
                if (t >= n || t == i) continue;
                if (_consonances.Contains(Math.Abs(notes[i] - notes[t]))) options.Add((i, d));
            }
        return options;
    }

    static int[] PickChords(LevelProfile p, int[] notes, SplitMix rng)
    {
        var dist = new int[notes.Length];
        if (p.chords == 0) return dist;
        var options = ChordOptions(p, notes);
        rng.Shuffle(options);
        // A level that may reach round the machine or two slots away shows it when it can.
        var order = options.OrderByDescending(o => IsWideChord(o.slot, o.distance)).ToList();
        int made = 0;
        foreach (var (slot, d) in order)
        {
            if (made == p.chords) break;
            if (dist[slot] != 0) continue;
            dist[slot] = d;
            made++;
        }
        if (made < p.chords) throw new InvalidOperationException("chord options ran out");
        return dist;
    }

    static bool IsWideChord(int slot, int d) => Math.Abs(d) > 1 || slot + d < 0 || slot + d >= LevelFile.SLOT_COUNT;

    /// <summary>Plain pipe values per used slot, largest at the bottom.</summary>
    static List<int[]> PlainPipes(LevelProfile p, int[] notes, SplitMix rng)
    {
        int n = notes.Length;
        var count = new int[n];
        for (int i = 0; i < n; i++) count[i] = LevelMaking.FewestPlainPipes(notes[i]);
        Raise(count, notes, 2, p.stackedSlots, rng);
        Raise(count, notes, 3, p.tripleSlots, rng);

        var result = new List<int[]>();
        for (int i = 0; i < n; i++) result.Add(LevelMaking.PlainStack(notes[i], count[i], rng.Range));
        return result;
    }

    /// <summary>Gives slots <paramref name="size"/> pipes until <paramref name="wanted"/> slots have at least that many.</summary>
    static void Raise(int[] count, int[] notes, int size, int wanted, SplitMix rng)
    {
        var open = Enumerable.Range(0, count.Length).Where(i => count[i] < size && StepRule.TOP_NOTE - notes[i] >= size).ToList();
        rng.Shuffle(open);
        int have = count.Count(c => c >= size);
        foreach (int i in open)
        {
            if (have >= wanted) break;
            count[i] = size;
            have++;
        }
    }

    /// <summary>A third ring on top of <see cref="LevelProfile.thirds"/> used slots, picked at random.</summary>
    static void AddThirds(LevelProfile p, List<List<string>> slots, SplitMix rng)
    {
        if (p.thirds == 0) return;
        var used = Enumerable.Range(0, p.slots).ToList();
        rng.Shuffle(used);
        foreach (int i in used.Take(p.thirds)) slots[i].Add(PipeNames.THIRD);
    }

    static List<string> Decoys(LevelProfile p, List<int[]> plain, SplitMix rng)
    {
        var list = new List<string>();
        var values = plain.SelectMany(v => v).Distinct().OrderBy(v => v).ToList();
        for (int k = 0; k < p.plainDecoys; k++)
        {
            var near = new List<int>();
            foreach (int v in values)
                foreach (int delta in new[] { -2, -1, 1, 2 })
                {
                    int c = v + delta;
                    if (c >= PipeNames.LOWEST_PLAIN && c <= PipeNames.HIGHEST_PLAIN && !near.Contains(c)) near.Add(c);
                }
            near.Sort();
            list.Add(PipeNames.Plain(rng.Pick(near)));
        }
        var pool = p.specialDecoyPool.ToList();
        rng.Shuffle(pool);
        for (int k = 0; k < p.specialDecoys; k++) list.Add(pool[k % pool.Count]);
        return list;
    }

    static List<MusicStep> IntendedMelody(GeneratedLevel g)
    {
        var steps = new List<MusicStep>();
        for (int i = 0; i < g.notes.Length; i++)
        {
            var run = g.fragment.runs[i];
            int partner = g.chordDistance[i] == 0 ? 0 : g.notes[StepRule.RelatedIndex(i, g.chordDistance[i])];
            var step = new MusicStep(g.notes[i], partner, run.exponent);
            for (int k = 0; k < run.count; k++) steps.Add(step);
        }
        return steps;
    }

    /// <summary>Seconds for the snail: the time the puzzle asks for, and the time its tip cards take to read.</summary>
    public static int SnailTime(GeneratedLevel g) => PuzzleSeconds(g) + ReadingSeconds(g);

    /// <summary>
    /// What the puzzle asks for: a base, plus time per slot, per pipe to place (special pipes weigh more, decoys
    /// cost time to rule out) and for listening to the melody, rounded up to five seconds.
    /// </summary>
    public static int PuzzleSeconds(GeneratedLevel g) =>
        LevelMaking.SnailTime(Effects(g.slots), g.profile.slots, g.extraPipes.Count, g.melody);

    /// <summary>The levels that teach with a guiding hand: a newcomer also meets the snail's own card on them.</summary>
    public const int GUIDED_LEVELS = 3;

    /// <summary>
    /// Tip cards slide in while play runs on, for as long as a card stays up: the snail waits that long for each
    /// card the level opens with, and on the guided first levels for the card the snail brings itself, rounded up
    /// to five seconds. A player who reads every card keeps the snail star within reach.
    /// </summary>
    public static int ReadingSeconds(GeneratedLevel g)
    {
        int cards = g.tips.Count;
        if (g.difficulty == 0 && g.region == 0 && g.profile.level < GUIDED_LEVELS) cards++;
        return cards == 0 ? 0 : RoundUpToFive(cards * Tip.DEFAULT_TIME_IN_GAME);
    }

    static int RoundUpToFive(double seconds) => (int)Math.Ceiling(seconds / 5) * 5;

    // Tip ids are those of the game's tip catalogue (src/Content/Tips/TipCatalogue.cs). These are the tips that
    // do not explain a kind of pipe; the kinds' tips go where each kind first appears (IntroduceKinds).
    static IEnumerable<string> Tips(LevelProfile p)
    {
        if (p.difficulty != 0 || p.region != 0) yield break;
        if (p.level == 0) yield return "hearts";
        if (p.level == 1) yield return "stars";
        // The first coins can buy something by the fourth level.
        if (p.level == 3) { yield return "store"; yield return "autoTune"; yield return "leaf"; }
    }

    public static List<IReadOnlyList<PipeEffect>> Effects(List<List<string>> slots) =>
        slots.Select(s => (IReadOnlyList<PipeEffect>)s.Select(n =>
            PipeNames.TryGetEffect(n, out var e) ? e : throw new ArgumentException($"unknown pipe {n}")).ToList()).ToList();
}
