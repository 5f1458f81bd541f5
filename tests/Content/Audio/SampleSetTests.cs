/*
 * Checks the note clips of the machine and teacher instruments for pitch, edges, decay, loudness,
 * distinctness and repeatability. Most theories take a kind, a region and sometimes a note from
 * the two generators, and Clips turns these into the clip array to examine. Sustained then decides
 * where pitch is measured and whether a note must hold or die away. Pitch comes from PitchMeter,
 * loudness from LoudnessPlan and difference in tone from Timbre, so a change in those moves the
 * results here too.
 */
using PandaPipes.Content.Audio;

namespace PandaPipes.Content.Tests.Audio;

public class SampleSetTests
{
    public static IEnumerable<object[]> EveryNote()
    {
        // Notes start at 1 because clip 0 of a set is silent and has no pitch, peak or decay to
        // check.
        foreach (string kind in new[] { "machine", "teacher" })
            for (int region = 0; region < SampleSetFactory.REGION_COUNT; region++)
                for (int note = 1; note < SampleSetFactory.CLIPS_PER_SET; note++)
                    yield return new object[] { kind, region, note };
    }

    public static IEnumerable<object[]> EverySet()
    {
        foreach (string kind in new[] { "machine", "teacher" })
            for (int region = 0; region < SampleSetFactory.REGION_COUNT; region++)
                yield return new object[] { kind, region };
    }

    /// <summary>
    /// Any kind other than "machine" is read as the teacher, here and in Sustained.
    /// </summary>
    private static SynthClip[] Clips(string kind, int region)
        => kind == "machine" ? InstrumentSets.Machine(region).samples : InstrumentSets.Teacher(region).samples;

    private static bool Sustained(string kind, int region)
        => kind == "machine" ? InstrumentSets.Machine(region).cutNotes : InstrumentSets.Teacher(region).isWind;

    /// <summary>
    /// Worked out here rather than taken from the factory, so the two can be compared. Note 12 is
    /// MIDI 60: 440 × 2^(-9/12) = 261.63 Hz. Notes 1 to 19 run from about 139 to 392 Hz, inside
    /// PitchMeter's default search range of 60 to 1500 Hz.
    /// </summary>
    private static double ExpectedHz(int note) => 440.0 * Math.Pow(2, (48 + note - 69) / 12.0);

    [Theory]
    [MemberData(nameof(EveryNote))]
    public void Note_sounds_its_equal_tempered_pitch(string kind, int region, int note)
    {
        float[] x = Clips(kind, region)[note].samples;
        // Past the attack and its noise: the steady part of a held note, the ringing part of a struck one.
        int start = (int)((Sustained(kind, region) ? 0.35 : 0.05) * PitchMeter.SAMPLE_RATE);

        // The window of 32768 samples is about 0.74 s, so a struck note is read up to about 0.79
        // s, within the 1 s minimum length asserted below.
        double measured = PitchMeter.Fundamental(x, start, 32768);

        // Five cents is about 0.76 Hz at note 12.
        Assert.InRange(PitchMeter.Cents(measured, ExpectedHz(note)), -5.0, 5.0);
    }

    [Theory]
    [MemberData(nameof(EveryNote))]
    public void Note_clip_starts_from_silence_ends_at_silence_and_stays_well_inside_full_scale(string kind, int region, int note)
    {
        SynthClip clip = Clips(kind, region)[note];
        float[] x = clip.samples;
        float peak = ClipTools.Peak(x);

        Assert.Equal(44100, clip.sampleRate);
        Assert.False(clip.loop);
        Assert.All(x, s => Assert.True(float.IsFinite(s) && Math.Abs(s) <= 1f));
        // With peaks capped at 0.5, two notes sounding together cannot add up to more than full
        // scale.
        Assert.InRange(peak, 0.05f, 0.5f);
        Assert.InRange(x[0], -1e-4f, 1e-4f);
        // The first millisecond is still on its way up from zero: no click.
        Assert.True(ClipTools.Peak(x.AsSpan(0, 44)) <= 0.3f * peak, "the clip jumps in within its first millisecond");
        Assert.InRange(x[^1], -1e-4f, 1e-4f);
        // Looks at the last 220 samples, about 5 ms, since a loud clip whose final sample alone is
        // zero would pass the check above.
        Assert.True(ClipTools.Peak(x.AsSpan(x.Length - 220)) <= 0.05f * peak, "the clip is cut off instead of dying away");
        Assert.InRange(x.Average(s => (double)s), -0.002, 0.002);
    }

    [Theory]
    [MemberData(nameof(EverySet))]
    public void Set_has_twenty_clips_and_clip_zero_is_silent(string kind, int region)
    {
        SynthClip[] clips = Clips(kind, region);

        Assert.Equal(20, clips.Length);
        Assert.True(clips[0].samples.All(s => s == 0f));
        Assert.All(clips.Skip(1), c => Assert.True(c.durationSeconds is >= 1.0 and <= 4.6, $"{c.name}: {c.durationSeconds:0.00} s"));
    }

    // The longest step of any level lasts 4 s on the machine (whose fade starts at 3.2 s, and a chord's note
    // is not faded at all) and 4.8 s with the teacher (faded from 3.84 s): a held note must last the 4 s.
    [Theory]
    [MemberData(nameof(EveryNote))]
    public void Sustained_voices_hold_the_longest_step_and_struck_ones_die_away(string kind, int region, int note)
    {
        float[] x = Clips(kind, region)[note].samples;
        if (Sustained(kind, region))
        {
            // Measured from 0.5 to 0.7 s, once the attack is over, as the reference for the level
            // at 3.8 to 4.0 s.
            double early = ClipTools.Rms(x.AsSpan(Sec(0.5), Sec(0.2)));
            // Must come before the late slice, which would throw on a shorter clip instead of
            // giving this message.
            Assert.True(x.Length >= Sec(4.0), $"held note ends at {x.Length / 44100.0:0.00} s");
            double late = ClipTools.Rms(x.AsSpan(Sec(3.8), Sec(0.2)));
            Assert.True(late >= 0.7 * early, $"held note sinks to {late / early:0.00} of its level by 3.8 s");
        }
        else
        {
            double early = ClipTools.Rms(x.AsSpan(Sec(0.1), Sec(0.2)));
            // The window ends 0.3 s before the clip does, so the fade to silence at the very end
            // cannot satisfy the limit by itself.
            double late = ClipTools.Rms(x.AsSpan(x.Length - Sec(0.5), Sec(0.2)));
            Assert.True(late <= 0.3 * early, $"struck note still at {late / early:0.00} of its level near its end");
        }
    }

    [Fact]
    public void Every_note_of_every_machine_set_and_teacher_voice_sits_at_the_melodys_loudness()
    {
        var loudness = new Dictionary<string, double>();
        foreach (var set in InstrumentSets.machineSets)
            for (int n = 1; n < set.samples.Length; n++)
                loudness[$"machine {set.name} {n}"] = LoudnessPlan.Measure(set.samples[n].samples, 44100, 1.0, ClipTools.LOUDNESS_WINDOW);
        foreach (var voice in InstrumentSets.teacherVoices)
            for (int n = 1; n < voice.samples.Length; n++)
                loudness[$"teacher {voice.name} {n}"] = LoudnessPlan.Measure(voice.samples[n].samples, 44100, 1.0, ClipTools.LOUDNESS_WINDOW);

        // Collects all the notes outside the tolerance, so one failure lists them together.
        var off = loudness.Where(l => Math.Abs(l.Value - LoudnessPlan.MELODY) > LoudnessPlan.TOLERANCE).ToArray();
        Assert.True(off.Length == 0, string.Join(", ", off.Select(l => $"{l.Key} {l.Value:0.0} LUFS")));
        // Four machine sets and four teacher voices of 19 notes make 152. The indexer overwrites
        // on a repeated key, so two sets sharing a name would show up here as a lower count.
        Assert.Equal(8 * 19, loudness.Count);
    }

    [Fact]
    public void Machine_cuts_the_sustained_sets_and_at_least_one_teacher_plays_a_wind_instrument()
    {
        // Compared in order, so swapping a cut set with an uncut one fails even if the totals stay
        // the same.
        Assert.Equal(new[] { false, true, false, true }, InstrumentSets.machineSets.Select(s => s.cutNotes));
        Assert.Contains(InstrumentSets.teacherVoices, t => t.isWind && t.name == "clarinet");
    }

    // Two instruments count as clearly different when their notes lie several times further
    // apart than neighbouring notes of either one.
    private static void AssertClearlyDifferent(SynthClip[] a, SynthClip[] b, string what)
    {
        // Notes 12 and 13 are a semitone apart, and each is measured against its own fundamental,
        // so the pitch step itself counts for little.
        double f12 = ExpectedHz(12), f13 = ExpectedHz(13);
        double across = Timbre.Distance(a[12].samples, f12, b[12].samples, f12);
        double withinA = Timbre.Distance(a[12].samples, f12, a[13].samples, f13);
        double withinB = Timbre.Distance(b[12].samples, f12, b[13].samples, f13);
        // The less even instrument sets the bar: with 1.0 and 1.5 dB between neighbours, the two
        // must be more than 7.5 dB apart.
        Assert.True(across > 5 * Math.Max(withinA, withinB),
            $"{what}: {across:0.0} dB apart, neighbouring notes {withinA:0.0} and {withinB:0.0} dB");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Teacher_and_machine_of_a_region_play_clearly_different_instruments(int region)
    {
        InstrumentSet machine = InstrumentSets.Machine(region);
        TeacherVoice teacher = InstrumentSets.Teacher(region);

        Assert.NotEqual(machine.name, teacher.name);
        AssertClearlyDifferent(machine.samples, teacher.samples, $"{machine.name} and {teacher.name}");
    }

    [Fact]
    public void The_four_machine_sets_sound_clearly_different_from_each_other()
    {
        var sets = InstrumentSets.machineSets;
        // Starting b after a visits each pair once and never compares a set with itself; four sets
        // give six pairs.
        for (int a = 0; a < sets.Count; a++)
            for (int b = a + 1; b < sets.Count; b++)
                AssertClearlyDifferent(sets[a].samples, sets[b].samples, $"{sets[a].name} and {sets[b].name}");
    }

    [Fact]
    public void Rendering_is_deterministic()
    {
        InstrumentSet[] again = SampleSetFactory.BuildMachineSets();

        // Sample arrays are compared element by element with no tolerance, and by index, so a
        // changed set order fails as well.
        for (int r = 0; r < 4; r++)
            for (int n = 1; n < 20; n++)
                Assert.Equal(InstrumentSets.Machine(r).samples[n].samples, again[r].samples[n].samples);
    }

    [Theory]
    [InlineData(1, 49)]
    [InlineData(12, 60)]
    [InlineData(19, 67)]
    public void Note_n_is_midi_48_plus_n_and_note_12_is_a_C(int note, int midi)
    {
        Assert.Equal(midi, SampleSetFactory.MidiOf(note));
        Assert.Equal((note + 60) % 12, SampleSetFactory.MidiOf(note) % 12);
        // The 9 is a number of decimal places, not a tolerance.
        Assert.Equal(ExpectedHz(note), SampleSetFactory.FrequencyOf(note), 9);
    }

    private static int Sec(double s) => (int)(s * 44100);
}
