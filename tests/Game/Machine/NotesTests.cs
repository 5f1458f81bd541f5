/*
 * Checks how note numbers become pitch classes and colours, including notes below zero.
 */
using PandaPipes.Engine.Rendering;
using PandaPipes.Game.Machine;

namespace PandaPipes.Game.Tests.Machine;

public class NotesTests
{
    /// <summary>
    /// The remainder operator of C# gives -1 for -1 % 12, so negative notes need wrapping to reach
    /// 11.
    /// </summary>
    [Theory]
    [InlineData(12, 0)]
    [InlineData(0, 0)]
    [InlineData(-1, 11)]
    [InlineData(19, 7)]
    [InlineData(1, 1)]
    [InlineData(-60, 0)]
    public void Pitch_class_counts_from_C_at_note_12(int note, int pitchClass)
    {
        Assert.Equal(pitchClass, Notes.IntIn12(note));
    }

    /// <summary>
    /// Notes an octave apart share their colours: 7 and 19 are both class 7, and -4 wraps to class
    /// 8.
    /// </summary>
    [Theory]
    [InlineData(12, 0xFF0000, 0xFFAAAA)]
    [InlineData(13, 0xFF5500, 0xFFDDAA)]
    [InlineData(7, 0x0055FF, 0xAA55FF)]
    [InlineData(19, 0x0055FF, 0xAA55FF)]
    [InlineData(11, 0xFF0088, 0xFFAADD)]
    [InlineData(-4, 0x0000FF, 0xAAAAFF)]
    public void Each_pitch_class_has_a_strong_and_a_pale_colour(int note, int strong, int pale)
    {
        Assert.Equal(strong, Notes.IntToColor(note));
        Assert.Equal(Notes.HexToColor(strong), Notes.IntToColorColor(note));
        Assert.Equal(Notes.HexToColor(pale), Notes.IntToColor2(note));
    }

    /// <summary>
    /// The factor is about 1/255. The floats are compared exactly, so the expected values must use
    /// the same product.
    /// </summary>
    [Fact]
    public void HexToColor_splits_the_channels_and_is_opaque()
    {
        var c = Notes.HexToColor(0x88DD00);
        Assert.Equal(0x88 * 0.003921569f, c.r);
        Assert.Equal(0xDD * 0.003921569f, c.g);
        Assert.Equal(0f, c.b);
        Assert.Equal(1f, c.a);
        Assert.Equal(new Color(1, 1, 1, 1), Notes.HexToColor(0xFFFFFF));
    }
}
