/*
 * Builds the catalogue of sound effects as finished clips keyed by name. A table of recipes pairs
 * each name with a synthesis method from the sibling sound classes, a peak and a loop flag.
 * Generate runs the recipes in parallel through Render, which seeds the synthesis, finishes the
 * samples as a loop or a one-shot, and sets their loudness. Get, StarAward and all share one
 * lazily built dictionary, so the first of them to be used pays for rendering the whole catalogue.
 */
namespace PandaPipes.Content.Audio;

/// <summary>
/// The game's sound effects by stable name. <see cref="all"/> renders them once, in
/// parallel, on first use; <see cref="Generate"/> renders a fresh set.
/// </summary>
public static class SoundEffects
{
    /// <summary>
    /// The text of each constant does more than label a clip: it is the lookup key, the source of
    /// the synthesis seed and the input that picks the loudness class. Changing it can therefore
    /// change how the effect sounds.
    /// </summary>
    public const string Click = "click";
    public const string Toggle = "toggle";
    public const string PopupOpen = "popup_open";
    public const string PopupClose = "popup_close";
    public const string Whoosh = "whoosh";
    public const string NotePreview = "note_preview";

    public const string PipePickUp = "pipe_pick_up";
    public const string PipeAddToSlot = "pipe_add_to_slot";
    public const string PipeAddOnPipe = "pipe_add_on_pipe";
    public const string PipeRemove = "pipe_remove";
    public const string PipeReturn = "pipe_return";
    public const string Error = "error";
    public const string GearStart = "gear_start";
    public const string GearLoop = "gear_loop";

    public const string HeartLost = "heart_lost";
    public const string BalloonPop = "balloon_pop";
    public const string SnailArrival = "snail_arrival";
    public const string BirdChirp = "bird_chirp";
    /// <summary>
    /// These names count from 1 while their recipes pass indexes from 0. BirdSong wraps its index
    /// over three tunes, so a further recipe passing 3 would repeat the first one: 3 % 3 = 0.
    /// </summary>
    public const string BirdSong1 = "bird_song_1";
    public const string BirdSong2 = "bird_song_2";
    public const string BirdSong3 = "bird_song_3";
    public const string WingBeat = "wing_beat";

    public const string Victory = "victory";
    /// <summary>
    /// StarAward sends 1 and 2 to their own clips and any other number to star_3, so 0 or 4 does
    /// not throw.
    /// </summary>
    public const string Star1 = "star_1";
    public const string Star2 = "star_2";
    public const string Star3 = "star_3";
    public const string Coin = "coin";
    public const string CoinSparkle = "coin_sparkle";
    public const string Unlock = "unlock";
    public const string Purchase = "purchase";
    public const string Wear = "wear";
    public const string TakeOff = "take_off";
    public const string NoMoney = "no_money";

    /// <summary>
    /// Render receives the seed and returns raw samples; methods that need another argument are
    /// wrapped in a lambda. Set loop only for a method whose samples already join end to start, as
    /// GearLoop and WingBeat do by cross-fading.
    /// </summary>
    private sealed record Recipe(string name, Func<uint, float[]> render, double peak, bool loop = false);

    /// <summary>
    /// Must stay above names, whose initializer reads it: static initializers run in textual order.
    /// </summary>
    private static readonly Recipe[] _recipes =
    {
        new(Click, InterfaceSounds.Click, 0.5),
        new(Toggle, InterfaceSounds.Toggle, 0.45),
        new(PopupOpen, InterfaceSounds.PopupOpen, 0.5),
        new(PopupClose, InterfaceSounds.PopupClose, 0.5),
        new(Whoosh, InterfaceSounds.Whoosh, 0.5),
        new(NotePreview, InterfaceSounds.NotePreview, 0.5),

        new(PipePickUp, PipeSounds.PickUp, 0.55),
        new(PipeAddToSlot, PipeSounds.AddToSlot, 0.7),
        new(PipeAddOnPipe, PipeSounds.AddOnPipe, 0.65),
        new(PipeRemove, PipeSounds.Remove, 0.55),
        new(PipeReturn, PipeSounds.Return, 0.45),
        new(Error, PipeSounds.Error, 0.55),
        new(GearStart, PipeSounds.GearStart, 0.5),
        new(GearLoop, PipeSounds.GearLoop, 0.45, loop: true),

        new(HeartLost, WorldSounds.HeartLost, 0.6),
        new(BalloonPop, WorldSounds.BalloonPop, 0.8),
        new(SnailArrival, WorldSounds.SnailArrival, 0.55),
        new(BirdChirp, WorldSounds.BirdChirp, 0.5),
        new(BirdSong1, _ => WorldSounds.BirdSong(0), 0.5),
        new(BirdSong2, _ => WorldSounds.BirdSong(1), 0.5),
        new(BirdSong3, _ => WorldSounds.BirdSong(2), 0.5),
        new(WingBeat, WorldSounds.WingBeat, 0.45, loop: true),

        new(Victory, RewardSounds.Victory, 0.75),
        new(Star1, seed => RewardSounds.Star(1, seed), 0.6),
        new(Star2, seed => RewardSounds.Star(2, seed), 0.6),
        new(Star3, seed => RewardSounds.Star(3, seed), 0.6),
        new(Coin, RewardSounds.Coin, 0.6),
        new(CoinSparkle, RewardSounds.CoinSparkle, 0.5),
        new(Unlock, RewardSounds.Unlock, 0.6),
        new(Purchase, RewardSounds.Purchase, 0.6),
        new(Wear, StoreSounds.Wear, 0.6),
        new(TakeOff, StoreSounds.TakeOff, 0.55),
        new(NoMoney, StoreSounds.NoMoney, 0.55),
    };

    /// <summary>
    /// One thread renders while others asking meanwhile wait for it. If Generate throws, the
    /// exception is kept and rethrown on each later access.
    /// </summary>
    private static readonly Lazy<IReadOnlyDictionary<string, SynthClip>> _cache =
        new(Generate, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>Every effect name, in catalogue order.</summary>
    public static IReadOnlyList<string> names { get; } = _recipes.Select(r => r.name).ToArray();

    /// <summary>The effects of the run, rendered on first use.</summary>
    public static IReadOnlyDictionary<string, SynthClip> all => _cache.Value;

    /// <summary>
    /// Throws KeyNotFoundException for a name without a recipe.
    /// </summary>
    public static SynthClip Get(string name) => _cache.Value[name];

    /// <summary>The clip of the star awarded in place <paramref name="star"/> (1, 2 or 3): each one higher.</summary>
    public static SynthClip StarAward(int star) => Get(star switch { 1 => Star1, 2 => Star2, _ => Star3 });

    /// <summary>Renders every effect afresh, in parallel (no cache).</summary>
    public static IReadOnlyDictionary<string, SynthClip> Generate()
    {
        // Each iteration writes only its own slot, so the parallel loop needs no lock.
        var clips = new SynthClip[_recipes.Length];
        Parallel.For(0, _recipes.Length, i => clips[i] = Render(_recipes[i]));
        // Throws if two clips share a name.
        return clips.ToDictionary(c => c.name);
    }

    private static SynthClip Render(Recipe recipe)
    {
        // Seeding from the name gives each effect its own noise, independent of its place in the
        // table.
        float[] samples = recipe.render(Synth.StableHash(recipe.name));
        // The recipe's peak shapes the sound (how hard its limiter works); its level is the loudness plan's.
        if (recipe.loop)
        {
            // The loop is finished first and then re-cut to begin near a zero crossing, which
            // returns the array to use from here on.
            ClipTools.FinishLoop(samples, recipe.peak);
            samples = ClipTools.StartAtZeroCrossing(samples, Synth.Samples(ThemeRenderer.ZERO_CROSSING_SEARCH));
        }
        else
            ClipTools.Finish(samples, recipe.peak, 0.003, 0.01);
        // Runs last and changes the samples in place, so the clip below carries the planned level,
        // not the recipe's peak.
        LoudnessPlan.MakeTo(samples, Synth.SAMPLE_RATE, LoudnessPlan.Target(LoudnessPlan.ClassOfEffect(recipe.name)));
        return new SynthClip(recipe.name, samples, Synth.SAMPLE_RATE, recipe.loop);
    }
}
