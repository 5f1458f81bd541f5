namespace PandaPipes.Content.Audio;

/// <summary>
/// Renders the machine's sample sets and the teachers' voices, one note per clip, all
/// notes of all sets in parallel. Nothing here is cached: <see cref="InstrumentSets"/>
/// keeps the rendered sets for the run.
/// </summary>
public static class SampleSetFactory
{
    public const int REGION_COUNT = 4;
    public const int CLIPS_PER_SET = 20;
    /// <summary>Note n sounds MIDI note FIRST_MIDI + n, so note 12 is middle C (MIDI 60).</summary>
    public const int FIRST_MIDI = 48;
    /// <summary>
    /// Loudness of every note of every voice, machine and teacher alike, over its first second (LUFS, as played):
    /// the melody's place in the loudness plan. Low enough that five notes struck together with a teacher's
    /// note stay under the mixer's limiter.
    /// </summary>
    public const double NOTE_LOUDNESS = LoudnessPlan.MELODY;

    private static readonly (Instrument voice, bool cutNotes)[] _machine =
    {
        (new Marimba(), false),
        (new PanFlute(), true),
        (new MusicBox(), false),
        (new ReedOrgan(), true),
    };

    private static readonly (Instrument voice, bool isWind)[] _teachers =
    {
        (new Clarinet(), true),
        (new Harp(), false),
        (new Violin(), true),
        (new Xylophone(), false),
    };

    public static int MidiOf(int note) => FIRST_MIDI + note;

    public static double FrequencyOf(int note) => Synth.MidiToFrequency(MidiOf(note));

    /// <summary>The voice the machine plays in a region.</summary>
    public static Instrument MachineInstrument(int region) => _machine[region].voice;

    /// <summary>The voice a region's teacher plays.</summary>
    public static Instrument TeacherInstrument(int region) => _teachers[region].voice;

    public static InstrumentSet[] BuildMachineSets()
    {
        SynthClip[][] clips = RenderAll(_machine.Select(m => m.voice).ToArray(), "machine");
        return Enumerable.Range(0, REGION_COUNT)
            .Select(r => new InstrumentSet(r, _machine[r].voice.name, clips[r], _machine[r].cutNotes))
            .ToArray();
    }

    public static TeacherVoice[] BuildTeacherVoices()
    {
        SynthClip[][] clips = RenderAll(_teachers.Select(t => t.voice).ToArray(), "teacher");
        return Enumerable.Range(0, REGION_COUNT)
            .Select(r => new TeacherVoice(r, _teachers[r].voice.name, clips[r], _teachers[r].isWind))
            .ToArray();
    }

    /// <summary>One note clip: the voice held for its set hold, at full velocity, at <see cref="NOTE_LOUDNESS"/>.</summary>
    public static SynthClip RenderNote(Instrument voice, int note, string prefix)
    {
        string clipName = $"{prefix}_{voice.name.Replace(' ', '_')}_{note:D2}";
        float[] samples = voice.Render(FrequencyOf(note), voice.setHold, 1.0, Synth.StableHash(clipName));
        ClipTools.FinishNote(samples, NOTE_LOUDNESS, 0.003, 0.04);
        return new SynthClip(clipName, samples, Synth.SAMPLE_RATE, false);
    }

    private static SynthClip[][] RenderAll(Instrument[] voices, string prefix)
    {
        var sets = new SynthClip[voices.Length][];
        for (int s = 0; s < voices.Length; s++)
        {
            sets[s] = new SynthClip[CLIPS_PER_SET];
            sets[s][0] = SynthClip.Silent($"{prefix}_{voices[s].name.Replace(' ', '_')}_00");
        }
        int notes = CLIPS_PER_SET - 1;
        Parallel.For(0, voices.Length * notes, job =>
        {
            int s = job / notes;
            int note = 1 + job % notes;
            sets[s][note] = RenderNote(voices[s], note, prefix);
        });
        return sets;
    }
}
