using BenchmarkDotNet.Attributes;
using PandaPipes.Content.Audio;

/// <summary>
/// Start-up cost of the game's sound: each benchmark renders its group afresh, without
/// the caches the game uses. All groups render their clips in parallel.
/// </summary>
[MemoryDiagnoser]
public class SampleSetGeneration
{
    [Benchmark(Baseline = true, Description = "four machine sets")]
    public InstrumentSet[] MachineSets() => SampleSetFactory.BuildMachineSets();

    [Benchmark(Description = "four teacher voices")]
    public TeacherVoice[] TeacherVoices() => SampleSetFactory.BuildTeacherVoices();

    [Benchmark(Description = "all effects")]
    public IReadOnlyDictionary<string, SynthClip> Effects() => SoundEffects.Generate();

    [Benchmark(Description = "four music themes")]
    public IReadOnlyDictionary<string, SynthClip> Themes() => MusicThemes.Generate();
}
