namespace PandaPipes.Content.Audio;

/// <summary>
/// The background music by name: <see cref="Main"/> (menus, loops), <see cref="Second"/>
/// (calm, loops, quiet), <see cref="Win"/> and <see cref="Lose"/> (short jingles). Rendered
/// once on first use; <see cref="Generate"/> renders a fresh set.
/// </summary>
public static class MusicThemes
{
    public const string Main = "main";
    public const string Second = "second";
    public const string Win = "win";
    public const string Lose = "lose";

    private static readonly Lazy<IReadOnlyDictionary<string, SynthClip>> _cache =
        new(Generate, LazyThreadSafetyMode.ExecutionAndPublication);

    public static IReadOnlyList<string> names { get; } = new[] { Main, Second, Win, Lose };

    public static IReadOnlyDictionary<string, SynthClip> all => _cache.Value;

    public static SynthClip Get(string name) => _cache.Value[name];

    public static Theme Score(string name) => name switch
    {
        Main => ThemeScores.Main(),
        Second => ThemeScores.Second(),
        Win => ThemeScores.Win(),
        Lose => ThemeScores.Lose(),
        _ => throw new ArgumentException($"no theme '{name}'", nameof(name)),
    };

    /// <summary>Renders all four themes afresh (no cache); their notes render in parallel.</summary>
    public static IReadOnlyDictionary<string, SynthClip> Generate()
    {
        var clips = new SynthClip[names.Count];
        Parallel.For(0, names.Count, i => clips[i] = ThemeRenderer.Render(Score(names[i])));
        return clips.ToDictionary(c => c.name);
    }
}
