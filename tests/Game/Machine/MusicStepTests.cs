/*
 * Checks MusicStep as a value: how Fix tidies its two notes, when two steps count as equal, and
 * how its length becomes time. A note of 0 stands for no note throughout.
 */
using PandaPipes.Game.Machine;

namespace PandaPipes.Game.Tests.Machine;

public class MusicStepTests
{
    /// <summary>
    /// Fix also sets N back to 0, here from 9, and leaves the length alone.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(5, 5, 5, 0)]
    [InlineData(0, 7, 7, 0)]
    [InlineData(5, 7, 5, 7)]
    [InlineData(5, 0, 5, 0)]
    public void Fix_turns_a_doubled_note_into_one_and_moves_a_lone_second_note_first(int a, int b, int fixedA, int fixedB)
    {
        var step = new MusicStep(a, b, length: -1, n: 9);
        step.Fix();
        Assert.Equal(fixedA, step.a);
        Assert.Equal(fixedB, step.b);
        Assert.Equal(-1, step.length);
        Assert.Equal(0, step.N);
    }

    /// <summary>
    /// A doubled note (5, 5) does not equal the lone note (5, 0) until Fix has run on it.
    /// </summary>
    [Theory]
    [InlineData(5, 7, 1, 7, 5, 1, true)]
    [InlineData(5, 7, 1, 5, 7, 0, false)]
    [InlineData(5, 0, 0, 5, 5, 0, false)]
    [InlineData(0, 0, 0, 0, 0, 0, true)]
    [InlineData(12, 16, 0, 16, 12, 0, true)]
    [InlineData(12, 0, 0, 0, 12, 0, true)]
    public void Steps_are_equal_with_the_same_notes_in_either_order_and_the_same_length(int a1, int b1, int l1, int a2, int b2, int l2, bool equal)
    {
        var s1 = new MusicStep(a1, b1, l1);
        var s2 = new MusicStep(a2, b2, l2);
        Assert.Equal(equal, s1 == s2);
        Assert.Equal(!equal, s1 != s2);
        Assert.Equal(equal, s1.Equals(s2));
    }

    /// <summary>
    /// Equal steps must share a hash code, so the hash must ignore both N and the order of the
    /// notes.
    /// </summary>
    [Fact]
    public void Steps_that_differ_only_in_their_private_number_are_equal()
    {
        Assert.True(new MusicStep(14, 0, 1, 3) == new MusicStep(14, 0, 1, 8));
        Assert.Equal(new MusicStep(14, 0, 1, 3).GetHashCode(), new MusicStep(14, 0, 1, 8).GetHashCode());
        Assert.Equal(new MusicStep(5, 7).GetHashCode(), new MusicStep(7, 5).GetHashCode());
    }

    /// <summary>
    /// Powers of two are exact in a float, so no tolerance is needed.
    /// </summary>
    [Theory]
    [InlineData(-1, 0.5f)]
    [InlineData(0, 1f)]
    [InlineData(2, 4f)]
    [InlineData(3, 8f)]
    [InlineData(-3, 0.125f)]
    public void A_step_lasts_two_to_the_power_of_its_length(int length, float units)
    {
        Assert.Equal(units, new MusicStep(12, 0, length).lengthToTime);
    }
}
