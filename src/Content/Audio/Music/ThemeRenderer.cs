/*
 * Each note becomes a job that renders in parallel into its own buffer; the buffers are then mixed
 * one after another in job order, so thread timing cannot affect the sum. The mix is folded or cut
 * to the theme's length, finished, and only then scaled to its loudness target.
 */
namespace PandaPipes.Content.Audio;

/// <summary>Plays a <see cref="Theme"/>'s notes through their voices and mixes them into one clip.</summary>
public static class ThemeRenderer
{
    /// <summary>How far into a loop its start may move to fall on a zero crossing, in seconds (not heard as a shift).</summary>
    public const double ZERO_CROSSING_SEARCH = 0.01;

    public static SynthClip Render(Theme theme)
    {
        var jobs = new List<(Track track, ScoreNote note, uint seed)>();
        // The seed depends on theme name, track index and note index, so reordering tracks or
        // notes changes their seeds.
        for (int t = 0; t < theme.tracks.Count; t++)
            for (int n = 0; n < theme.tracks[t].notes.Count; n++)
                jobs.Add((theme.tracks[t], theme.tracks[t].notes[n], Synth.StableHash($"{theme.name}/{t}/{n}")));

        double spb = theme.secondsPerBeat;
        var rendered = new float[jobs.Count][];
        Parallel.For(0, jobs.Count, j =>
        {
            var (track, note, seed) = jobs[j];
            // At 140 bpm, one beat with legato 0.95 holds 60 / 140 * 0.95, about 0.407 s.
            double hold = note.beats * spb * track.legato;
            rendered[j] = track.instrument.Render(Synth.MidiToFrequency(note.midi), hold, note.velocity, seed);
        });

        int length = theme.lengthSamples;
        int total = length;
        // Sized to the latest note end, so a loop still has its ringing tails to fold.
        for (int j = 0; j < jobs.Count; j++)
            total = Math.Max(total, StartSample(jobs[j].note, spb) + rendered[j].Length);
        var mix = new float[total];
        for (int j = 0; j < jobs.Count; j++)
            ClipTools.MixInto(mix, rendered[j], StartSample(jobs[j].note, spb), jobs[j].track.gain);

        float[] samples;
        if (theme.loop)
        {
            samples = ClipTools.WrapTail(mix, length);
            ClipTools.FinishLoop(samples, theme.peak);
            samples = ClipTools.StartAtZeroCrossing(samples, Synth.Samples(ZERO_CROSSING_SEARCH));
        }
        else
        {
            samples = mix.Length > length ? mix[..length] : mix;
            ClipTools.Finish(samples, theme.peak, 0.003, 0.25);
        }
        // Runs last, so the loudness target or the peak ceiling, not theme.peak, sets the final
        // level.
        LoudnessPlan.MakeTo(samples, Synth.SAMPLE_RATE, LoudnessPlan.ThemeTarget(theme.name));
        return new SynthClip(theme.name, samples, Synth.SAMPLE_RATE, theme.loop);
    }

    private static int StartSample(ScoreNote note, double secondsPerBeat)
        => (int)Math.Round(note.start * secondsPerBeat * Synth.SAMPLE_RATE);
}
