/*
 * Runs the whole audio preparation and checks its progress reports and the number of sets, voices,
 * effects and themes it leaves.
 */
using PandaPipes.Content.Audio;

namespace PandaPipes.Content.Tests.Audio;

public class AudioContentTests
{
    [Fact]
    public void Prepare_reports_rising_progress_up_to_done_and_leaves_every_group_ready()
    {
        var reports = new List<double>();

        AudioContent.Prepare(p => { lock (reports) reports.Add(p); });

        // The order and count must match too: a repeated or extra report fails.
        Assert.Equal(new[] { 0.25, 0.5, 0.75, 1.0 }, reports);
        Assert.Equal(4, InstrumentSets.machineSets.Count);
        Assert.Equal(4, InstrumentSets.teacherVoices.Count);
        Assert.Equal(SoundEffects.names.Count, SoundEffects.all.Count);
        Assert.Equal(4, MusicThemes.all.Count);
    }
}
