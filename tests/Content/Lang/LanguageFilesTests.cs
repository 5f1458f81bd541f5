/*
 * Checks the four language files against the code's keys, against each other and against the
 * window font. Most tests read a file through Table, which parses it into a fresh Hashtable of key
 * to text, so they leave the current language alone; only the last test switches it through
 * TextManager. The keys a file must hold come from TextKeys and from a scan of the C# sources, so
 * the tests have to run from somewhere below the folder that holds PandaPipes.slnx.
 */
using PandaPipes.Engine.Hosting;
using System.Collections;
using System.Text.RegularExpressions;
using PandaPipes.Engine.Platform;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Progress;
using PandaPipes.Game.UI;

namespace PandaPipes.Content.Tests.Lang;

public class LanguageFilesTests
{
    /// <summary>
    /// The theories repeat these codes as inline data, so a new language has to be added here and
    /// in each of those lists.
    /// </summary>
    static readonly string[] _codes = { "en", "es", "po", "fr" };

    // A world of its own for each test: its log, and the content folder beside the tests.
    readonly Harness _h = new();

    static Hashtable Table(string code)
    {
        var text = Resources.LoadText("Lang/" + code);
        Assert.True(text != null, $"Lang/{code}.po is not in the output's Resources folder");
        var table = new Hashtable();
        TextManager.Parse(text, code, table);
        return table;
    }

    // Keys written as literals where the code looks texts up or gives labels their keys.
    static IEnumerable<string> KeysInSources()
    {
        // Climbs from the test output folder until a parent holds the solution file; reaching the
        // drive's root leaves null, which the assertion below reports.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "PandaPipes.slnx"))) dir = dir.Parent;
        Assert.NotNull(dir);
        // Matches a quoted literal of at least one character and captures its inside. A backslash
        // takes the next character with it, so an escaped quote does not end the match.
        var literal = "\"((?:[^\"\\\\]|\\\\.)+)\"";
        // The literal pattern goes in twice: group 1 is filled by a call such as GetText("Play"),
        // group 2 by an assignment such as titleKey = "Easy". A key built at run time or held in a
        // variable is not found.
        var uses = new Regex($@"(?:GetText|UpdateLabel|SetLabel|ShowHelp)\(\s*{literal}|\b(?:key|titleKey|alternativeText|m_key)\s*=\s*{literal}");
        // The capture is still source text, so Unescape turns \" or \n into the character the
        // running game looks up.
        foreach (var file in Directory.EnumerateFiles(Path.Combine(dir.FullName, "src"), "*.cs", SearchOption.AllDirectories))
            foreach (Match m in uses.Matches(File.ReadAllText(file)))
                yield return Regex.Unescape(m.Groups[1].Success ? m.Groups[1].Value : m.Groups[2].Value);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("es")]
    [InlineData("po")]
    [InlineData("fr")]
    public void Every_key_the_game_uses_has_a_text_in_the_file(string code)
    {
        var table = Table(code);
        var keys = TextKeys.All().Concat(KeysInSources()).Distinct().ToList();

        // A Hashtable gives null for an absent key, which fails the string pattern, so absent and
        // empty texts are listed alike.
        var missing = keys.Where(k => table[k] is not string s || s.Length == 0).ToList();

        Assert.True(missing.Count == 0, $"{code}.po lacks: " + string.Join(" | ", missing));
        // Guards the key list itself: if collecting keys broke, an empty list would have nothing
        // missing and pass.
        Assert.Contains(TextKeys.CONFIRM_SIGN_OUT, keys);
        Assert.False(Log.Contains("[TextManager]"), string.Join("\n", Log.Lines.Select(l => l.text)));
    }

    [Fact]
    public void The_catalogue_s_difficulty_titles_are_translated_in_every_file()
    {
        var h = new PandaPipes.Engine.Hosting.Harness();
        // Built as a scene builds it: the catalogue collects its parts once they all exist.
        var catalogue = EngineObject.Instantiate<AllRegions>(new Template("Catalogue", () => CatalogueBuilder.Build(null).sceneObject));
        Assert.Equal(3, catalogue.difficulties.Length);

        foreach (var code in _codes)
        {
            var table = Table(code);
            foreach (var d in catalogue.difficulties)
                Assert.True(table[d.titleKey] is string { Length: > 0 }, $"{code}.po lacks the title \"{d.titleKey}\"");
        }
        h.world.Shutdown();
    }

    [Fact]
    public void The_four_files_hold_the_same_keys_with_the_same_placeholders()
    {
        // English is also one of the codes looped over. Its key comparison is then trivial, but
        // its texts still have their placeholders checked.
        var english = Table("en");
        var placeholders = new Regex(@"\{\d+\}");
        foreach (var code in _codes)
        {
            var table = Table(code);
            // A Hashtable has no order of its own, so both key sets are sorted ordinally before
            // they are compared.
            Assert.Equal(english.Keys.Cast<string>().OrderBy(k => k, StringComparer.Ordinal), table.Keys.Cast<string>().OrderBy(k => k, StringComparer.Ordinal));
            foreach (string key in english.Keys)
            {
                // The placeholders are taken from the key, not from the English text. Sorting lets
                // a translation move them: a key with {0} and {1} accepts a text with {1} first,
                // but not one that drops or repeats either.
                var expected = placeholders.Matches(key).Select(m => m.Value).Order();
                Assert.True(expected.SequenceEqual(placeholders.Matches((string)table[key]).Select(m => m.Value).Order()), $"{code}.po: \"{key}\"");
            }
        }
    }

    [Theory]
    [InlineData("en")]
    [InlineData("es")]
    [InlineData("po")]
    [InlineData("fr")]
    public void Every_character_of_the_file_is_in_the_window_font(string code)
    {
        var text = Resources.LoadText("Lang/" + code);

        // Comparing strings instead of testing for emptiness makes a failure print the missing
        // characters.
        Assert.Equal("", new string(FontCharacters.Missing(text).ToArray()));
    }

    [Theory]
    [InlineData(GameLanguage.English, "Play")]
    [InlineData(GameLanguage.Spanish, "Jugar")]
    [InlineData(GameLanguage.Portuguese, "Jogar")]
    [InlineData(GameLanguage.French, "Jouer")]
    public void Each_language_loads_from_the_output_folder(GameLanguage language, string play)
    {
        TextManager.LoadLanguage(language);

        Assert.Equal(play, TextManager.GetText(TextKeys.PLAY));
        // The difficulty's name is translated first and then passed as the argument of the longer
        // text. The result must differ from the bare key in capitals.
        Assert.NotEqual(TextKeys.CONGRATS_DIFFICULTY_1.ToUpperInvariant(), TextManager.GetText(TextKeys.CONGRATS_DIFFICULTY_1, TextManager.GetText(TextKeys.EASY)));
    }
}
