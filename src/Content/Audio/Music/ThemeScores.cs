namespace PandaPipes.Content.Audio;

/// <summary>
/// The four themes, composed for the game. Melodies are written out note by note; the
/// accompaniment is drawn from each theme's chord chart.
/// </summary>
public static class ThemeScores
{
    // Menus: a bright marimba tune in C over harp bass, off-beat organ chords, a soft
    // kick and a shaker. Sixteen bars at 140 bpm, ending on the way back to its start.
    private const string MAIN_CHORDS =
        "C:4 G:4 Am:4 F:4 | C:4 G:4 F:2 G:2 C:4 | " +
        "F:4 C:4 Dm:4 G:4 | F:4 C:4 Dm:2 G:2 C:4";

    private const string MAIN_MELODY =
        "E5:.5 G5:.5 C6:1 B5:.5 C6:.5 G5:1 | A5:.5 G5:.5 F5:.5 E5:.5 D5:1 G4:1 | " +
        "C5:.5 E5:.5 A5:1 G5:.5 A5:.5 E5:1 | F5:.5 E5:.5 D5:.5 C5:.5 A4:1 r:1 | " +
        "E5:.5 G5:.5 C6:1 D6:.5 C6:.5 G5:1 | B5:.5 C6:.5 D6:1 G5:1 B5:1 | " +
        "A5:.5 G5:.5 F5:1 D5:.5 E5:.5 F5:.5 D5:.5 | C5:1 E5:.5 G5:.5 C6:2 | " +
        "A5:1 C6:.5 A5:.5 G5:.5 F5:.5 A5:1 | G5:1 E5:.5 G5:.5 C6:2 | " +
        "F5:.5 E5:.5 D5:.5 E5:.5 F5:1 A5:1 | G5:1.5 F5:.5 E5:.5 D5:.5 B4:1 | " +
        "A5:.5 A5:.5 C6:1 A5:.5 G5:.5 F5:1 | E5:.5 G5:.5 C6:1 E6:1 C6:1 | " +
        "D6:.5 C6:.5 A5:1 B5:.5 A5:.5 G5:.5 B5:.5 | C6:1 G5:.5 E5:.5 C5:1 r:1";

    // In the second half a pan flute joins the tune an octave below, held notes only.
    private const string MAIN_FLUTE =
        "r:32 | A4:2 C5:2 | G4:2 C5:2 | F4:2 A4:2 | G4:2 B4:2 | " +
        "A4:2 C5:2 | G4:2 E4:2 | F4:2 D4:2 | C4:2 r:2";

    // Calm background: harp arpeggios in F over a soft organ pad, and a slow pan flute
    // line kept low in the mix. Eight bars at 80 bpm, mastered quiet so that it stays
    // under the teacher's and the machine's notes.
    private const string SECOND_CHORDS = "F:4 Dm:4 Bb:4 C:4 | F:4 Am:4 Bb:2 C:2 F:4";

    private const string SECOND_MELODY =
        "A4:3 C5:1 | D5:2 F5:1 E5:1 | D5:3 C5:1 | G4:4 | " +
        "A4:3 C5:1 | E5:2 D5:1 C5:1 | D5:2 E5:2 | F5:3 r:1";

    // Level won: horn call up the C major chord, landing on a held chord with a harp sweep.
    private const string WIN_HORN = "G4:.5 C5:.5 E5:.5 G5:1 E5:.5 G5:.5 C6:3";
    private const string WIN_CHORD = "r:3.5 C4+E4+G4:3";
    private const string WIN_BASS = "C3:1.5 G2:1 C3:1 C3:3";
    private const string WIN_SWEEP = "r:3.5 C5:.125 E5:.125 G5:.125 C6:.125 E6:.125 G6:.125 C7:2.75";
    private const string WIN_KICK = "C4:1.5 C4:1 C4:1 C4:3";

    // Level lost: a clarinet sighing down to C minor over plain harp chords.
    private const string LOSE_CLARINET = "Eb4:1 D4:1 B3:1 C4:1.5";
    private const string LOSE_CHORDS = "C3+Eb3+G3:1 B2+D3+G3:1 B2+D3+F3:1 C3+Eb3+G3:1.5";
    private const string LOSE_BASS = "C2:1 B1:1 G1:1 C2:1.5";

    public static Theme Main()
    {
        var chart = new ChordChart(MAIN_CHORDS);
        return new Theme(MusicThemes.Main, 140, chart.length, true, 0.35, new Track[]
        {
            new(new Marimba(), 1.0, Score.Parse(MAIN_MELODY, 0.9), 1.0),
            new(new PanFlute(), 0.32, Score.Parse(MAIN_FLUTE, 0.7), 0.95),
            new(new Harp(), 0.55, chart.Bass(2, 0.85), 1.0),
            new(new ReedOrgan(), 0.09, chart.OffBeats(4, 0.6), 1.0),
            new(new SoftKick(), 0.4, ChordChart.Hits(chart.length, 2, 0, 0.8)),
            new(new Shaker(), 0.1, ChordChart.Hits(chart.length, 1, 0, 0.5)),
            new(new Shaker(), 0.14, ChordChart.Hits(chart.length, 1, 0.5, 0.8)),
        });
    }

    public static Theme Second()
    {
        var chart = new ChordChart(SECOND_CHORDS);
        return new Theme(MusicThemes.Second, 80, chart.length, true, 0.1, new Track[]
        {
            new(new Harp(), 0.5, chart.Arpeggio(3, 0.5, 1.5, 0.6), 1.0),
            new(new ReedOrgan(), 0.07, chart.Pad(4, 0.5), 1.0),
            new(new Harp(), 0.45, chart.Bass(2, 0.6), 1.0),
            new(new PanFlute(), 0.28, Score.Parse(SECOND_MELODY, 0.6), 0.95),
        });
    }

    public static Theme Win() => new(MusicThemes.Win, 150, 7.5, false, 0.38, new Track[]
    {
        new(new Brass(), 0.6, Score.Parse(WIN_HORN, 0.9), 0.9),
        new(new Brass(), 0.25, Score.Parse(WIN_CHORD, 0.7), 1.0),
        new(new Harp(), 0.5, Score.Parse(WIN_BASS, 0.8), 1.0),
        new(new Harp(), 0.22, Score.Parse(WIN_SWEEP, 0.7), 1.0),
        new(new SoftKick(), 0.3, Score.Parse(WIN_KICK, 0.8)),
    });

    public static Theme Lose() => new(MusicThemes.Lose, 90, 5, false, 0.3, new Track[]
    {
        new(new Clarinet(), 0.6, Score.Parse(LOSE_CLARINET, 0.75), 0.95),
        new(new Harp(), 0.35, Score.Parse(LOSE_CHORDS, 0.5), 1.0),
        new(new Harp(), 0.4, Score.Parse(LOSE_BASS, 0.6), 1.0),
    });
}
