namespace PandaPipes.Content.Audio;

/// <summary>
/// The sample sets and teacher voices of the run, rendered once on first use (or by
/// <see cref="AudioContent.Prepare"/> during start-up) and shared after that.
/// </summary>
public static class InstrumentSets
{
    private static readonly Lazy<InstrumentSet[]> _machine = new(SampleSetFactory.BuildMachineSets, LazyThreadSafetyMode.ExecutionAndPublication);
    private static readonly Lazy<TeacherVoice[]> _teachers = new(SampleSetFactory.BuildTeacherVoices, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>The machine's set of each region, in region order.</summary>
    public static IReadOnlyList<InstrumentSet> machineSets => _machine.Value;

    /// <summary>The teacher's voice of each region, in region order.</summary>
    public static IReadOnlyList<TeacherVoice> teacherVoices => _teachers.Value;

    public static InstrumentSet Machine(int region) => _machine.Value[region];

    public static TeacherVoice Teacher(int region) => _teachers.Value[region];
}
