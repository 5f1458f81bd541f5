/*
 * Checks which characters of a text the font lacks, and the sorted list of codepoints behind that
 * answer. The sample texts cover Spanish, Portuguese and French as well as some symbols, so a
 * character dropped from the set shows up as a failing case.
 */
using PandaPipes.Engine.Rendering;

namespace PandaPipes.Engine.Tests.Rendering;

public class FontCharactersTests
{
    /// <summary>
    /// In the last case ó is covered and only Ł and ź are reported, so the check goes by character
    /// and not by word.
    /// </summary>
    [Theory]
    [InlineData("¿Estás listo? ¡Sí! ñandú", "")]
    [InlineData("Não, coração, ação", "")]
    [InlineData("Œuvre « à côté » — l’été…", "")]
    [InlineData("♪ ★ 5 €", "")]
    [InlineData("Tab\there", "\t")]
    [InlineData("Łódź", "Łź")]
    public void Missing_lists_each_character_the_font_lacks_once(string text, string expected)
    {
        Assert.Equal(expected, new string(FontCharacters.Missing(text).ToArray()));
    }

    [Fact]
    public void Line_breaks_are_never_missing_and_codepoints_are_sorted_without_repeats()
    {
        // Line feed and carriage return are exempt, while a tab is reported as missing.
        Assert.Empty(FontCharacters.Missing("one\ntwo\r\nthree"));
        var cps = FontCharacters.Codepoints;
        Assert.Equal(95 + 96 + FontCharacters.EXTRA.Length, cps.Count);
        // The strict comparison rejects a repeat as well as a wrong order.
        for (int i = 1; i < cps.Count; i++) Assert.True(cps[i - 1] < cps[i]);
    }
}
