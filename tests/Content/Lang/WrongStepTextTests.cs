using PandaPipes.Engine.Hosting;
using PandaPipes.Game.Machine;
using PandaPipes.Game.Play;
using PandaPipes.Game.UI;

namespace PandaPipes.Content.Tests.Lang;

/// <summary>What a wrong step got wrong, as the language files word it.</summary>
public class WrongStepTextTests
{
    readonly Harness _h = new();

    static MusicStep S(int a, int b = 0, int length = 0) => new(a, b, length);

    static string Say(string language, MusicStep played, MusicStep expected, bool latin)
    {
        Assert.True(TextManager.LoadLanguage(language));
        return WrongStepText.Describe(played, expected, latin);
    }

    [Theory]
    // The melody wants E (16); the box sang C♯ (13), a minor third too low.
    [InlineData("en", false, "C♯ instead of E: ↓ 3 semitones lower")]
    [InlineData("en", true, "Do♯ instead of Mi: ↓ 3 semitones lower")]
    [InlineData("es", true, "Do♯ en lugar de Mi: ↓ 3 semitonos más grave")]
    [InlineData("po", false, "C♯ em vez de E: ↓ 3 semitons mais grave")]
    [InlineData("fr", true, "Do♯ au lieu de Mi : ↓ 3 demi-tons plus grave")]
    public void A_minor_third_too_low_names_both_notes_and_the_distance_down(string language, bool latin, string expected)
    {
        Assert.Equal(expected, Say(language, S(13), S(16), latin));
    }

    [Theory]
    [InlineData(17, 16, "F instead of E: ↑ 1 semitone higher")]
    [InlineData(15, 16, "D♯ instead of E: ↓ 1 semitone lower")]
    [InlineData(28, 16, "E instead of E: ↑ 12 semitones higher")]
    [InlineData(9, 16, "A instead of E: ↓ 7 semitones lower")]
    public void Direction_and_count_follow_the_note_numbers(int played, int expected, string text)
    {
        Assert.Equal(text, Say("en", S(played), S(expected), false));
    }

    [Fact]
    public void A_chord_is_named_lower_note_first_and_measured_from_its_lower_note()
    {
        // Expected C+E (12, 16) in either order; the box sounded D+F♯: its lower note two semitones up.
        Assert.Equal("D+F♯ instead of C+E: ↑ 2 semitones higher", Say("en", S(18, 14), S(16, 12), false));
        // Same lower note, another upper one.
        Assert.Equal("C+G instead of C+E", Say("en", S(12, 19), S(12, 16), false));
        // A single note where a chord is wanted.
        Assert.Equal("C instead of C+E", Say("en", S(12), S(12, 16), false));
    }

    [Fact]
    public void The_right_note_held_the_wrong_time_a_silent_box_and_a_note_after_the_end_say_so()
    {
        Assert.Equal("Sol is right, but held too long", Say("en", S(19, 0, 1), S(19), true));
        Assert.Equal("G is right, but held too short", Say("en", S(19, 0, -1), S(19), false));
        Assert.Equal("A silent box instead of Fa", Say("en", S(0), S(17), true));
        Assert.Equal("B after the melody's end", Say("en", S(23), S(0), false));
    }
}
