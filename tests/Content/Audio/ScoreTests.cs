/*
 * Checks how score text and chord charts become timed notes. Pitch names turn into MIDI numbers,
 * events are laid end to end, and a chart yields bass and arpeggio notes. The tests call the
 * parsers directly and share no state.
 */
using PandaPipes.Content.Audio;

namespace PandaPipes.Content.Tests.Audio;

public class ScoreTests
{
    [Theory]
    [InlineData("C4", 60)]
    [InlineData("A4", 69)]
    [InlineData("F#3", 54)]
    [InlineData("Bb2", 46)]
    [InlineData("C6", 84)]
    public void Pitch_names_count_octaves_from_middle_c(string name, int midi)
    {
        Assert.Equal(midi, Score.Pitch(name));
    }

    [Fact]
    public void Events_follow_one_another_and_rests_take_time()
    {
        ScoreNote[] notes = Score.Parse("C4:1 | r:.5 E4+G4:2@0.5 A4:.25", 0.8);

        Assert.Equal(new[]
        {
            new ScoreNote(60, 0, 1, 0.8),
            new ScoreNote(64, 1.5, 2, 0.5),
            new ScoreNote(67, 1.5, 2, 0.5),
            new ScoreNote(69, 3.5, 0.25, 0.8),
        }, notes);
        Assert.Equal(3.75, Score.Length("C4:1 | r:.5 E4+G4:2@0.5 A4:.25"));
    }

    [Fact]
    public void A_note_without_a_length_is_refused()
    {
        Assert.Throws<FormatException>(() => Score.Parse("C4 D4:1"));
    }

    [Fact]
    public void Chart_gives_bass_roots_and_fifths_and_minor_arpeggios_take_the_minor_third()
    {
        var chart = new ChordChart("C:4 Am:2");

        Assert.Equal(6, chart.length);
        Assert.Equal(new[] { (36, 0.0), (31, 2.0), (45, 4.0) }, chart.Bass(2, 1).Select(n => (n.midi, n.start)));
        int[] arpeggio = chart.Arpeggio(3, 0.5, 1, 1).Where(n => n.start >= 4).Select(n => n.midi).ToArray();
        Assert.Equal(new[] { 57, 64, 69, 72 }, arpeggio); // A, E, A, C: the tenth is minor
    }
}
