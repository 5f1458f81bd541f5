using PandaPipes.Engine.Hosting;
using PandaPipes.Engine.Platform;
using PandaPipes.Game.UI;
using PandaPipes.Testing;

namespace PandaPipes.Game.Tests.UI;

public class TextManagerTests : IDisposable
{
    readonly ScratchFolder _root = new("pp-po-");

    readonly Harness _h = new();

    public TextManagerTests()
    {
        Directory.CreateDirectory(Path.Combine(_root, "Lang"));
        Resources.root = _root;
    }

    public void Dispose()
    {
        _root.Dispose();
    }

    /// <summary>
    /// The method's name hides System.IO.File inside this class, hence the full name in its body.
    /// Text goes out as UTF-8, so broken byte sequences need Bytes instead.
    /// </summary>
    void File(string code, string text) => System.IO.File.WriteAllText(Path.Combine(_root, "Lang", code + ".po"), text);

    /// <summary>
    /// The spaces inside the quotes are part of the key. The last lookup leaves them out, so it
    /// misses the entry and gets its own key back in upper case.
    /// </summary>
    [Fact]
    public void Keys_and_texts_are_taken_between_the_quotes_exactly_spaces_included()
    {
        File("es", "# Spanish\nmsgid \"Play\"\nmsgstr \"Jugar\"\n\nmsgid \"  Are you sure you want to leave? \"\nmsgstr \" ¿Seguro que quieres salir?\"\n");

        Assert.True(TextManager.LoadLanguage("es"));

        Assert.Equal("Jugar", TextManager.GetText("Play"));
        Assert.Equal(" ¿Seguro que quieres salir?", TextManager.GetText("  Are you sure you want to leave? "));
        Assert.Equal("ARE YOU SURE YOU WANT TO LEAVE?", TextManager.GetText("Are you sure you want to leave?"));
    }

    /// <summary>
    /// The doubled backslashes are C# escapes: the file itself holds a backslash followed by a
    /// letter or a quote. Only backslash-n is converted; backslash-t, the escaped quotes and the
    /// double backslash come back as written, and an inner quote does not end the text.
    /// </summary>
    [Fact]
    public void Backslash_n_becomes_a_line_break_and_no_other_escape_is_read()
    {
        File("en", "msgid \"Two lines\"\nmsgstr \"one\\ntwo\"\nmsgid \"Tab\"\nmsgstr \"a\\tb \\\"quoted\\\" c\\\\d\"\n");

        TextManager.LoadLanguage("en");

        Assert.Equal("one\ntwo", TextManager.GetText("Two lines"));
        Assert.Equal("a\\tb \\\"quoted\\\" c\\\\d", TextManager.GetText("Tab"));
    }

    /// <summary>
    /// The first lookup runs before any load, so GetText has to cope without a table. The French
    /// file then covers an entry whose text is empty, which counts as untranslated, and a header
    /// whose quoted continuation line must not upset the entries after it. Niño shows that
    /// upper-casing reaches letters outside ASCII.
    /// </summary>
    [Fact]
    public void With_no_table_a_missing_key_or_an_empty_text_the_key_is_shown_in_upper_case()
    {
        Assert.Equal("TRY AGAIN", TextManager.GetText("Try Again"));

        File("fr", "msgid \"\"\nmsgstr \"\"\n\"Content-Type: text/plain; charset=UTF-8\\n\"\nmsgid \"Empty\"\nmsgstr \"\"\nmsgid \"Niño\"\nmsgstr \"\"\n");
        TextManager.LoadLanguage("fr");

        Assert.Equal("EMPTY", TextManager.GetText("Empty"));
        Assert.Equal("NIÑO", TextManager.GetText("Niño"));
        Assert.Equal("NOT THERE", TextManager.GetText("Not there"));
        Assert.Equal("", TextManager.GetText(""));
        Assert.True(TextManager.textTable.ContainsKey(""));
    }

    [Fact]
    public void Placeholders_are_replaced_only_when_replacements_are_given()
    {
        File("en", "msgid \"Well done, {0}!\"\nmsgstr \"You finished {0} in {1}!\"\nmsgid \"Odd\"\nmsgstr \"{0} and {1}\"\n");
        TextManager.LoadLanguage("en");

        Assert.Equal("You finished Easy in 1:05!", TextManager.GetText("Well done, {0}!", "Easy", "1:05"));
        Assert.Equal("You finished {0} in {1}!", TextManager.GetText("Well done, {0}!"));
        // A missing key comes back with its placeholder unfilled, even though a replacement was
        // given.
        Assert.Equal("MISSING {0}", TextManager.GetText("Missing {0}", "x"));
        // Too few replacements for the text: shown as written rather than failing.
        Assert.Equal("{0} and {1}", TextManager.GetText("Odd", "one"));
    }

    /// <summary>
    /// None and the undefined value 9 fall back to en.po, yet TextManager.language keeps the value
    /// that was asked for. Portuguese is stored under "po", not under the system code "pt".
    /// </summary>
    [Theory]
    [InlineData(GameLanguage.None, "en")]
    [InlineData(GameLanguage.English, "en")]
    [InlineData(GameLanguage.Spanish, "es")]
    [InlineData(GameLanguage.Portuguese, "po")]
    [InlineData(GameLanguage.French, "fr")]
    [InlineData((GameLanguage)9, "en")]
    public void Each_language_loads_the_file_of_its_code(GameLanguage language, string code)
    {
        foreach (var c in new[] { "en", "es", "po", "fr" }) File(c, $"msgid \"Code\"\nmsgstr \"{c}\"\n");

        TextManager.LoadLanguage(language);

        Assert.Equal(language, TextManager.language);
        Assert.Equal(code, TextManager.GetText("Code"));
    }

    /// <summary>
    /// A failed load does not undo the choice of language: after French fails, language says French
    /// while the English table stays in use. This differs from a file that exists but is empty,
    /// damaged or too large, where English is read in its place.
    /// </summary>
    [Fact]
    public void A_missing_file_is_logged_and_keeps_the_texts_already_loaded()
    {
        File("en", "msgid \"Play\"\nmsgstr \"Play!\"\n");
        TextManager.LoadLanguage("en");

        Assert.False(TextManager.LoadLanguage("xx"));
        TextManager.LoadLanguage(GameLanguage.French);

        Assert.True(Log.Contains("[TextManager] Lang/xx.po file not found."));
        Assert.True(Log.Contains("[TextManager] Lang/fr.po file not found."));
        Assert.Equal(GameLanguage.French, TextManager.language);
        Assert.Equal("Play!", TextManager.GetText("Play"));
    }

    /// <summary>
    /// Neither case yields a usable entry. The file exists, though, so the English texts are loaded
    /// instead of the old table being kept, and exactly one line above Info level must name the
    /// file.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("\u0001\u0002 not a language file at all \u0003")]
    public void An_empty_or_damaged_language_file_is_named_in_the_log_and_shows_English(string text)
    {
        File("en", "msgid \"Play\"\nmsgstr \"Play\"\nmsgid \"Store\"\nmsgstr \"Store\"\n");
        File("fr", text);

        TextManager.LoadLanguage(GameLanguage.French);

        Assert.Equal("Play", TextManager.GetText("Play"));
        Assert.Equal("Store", TextManager.GetText("Store"));
        var line = Assert.Single(Log.Lines, l => l.level != LogLevel.Info);
        Assert.Contains("Lang/fr.po", line.text);
    }

    /// <summary>
    /// The filler alone is as long as the limit, so the entry before it takes the file over. That
    /// entry is sound, so getting "Play" rather than "Jugar" proves that the file was refused as a
    /// whole, not read up to the limit.
    /// </summary>
    [Fact]
    public void A_language_file_over_its_size_limit_is_refused_with_a_line_and_English_stands_in()
    {
        File("en", "msgid \"Play\"\nmsgstr \"Play\"\n");
        File("es", "msgid \"Play\"\nmsgstr \"Jugar\"\n" + new string('#', (int)StorageLimits.LANGUAGE));

        Assert.False(TextManager.LoadLanguage("es"));

        Assert.Equal("Play", TextManager.GetText("Play"));
        Assert.Contains(Log.Lines, l => l.level == LogLevel.Error && l.text.Contains("Lang/es.po") && l.text.Contains("more than"));
    }

    [Fact]
    public void Lines_may_end_with_a_line_feed_a_carriage_return_or_both()
    {
        // Uses the three endings in one file. If a lone carriage return did not end a line, the
        // text "1" and the key "B" would share one and B would be lost.
        File("en", "msgid \"A\"\r\nmsgstr \"1\"\rmsgid \"B\"\nmsgstr \"2\"\r\n");

        TextManager.LoadLanguage("en");

        Assert.Equal("1", TextManager.GetText("A"));
        Assert.Equal("2", TextManager.GetText("B"));
    }

    [Fact]
    public void A_new_load_replaces_the_whole_table()
    {
        File("en", "msgid \"Only English\"\nmsgstr \"yes\"\n");
        File("es", "msgid \"Play\"\nmsgstr \"Jugar\"\n");
        TextManager.LoadLanguage("en");

        TextManager.LoadLanguage("es");

        Assert.Equal("ONLY ENGLISH", TextManager.GetText("Only English"));
        Assert.Single(TextManager.textTable);
    }

    [Fact]
    public void Damaged_entries_are_logged_and_the_rest_of_the_file_still_loads()
    {
        File("en", "msgstr \"orphan\"\nmsgid \"Twice\"\nmsgstr \"first\"\nmsgid \"Twice\"\nmsgstr \"second\"\nmsgid \"Cut\"\nmsgstr \"cut sho\nmsgid \"Fine\"\nmsgstr \"fine\"\n");

        TextManager.LoadLanguage("en");

        Assert.Equal("second", TextManager.GetText("Twice"));
        Assert.Equal("cut sho", TextManager.GetText("Cut"));
        Assert.Equal("fine", TextManager.GetText("Fine"));
        Assert.True(Log.Contains("line 1: a text with no key before it was skipped"));
        Assert.True(Log.Contains("the key \"Twice\" is there twice"));
        Assert.True(Log.Contains("line 7 does not end with a closing quote"));
    }

    [Theory]
    [InlineData("fr", GameLanguage.French)]
    [InlineData("pt", GameLanguage.Portuguese)]
    [InlineData("es", GameLanguage.Spanish)]
    [InlineData("en", GameLanguage.English)]
    [InlineData("de", GameLanguage.English)]
    [InlineData("", GameLanguage.English)]
    public void The_system_language_chooses_French_Portuguese_Spanish_or_else_English(string system, GameLanguage chosen)
    {
        Assert.Equal(chosen, TextManager.FromSystemLanguage(system));
    }

    /// <summary>
    /// Joins strings, encoded as UTF-8, with raw byte arrays, so a test can put an invalid sequence
    /// in the middle of an entry. A part of any other type fails on the cast.
    /// </summary>
    void Bytes(string code, params object[] parts)
    {
        var bytes = new List<byte>();
        foreach (var p in parts) bytes.AddRange(p is string t ? System.Text.Encoding.UTF8.GetBytes(t) : (byte[])p);
        System.IO.File.WriteAllBytes(Path.Combine(_root, "Lang", code + ".po"), bytes.ToArray());
    }

    /// <summary>
    /// Three keys, so that a test can tell a key the other file has from those it lacks.
    /// </summary>
    const string ENGLISH = "msgid \"Play\"\nmsgstr \"Play\"\nmsgid \"Try Again\"\nmsgstr \"Try again\"\nmsgid \"Coins\"\nmsgstr \"Coins\"\n";

    /// <summary>
    /// 0xC3 opens a two-byte sequence, but 0x28 cannot continue one. Only the broken entry falls
    /// back to English; "Pièces" shows that valid accents in the same file survive. The U+FFFD
    /// check makes sure that no text patched by the decoder reaches the table.
    /// </summary>
    [Fact]
    public void An_entry_with_invalid_UTF8_shows_the_English_text_and_is_named_in_the_log()
    {
        File("en", ENGLISH);
        Bytes("fr", "msgid \"Play\"\nmsgstr \"Jou", new byte[] { 0xC3, 0x28 }, "r\"\nmsgid \"Coins\"\nmsgstr \"Pièces\"\n");

        TextManager.LoadLanguage(GameLanguage.French);

        Assert.Equal("Play", TextManager.GetText("Play"));
        Assert.Equal("Pièces", TextManager.GetText("Coins"));
        Assert.DoesNotContain(TextManager.textTable.Values.Cast<string>(), v => v.Contains('\uFFFD'));
        var line = Assert.Single(Log.Lines, l => l.level == LogLevel.Warning);
        Assert.Equal("[TextManager] Lang/fr.po line 2 is not valid UTF-8 (entry \"Play\"); the English text is shown.", line.text);
    }

    /// <summary>
    /// The same damage in an English file keeps the cut text; here a whole English text is
    /// available and is preferred.
    /// </summary>
    [Fact]
    public void A_text_cut_short_in_another_language_shows_the_English_text()
    {
        File("en", ENGLISH);
        File("es", "msgid \"Try Again\"\nmsgstr \"Inténtalo de nuev\nmsgid \"Play\"\nmsgstr \"Jugar\"\n");

        TextManager.LoadLanguage(GameLanguage.Spanish);

        Assert.Equal("Try again", TextManager.GetText("Try Again"));
        Assert.Equal("Jugar", TextManager.GetText("Play"));
        Assert.Single(Log.Lines, l => l.text == "[TextManager] Lang/es.po line 2 does not end with a closing quote (entry \"Try Again\"); the English text is shown.");
    }

    /// <summary>
    /// 0xFF never occurs in UTF-8, so the first key cannot be known and any missing key might be
    /// the lost one. English therefore fills them all: of its three keys the file has only Coins,
    /// which leaves the 2 that the log reports.
    /// </summary>
    [Fact]
    public void A_key_that_cannot_be_read_lets_English_stand_in_for_every_key_the_file_lacks()
    {
        File("en", ENGLISH);
        Bytes("po", "msgid \"Pl", new byte[] { 0xFF }, "y\"\nmsgstr \"Jogar\"\nmsgid \"Coins\"\nmsgstr \"Moedas\"\n");

        TextManager.LoadLanguage(GameLanguage.Portuguese);

        Assert.Equal("Play", TextManager.GetText("Play"));
        Assert.Equal("Try again", TextManager.GetText("Try Again"));
        Assert.Equal("Moedas", TextManager.GetText("Coins"));
        Assert.Contains(Log.Lines, l => l.text.StartsWith("[TextManager] Lang/po.po line 1 is not valid UTF-8 (its key is lost); the English text stands in for the 2 key(s)"));
    }

    /// <summary>
    /// The two bytes begin a three-byte sequence that the closing quote cuts off. English has
    /// nothing to fall back on, so the entry is dropped and GetText shows the key in upper case.
    /// </summary>
    [Fact]
    public void A_damaged_English_entry_is_left_out_and_shows_its_key()
    {
        Bytes("en", "msgid \"Play\"\nmsgstr \"Pl", new byte[] { 0xE2, 0x82 }, "\"\nmsgid \"Coins\"\nmsgstr \"Coins\"\n");

        TextManager.LoadLanguage(GameLanguage.English);

        Assert.Equal("PLAY", TextManager.GetText("Play"));
        Assert.Equal("Coins", TextManager.GetText("Coins"));
        Assert.Single(Log.Lines, l => l.text == "[TextManager] Lang/en.po line 2 is not valid UTF-8 (entry \"Play\"); the entry is left out.");
    }
}
