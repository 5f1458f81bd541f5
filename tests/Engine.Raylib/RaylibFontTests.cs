using PandaPipes.Engine.Raylib;

namespace PandaPipes.Engine.Raylib.Tests;

public class RaylibFontTests
{
    [Fact]
    public void Fontconfig_names_an_outline_font_file_that_exists()
    {
        // CI installs a font when fontconfig has none, so this holds wherever the game is built.
        var path = RaylibFont.FindSystemFont();

        Assert.NotNull(path);
        Assert.True(File.Exists(path), path);
        Assert.Matches(@"\.(ttf|otf)$", path.ToLowerInvariant());
    }

    [Theory]
    [InlineData("¿Qué tal, niño? ¡Olé!")]
    [InlineData("á é í ó ú ñ ç ã õ â ê ô à è ù œ Œ")]
    [InlineData("“Oui” — l’œuvre… 5 € • ♪ ♫ ★")]
    public void The_glyph_set_covers_the_characters_of_our_languages(string text)
    {
        var set = RaylibFont.Codepoints().ToHashSet();

        Assert.All(text, c => Assert.Contains((int)c, set));
    }
}
