/*
 * Holds the source melodies as text in the notation that Tune reads. Each entry gives a title, an
 * origin and the notes, and the Tune constructor parses the notes at once, so the whole list is
 * turned into pitches and beats when this class is initialised. Tune.Parse splits the text at
 * blanks and passes each note name to NoteText.Midi, while the bar lines become the indexes in
 * barStarts. One malformed entry therefore throws during initialisation and makes the whole list
 * unusable, not just that tune. The titles also reach the reader, as the melody list in Program
 * prints them beside each level.
 */
namespace PandaPipes.Tools.LevelGen;

/// <summary>
/// The melodies the levels are cut from: traditional tunes (nursery songs, folk songs, carols, old classics) and
/// motifs of our own. Written around middle C in a convenient key; the generator transposes each fragment into
/// the range of its level. Durations are in beats of each tune's own unit.
/// </summary>
public static class Tunes
{
    /// <summary>
    /// Blanks separate the notes, so a string continued with + needs a blank at the join: "|" run
    /// together with "E4" is read as a note name and throws. "G4*1.5 A4/2 G4" becomes pitches 67,
    /// 69 and 67 lasting 1.5, 0.5 and 1 beats. Bars are not checked for length, so a short opening
    /// bar is allowed: "G3 | C4*1.5" marks bar starts at notes 0 and 1. End the text with a note,
    /// because a closing "|" would mark a bar start past the last note. Flats are a small b after
    /// the letter, as in Bb4, which is 70.
    /// </summary>
    public static readonly IReadOnlyList<Tune> all = new List<Tune>
    {
        // ---- nursery and children's songs ----
        new("Twinkle, Twinkle, Little Star", "traditional (French, 18th c.)",
            "C4 C4 G4 G4 | A4 A4 G4*2 | F4 F4 E4 E4 | D4 D4 C4*2 | G4 G4 F4 F4 | E4 E4 D4*2 | " +
            "G4 G4 F4 F4 | E4 E4 D4*2 | C4 C4 G4 G4 | A4 A4 G4*2 | F4 F4 E4 E4 | D4 D4 C4*2"),
        new("Mary Had a Little Lamb", "traditional (American, 19th c.)",
            "E4 D4 C4 D4 | E4 E4 E4*2 | D4 D4 D4*2 | E4 G4 G4*2 | E4 D4 C4 D4 | E4 E4 E4 E4 | D4 D4 E4 D4 | C4*4"),
        new("Frère Jacques", "traditional (French)",
            "C4 D4 E4 C4 | C4 D4 E4 C4 | E4 F4 G4*2 | E4 F4 G4*2 | G4/2 A4/2 G4/2 F4/2 E4 C4 | " +
            "G4/2 A4/2 G4/2 F4/2 E4 C4 | C4 G3 C4*2 | C4 G3 C4*2"),
        new("Hot Cross Buns", "traditional (English)",
            "E4 D4 C4*2 | E4 D4 C4*2 | C4/2 C4/2 C4/2 C4/2 D4/2 D4/2 D4/2 D4/2 | E4 D4 C4*2"),
        new("London Bridge Is Falling Down", "traditional (English)",
            "G4*1.5 A4/2 G4 F4 | E4 F4 G4*2 | D4 E4 F4*2 | E4 F4 G4*2 | G4*1.5 A4/2 G4 F4 | E4 F4 G4*2 | D4*2 G4*2 | E4 C4*3"),
        new("Old MacDonald Had a Farm", "traditional (American)",
            "C5 C5 C5 G4 | A4 A4 G4*2 | E5 E5 D5 D5 | C5*3 G4 | C5 C5 C5 G4 | A4 A4 G4*2 | E5 E5 D5 D5 | C5*4"),
        new("Row, Row, Row Your Boat", "traditional (American, 19th c.)",
            "C4*3 C4*3 | C4*2 D4 E4*3 | E4*2 D4 E4*2 F4 | G4*6 | C5 C5 C5 G4 G4 G4 | E4 E4 E4 C4 C4 C4 | " +
            "G4*2 F4 E4*2 D4 | C4*6"),
        new("This Old Man", "traditional (English)",
            "G4 E4 G4*2 | G4 E4 G4*2 | A4 G4 F4 E4 | D4 E4 F4*2 | E4 F4 G4 C4 | C4 C4/2 C4/2 C4 D4 | " +
            "E4 F4 G4*2 | G4 D4 D4 F4 | E4 D4 C4*2"),
        new("Itsy Bitsy Spider", "traditional (American)",
            "G3 C4 C4 C4 | D4 E4*1.5 E4/2 | E4 D4 C4 D4 | E4 C4*3 | E4 E4 F4 G4*2 | G4 F4 E4 F4 | G4 E4*3"),
        new("Lightly Row", "traditional (German)",
            "G4 E4 E4*2 | F4 D4 D4*2 | C4 D4 E4 F4 | G4 G4 G4*2 | G4 E4 E4*2 | F4 D4 D4*2 | C4 E4 G4 G4 | C4*4"),
        new("The Cuckoo", "traditional (German)",
            "G4 E4*2 | G4 E4*2 | D4 C4 D4 C4 | D4*2 D4 | E4 F4 D4 | E4 F4 E4 | F4 G4*2"),
        new("Pop Goes the Weasel", "traditional (English)",
            "C4*2 C4 D4*2 D4 | E4 G4 E4 C4*2 G3 | C4*2 C4 D4*2 D4 | E4*3 C4*2 G3 | C4*2 C4 D4*2 D4 | " +
            "E4 G4 E4 C4*2 G3 | A4*3 D4*2 F4 | E4*3 C4*3"),
        new("Skip to My Lou", "traditional (American)",
            "E4 C4 C4/2 C4/2 E4 | G4*2 G4*2 | D4 B3 B3/2 B3/2 D4 | F4*2 F4*2 | E4 C4 C4/2 C4/2 E4 | G4*2 G4*2 | " +
            "D4 E4 F4 D4 | C4*2 C4*2"),

        // ---- folk songs ----
        new("Yankee Doodle", "traditional (American)",
            "C4 C4 D4 E4 | C4 E4 D4 G3 | C4 C4 D4 E4 | C4*2 B3*2 | C4 C4 D4 E4 | F4 E4 D4 C4 | B3 G3 A3 B3 | C4*2 C4*2"),
        new("Au clair de la lune", "traditional (French)",
            "C4 C4 C4 D4 | E4*2 D4*2 | C4 E4 D4 D4 | C4*4 | C4 C4 C4 D4 | E4*2 D4*2 | C4 E4 D4 D4 | C4*4 | " +
            "D4 D4 D4 D4 | A3*2 A3*2 | D4 C4 B3 A3 | G3*4"),
        new("Sur le pont d'Avignon", "traditional (French)",
            "C4 C4 C4*2 | D4 D4 D4*2 | E4 F4 G4 C4 | B3 C4 D4 G3 | C4 C4 C4*2 | D4 D4 D4*2 | E4 F4 G4 C4 | D4 B3 C4*2"),
        new("Alouette", "traditional (French Canadian)",
            "C4 D4 E4*2 | E4*2 D4 C4 | D4 E4 C4*2 | G3*2 | C4 D4 E4*2 | E4*2 D4 C4 | D4 E4 C4*4"),
        new("Greensleeves", "traditional (English, 16th c.)",
            "A4 | C5*2 D5 | E5*1.5 F5/2 E5 | D5*2 B4 | G4*1.5 A4/2 B4 | C5*2 A4 | A4*1.5 G#4/2 A4 | B4*2 G#4 | E4*2 A4 | " +
            "C5*2 D5 | E5*1.5 F5/2 E5 | D5*2 B4 | G4*1.5 A4/2 B4 | C5*1.5 B4/2 A4 | G#4*1.5 F#4/2 G#4 | A4*3"),
        new("Auld Lang Syne", "traditional (Scottish)",
            "G3 | C4*1.5 C4/2 C4 E4 | D4*1.5 C4/2 D4 E4/2 D4/2 | C4*1.5 C4/2 E4 G4 | A4*3 A4 | " +
            "G4*1.5 E4/2 E4 C4 | D4*1.5 C4/2 D4 E4/2 D4/2 | C4*1.5 A3/2 A3 G3 | C4*3"),
        new("Oh! Susanna", "Stephen Foster, 1848",
            "C4/2 D4/2 | E4 G4 G4*1.5 A4/2 | G4 E4 C4*1.5 D4/2 | E4 E4 D4 C4 | D4*3 C4/2 D4/2 | " +
            "E4 G4 G4*1.5 A4/2 | G4 E4 C4*1.5 D4/2 | E4 E4 D4 D4 | C4*4"),
        new("Camptown Races", "Stephen Foster, 1850",
            "G4 G4 E4 G4 | A4 G4 E4*2 | E4 D4*2 | E4 D4*2 | G4 G4 E4 G4 | A4 G4 E4*2 | D4 D4 E4 D4 | C4*4"),
        new("When the Saints Go Marching In", "traditional (American)",
            "C4 E4 F4 | G4*4 | C4 E4 F4 | G4*4 | C4 E4 F4 | G4*2 E4*2 | C4*2 E4*2 | D4*4 | " +
            "E4 E4 D4 | C4*3 C4 | E4 G4*2 G4 | F4*3 E4 F4 | G4*2 E4*2 | C4*2 D4*2 | C4*4"),
        new("Kumbaya", "traditional (African American)",
            "C4 E4 | G4*2 G4*2 | A4 A4 G4*2 | C4 E4 | G4*2 G4*2 | F4 E4 D4*2 | C4 E4 | G4*2 G4*2 | A4 A4 G4*2 | " +
            "F4 E4 D4 D4 | C4*4"),
        new("Michael, Row the Boat Ashore", "traditional (African American)",
            "C4 E4 G4*1.5 E4/2 | G4 A4 G4*2 | E4 G4 A4*2 | G4*2 | E4 G4 G4*1.5 E4/2 | F4 E4 D4*2 | C4 D4 E4*2 | D4*2 C4*2"),
        new("La Cucaracha", "traditional (Mexican)",
            "C4/2 C4/2 C4/2 F4*1.5 A4 | C4/2 C4/2 C4/2 F4*1.5 A4*2 | F4 F4 E4 E4 D4 D4 C4*2"),
        new("Sakura, Sakura", "traditional (Japanese)",
            "A4 A4 B4*2 | A4 A4 B4*2 | A4 B4 C5 B4 | A4 B4/2 A4/2 F4*2 | E4 C4 E4 F4 | E4 E4/2 C4/2 B3*2"),

        // ---- carols ----
        new("Silent Night", "Franz Xaver Gruber, 1818",
            "G4*1.5 A4/2 G4 | E4*3 | G4*1.5 A4/2 G4 | E4*3 | D5*2 D5 | B4*3 | C5*2 C5 | G4*3 | " +
            "A4*2 A4 | C5*1.5 B4/2 A4 | G4*1.5 A4/2 G4 | E4*3"),
        new("Joy to the World", "after G. F. Handel",
            "C5*4 B4*3 A4 | G4*6 F4*2 | E4*4 D4*4 | C4*6 G4*2 | A4*6 A4*2 | B4*6 B4*2 | C5*12"),
        new("Deck the Halls", "traditional (Welsh)",
            "G4*1.5 F4/2 E4 D4 | C4 D4 E4 C4 | D4/2 E4/2 F4/2 D4/2 E4*1.5 D4/2 | C4 B3 C4*2"),
        new("We Wish You a Merry Christmas", "traditional (English)",
            "G3 | C4 C4/2 D4/2 C4/2 B3/2 | A3 A3 A3 | D4 D4/2 E4/2 D4/2 C4/2 | B3 G3 G3 | " +
            "E4 E4/2 F4/2 E4/2 D4/2 | C4 A3 G3/2 G3/2 | A3 D4 B3 | C4*2"),
        new("O Christmas Tree", "traditional (German)",
            "G3 | C4*1.5 C4/2 C4*2 D4 | E4*1.5 E4/2 E4*2 E4 | D4 E4 F4*2 B3*2 D4 | C4*2"),
        new("Good King Wenceslas", "traditional (Piae Cantiones, 1582)",
            "C5 C5 C5 D5 | C5 C5 G4*2 | A4 G4 A4 B4 | C5*2 C5*2 | C5 C5 C5 D5 | C5 C5 G4*2 | A4 G4 A4 B4 | C5*2 C5*2 | " +
            "G5 F5 E5 D5 | E5 D5 C5*2 | A4 G4 A4 B4 | C5*2 C5*2"),
        new("God Rest Ye Merry, Gentlemen", "traditional (English)",
            "A3 | A3 E4 E4 D4 | C4 B3 A3 G3 | A3 B3 C4 D4 | E4*3"),
        new("Hark! The Herald Angels Sing", "Felix Mendelssohn, 1840",
            "C4 | F4 F4*1.5 E4/2 F4 | A4 A4 G4*2 | C5 C5 C5*1.5 Bb4/2 | A4 G4 A4*2"),
        new("O Come, All Ye Faithful", "traditional (18th c.)",
            "G4*2 | G4 D4 G4*2 | A4*2 D4*2 | B4 A4 B4 C5 | B4*2 A4 G4"),

        // ---- old classics ----
        new("Ode to Joy", "Ludwig van Beethoven, 1824",
            "E4 E4 F4 G4 | G4 F4 E4 D4 | C4 C4 D4 E4 | E4*1.5 D4/2 D4*2 | E4 E4 F4 G4 | G4 F4 E4 D4 | C4 C4 D4 E4 | " +
            "D4*1.5 C4/2 C4*2"),
        new("Jingle Bells", "James Lord Pierpont, 1857",
            "E4 E4 E4*2 | E4 E4 E4*2 | E4 G4 C4*1.5 D4/2 | E4*4 | F4 F4 F4*1.5 F4/2 | F4 E4 E4 E4/2 E4/2 | " +
            "E4 D4 D4 E4 | D4*2 G4*2"),
        new("Amazing Grace", "traditional (American, 1835)",
            "G3 | C4*2 E4/2 C4/2 | E4*2 D4 | C4*2 A3 | G3*2 G3 | C4*2 E4/2 C4/2 | E4*2 D4 | G4*3 | " +
            "E4 G4*1.5 E4/2 | G4/2 E4/2 C4*2 | G3 A3*1.5 C4/2 | C4/2 A3/2 G3*2"),
        new("Lullaby", "Johannes Brahms, 1868",
            "E4/2 E4/2 | G4*2 E4/2 E4/2 | G4*2 E4/2 G4/2 | C5 B4*1.5 A4/2 | A4 G4 D4/2 E4/2 | F4 D4 D4/2 E4/2 | " +
            "F4*2 D4/2 F4/2 | B4/2 A4/2 G4 B4 | C5*2"),
        new("Für Elise", "Ludwig van Beethoven, 1810",
            "E5/2 D#5/2 E5/2 D#5/2 E5/2 B4/2 D5/2 C5/2 | A4 C4/2 E4/2 A4/2 | B4 E4/2 G#4/2 B4/2 | C5 E4/2 " +
            "E5/2 D#5/2 E5/2 D#5/2 E5/2 B4/2 D5/2 C5/2 | A4 C4/2 E4/2 A4/2 | B4 E4/2 C5/2 B4/2 | A4*2"),
        new("Morning Mood", "Edvard Grieg, 1875",
            "G4 E4 D4 C4 D4 E4 | G4 E4 D4 C4 D4/2 E4/2 D4/2 E4/2 | G4 E4 G4 A4 E4 A4 | G4 E4 D4 C4*2"),
        new("In the Hall of the Mountain King", "Edvard Grieg, 1875",
            "A3/2 B3/2 C4/2 D4/2 E4/2 C4/2 E4 | D#4/2 B3/2 D#4 D4/2 Bb3/2 D4 | A3/2 B3/2 C4/2 D4/2 E4/2 C4/2 E4/2 A4/2 | " +
            "G4/2 E4/2 C4/2 E4/2 G4*2"),
        new("Eine kleine Nachtmusik", "Wolfgang Amadeus Mozart, 1787",
            "G4*2 D4 G4*2 D4 | G4 D4 G4 B4 D5*2 | C5*2 A4 C5*2 A4 | C5 A4 F#4 A4 D4*2"),
        new("Minuet in G", "Christian Petzold, 1725",
            "D5 G4/2 A4/2 B4/2 C5/2 | D5 G4 G4 | E5 C5/2 D5/2 E5/2 F#5/2 | G5 G4 G4 | C5 D5/2 C5/2 B4/2 A4/2 | " +
            "B4 C5/2 B4/2 A4/2 G4/2 | F#4 G4/2 A4/2 B4/2 G4/2 | A4*3"),

        // ---- our own motifs ----
        new("Bamboo Steps", "our own", "C4 D4 E4 G4 | E4 D4 C4 G3 | C4*2 D4 E4 | G4 A4 G4*2"),
        new("Panda Yawn", "our own", "G4 E4 C4 E4 | G4*2 A4 G4 | E4 D4 C4*2 | C4 C4 D4 E4 | C4*4"),
        new("Snail's Pace", "our own", "C4*2 D4*2 | E4*4 | D4 C4 D4 E4 | C4*4 | E4*2 F4*2 | G4*4"),
        new("Rain on Leaves", "our own", "E4/2 E4/2 G4 E4/2 E4/2 A4 | G4 E4 D4 C4*2 | D4/2 D4/2 F4 D4/2 D4/2 G4 | F4 D4 C4*2"),
        new("Hummingbird", "our own", "C5/2 B4/2 A4/2 G4/2 A4/2 B4/2 C5 | G4 E4 C4*2 | D4/2 E4/2 F4/2 G4/2 A4 A4 | G4*4"),
        new("Mountain Echo", "our own", "A3 C4 E4 A4*2 | E4 C4 A3*2 | A3 C4 E4 G4 | F4 E4 D4 E4*2"),
        new("Lantern Walk", "our own", "D4 F4 A4 F4 | D4*2 E4 G4 | Bb4 G4 E4*2 | F4 A4 C5 A4 | F4*4"),
        new("Sleepy River", "our own", "E4*2 D4 C4 | D4*2 E4 G4 | A4*2 G4 E4 | D4*4 | E4*2 D4 C4 | D4 D4 C4*2"),
        new("Market Morning", "our own", "G4 G4 A4 B4 | C5 B4 A4 G4 | E4 E4 F4 G4 | A4 G4 F4 E4*2"),
        new("Tea by the Stream", "our own", "E4 G4 A4 A4 | G4 E4 D4*2 | E4 G4 C5 C5 | B4 A4 G4*2 | A4 A4 G4 E4 | D4 D4 C4*2"),
    };
}
