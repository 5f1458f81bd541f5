/*
 * Pins down two ways of stripping colour tags from text: RemovePairs takes out only matched pairs,
 * and RemoveAll takes out any tag.
 */
using PandaPipes.Game.UI;

namespace PandaPipes.Game.Tests.UI;

public class ColorTagsTests
{
    /// <summary>
    /// In the fifth case the red pair goes, but the blue tag has no closing partner and stays in
    /// the text.
    /// </summary>
    [Theory]
    [InlineData("a<color=#ff0000>b</color>c", "abc")]
    [InlineData("a<color=#ff0000>bc", "a<color=#ff0000>bc")]
    [InlineData("<color=red>one</color> and <color=blue>two</color>", "one and two")]
    [InlineData("<color=a><color=b>x</color></color>", "x")]
    [InlineData("<color=red>x</color> then <color=blue>y", "x then <color=blue>y")]
    [InlineData("<color=red no end", "<color=red no end")]
    [InlineData("plain", "plain")]
    public void Label_tag_removal_takes_pairs_from_the_first_and_stops_at_an_unclosed_tag(string text, string shown)
    {
        Assert.Equal(shown, ColorTags.RemovePairs(text));
    }

    /// <summary>
    /// The second input is left untouched by RemovePairs; here its lone opening tag goes, as does a
    /// lone closing one.
    /// </summary>
    [Theory]
    [InlineData("a<color=#ff0000>b</color>c", "abc")]
    [InlineData("a<color=#ff0000>bc", "abc")]
    [InlineData("x</color>y", "xy")]
    public void Interface_text_removal_drops_every_tag_wherever_it_stands(string text, string shown)
    {
        Assert.Equal(shown, ColorTags.RemoveAll(text));
    }
}
