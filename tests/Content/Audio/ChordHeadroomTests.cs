/*
 * Mixes real note clips through the real renderer without a sound device and checks the peak of
 * the sum. Each case takes a region's machine notes, adds one teacher note, renders them into a
 * buffer and requires a peak that is audible yet under the limiter's knee.
 */
using PandaPipes.Content.Audio;
using PandaPipes.Engine.Audio;

namespace PandaPipes.Content.Tests.Audio;

/// <summary>The game's own notes through the game's own mixer, rendered offline.</summary>
public class ChordHeadroomTests
{
    /// <summary>
    /// Start commands are all queued before the first block is rendered, each with its own voice
    /// number, so the clips begin together. The last block may be short: 198450 samples leave 306
    /// after 387 blocks of 512.
    /// </summary>
    static float[] RenderTogether(IEnumerable<SynthClip> clips, double seconds)
    {
        var commands = new SpscRing<AudioCommand>(64);
        var ended = new SpscRing<AudioRenderer.VoiceEnded>(64);
        var renderer = new AudioRenderer(AudioMixer.SAMPLE_RATE, commands, ended);
        int voice = 0;
        foreach (var clip in clips)
            commands.TryWrite(new AudioCommand { kind = AudioCommandKind.Start, voice = voice++, generation = 1, sample = 0, value = 1f, samples = clip.samples, step = 1.0 });
        var output = new float[(int)(seconds * AudioMixer.SAMPLE_RATE)];
        for (int at = 0; at < output.Length; at += 512)
            renderer.Render(output.AsSpan(at, Math.Min(512, output.Length - at)), double.NaN);
        return output;
    }

    // Five boxes struck at once (the tallest and the tightest stacks) with the teacher on the top note.
    [Theory]
    [InlineData(0, new[] { 15, 16, 17, 18, 19 })]
    [InlineData(0, new[] { 1, 5, 8, 12, 15 })]
    [InlineData(1, new[] { 10, 11, 12, 13, 14 })]
    [InlineData(2, new[] { 15, 16, 17, 18, 19 })]
    [InlineData(3, new[] { 1, 5, 8, 12, 15 })]
    [InlineData(3, new[] { 15, 16, 17, 18, 19 })]
    public void Five_notes_and_a_teacher_note_together_peak_below_the_limiter(int region, int[] chord)
    {
        var machine = InstrumentSets.Machine(region).samples;
        var teacher = InstrumentSets.Teacher(region).samples;
        // The chords are listed upwards, so the last entry is the top note.
        var clips = chord.Select(n => machine[n]).Append(teacher[chord[^1]]);

        float peak = ClipTools.Peak(RenderTogether(clips, 4.5));

        Assert.True(peak < AudioRenderer.LIMITER_KNEE, $"peak {peak:0.000}");
        Assert.True(peak > 0.1f, $"peak {peak:0.000}: the chord hardly sounds");
    }
}
