/*
 * Checks that Utf8Text.Encode yields zero-terminated UTF-8, also when one instance is used
 * repeatedly.
 */
using System.Text;
using PandaPipes.Engine.Raylib;

namespace PandaPipes.Engine.Raylib.Tests;

public class Utf8TextTests
{
    [Theory]
    [InlineData("")]
    [InlineData("Play")]
    [InlineData("¿Qué tal, niño? ¡Olé! ç ã õ â ê ô à è ù œ")]
    [InlineData("♪ ★ … “pipes” — 5 €")]
    public void Encodes_text_as_UTF8_followed_by_a_zero_byte(string text)
    {
        var expected = Encoding.UTF8.GetBytes(text);

        var bytes = new Utf8Text().Encode(text);

        // The result may be longer than the text, so just its start is compared.
        Assert.Equal(expected, bytes[..expected.Length]);
        Assert.Equal(0, bytes[expected.Length]);
    }

    [Fact]
    public void A_shorter_text_after_a_longer_one_ends_where_it_should()
    {
        var utf8 = new Utf8Text();
        // These 1000 characters take 2000 bytes, far more than the next text.
        utf8.Encode(new string('ñ', 1000));

        var bytes = utf8.Encode("Olé");

        // "Olé" takes four bytes, as é needs two, and the zero is the fifth.
        Assert.Equal(Encoding.UTF8.GetBytes("Olé\0"), bytes[..5]);
    }
}
