/*
 * Pins the palette's mapping from notes and pipe values to colours with literal RGB values, so a
 * changed colour shows up as a failed case.
 */
using PandaPipes.Content.Art;

namespace PandaPipes.Content.Tests.Art;

public class ArtPaletteTests
{
    /// <summary>
    /// Adding sixty first keeps slightly negative notes out of C#'s negative remainders: -1 becomes
    /// 59, and 59 mod 12 is 11.
    /// </summary>
    [Theory]
    [InlineData(12, 0)]
    [InlineData(0, 0)]
    [InlineData(-1, 11)]
    [InlineData(19, 7)]
    [InlineData(25, 1)]
    public void Pitch_class_is_note_plus_sixty_mod_twelve(int note, int pitchClass) =>
        Assert.Equal(pitchClass, ArtPalette.PitchClass(note));

    /// <summary>
    /// In these cases the note is 20 minus the value: value 8 sounds note 12.
    /// </summary>
    [Theory]
    [InlineData(1, 0x0055FFu)]   // note 19, pitch class 7
    [InlineData(4, 0x00DD00u)]   // note 16, pitch class 4
    [InlineData(8, 0xFF0000u)]   // note 12, pitch class 0
    [InlineData(9, 0xFF0088u)]   // note 11, pitch class 11
    [InlineData(12, 0x0000FFu)]  // note 8, pitch class 8
    public void Plain_pipe_colour_is_the_strong_colour_of_the_note_it_sounds_alone(int value, uint rgb) =>
        Assert.Equal(rgb, ArtPalette.PlainPipeColor(value));

    [Theory]
    [InlineData(12, 0xFFAAAAu)]
    [InlineData(19, 0xAA55FFu)]
    [InlineData(21, 0xDDAAFFu)]
    public void Pale_palette_follows_the_pitch_class(int note, uint rgb) =>
        Assert.Equal(rgb, ArtPalette.Pale(note));
}
