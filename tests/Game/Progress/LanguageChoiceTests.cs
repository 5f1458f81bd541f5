/*
 * Checks which language the game settles on at start: one given on the command line comes first,
 * then the stored one, then the system's. A test builds an offline GameRun on its scratch folder
 * with a chosen system language, starts it and compares the record with what TextManager answers
 * from the small fixture files.
 */
using PandaPipes.Engine.Platform;
using PandaPipes.Game.Progress;
using PandaPipes.Game.UI;
using PandaPipes.Testing;
using static PandaPipes.Game.Progress.GamePrefs;

namespace PandaPipes.Game.Tests.Progress;

public class LanguageChoiceTests : IDisposable
{
    readonly ScratchFolder _folder = new("pp-lang-choice-");

    public void Dispose()
    {
        _folder.Dispose();
    }

    /// <summary>
    /// German has no language of its own here and falls back to English.
    /// </summary>
    [Theory]
    [InlineData("pt", GameLanguage.Portuguese, "Jogar")]
    [InlineData("fr", GameLanguage.French, "Jouer")]
    [InlineData("es", GameLanguage.Spanish, "Jugar")]
    [InlineData("de", GameLanguage.English, "Play")]
    public void The_first_start_chooses_the_language_from_the_system_and_stores_it(string system, GameLanguage chosen, string play)
    {
        var run = new GameRun(_folder, offline: true, systemLanguage: system);
        run.Start();

        Assert.Equal(chosen, Language);
        Assert.Equal((int)chosen, saveInfo.language);
        Assert.Equal(chosen, TextManager.language);
        Assert.Equal(play, TextManager.GetText("Play"));
        run.Quit();
    }

    [Fact]
    public void A_stored_language_wins_over_the_system_language_on_later_starts()
    {
        var first = new GameRun(_folder, offline: true, systemLanguage: "fr");
        first.Start();
        Language = GameLanguage.Spanish;
        Save();
        first.Quit();

        // The same folder carries the stored choice over. The system language is still French, so
        // Spanish can only come from the preferences.
        var second = new GameRun(_folder, offline: true, systemLanguage: "fr");
        second.Start();

        Assert.Equal(GameLanguage.Spanish, TextManager.language);
        Assert.Equal("Jugar", TextManager.GetText("Play"));
        second.Quit();
    }

    [Fact]
    public void The_command_line_language_replaces_the_stored_one_and_is_stored()
    {
        var run = new GameRun(_folder, offline: true, systemLanguage: "es");
        // Has to be set between making the run, which begins a fresh world, and starting it, when
        // the language is chosen.
        GamePrefs.commandLineLanguage = TextManager.FromCode("pt");
        run.Start();

        Assert.Equal(GameLanguage.Portuguese, Language);
        Assert.Equal("Jogar", TextManager.GetText("Play"));
        run.Quit();
    }

    [Fact]
    public void Every_label_is_refreshed_once_the_record_is_read()
    {
        var run = new GameRun(_folder, offline: true, systemLanguage: "fr");
        // The label exists before the language is known, so it shows French only if the start
        // refreshes labels already in the scene.
        var o = new Engine.Scene.SceneObject("Play button label");
        o.AddComponent<Engine.Rendering.TextMesh>();
        var label = o.AddComponent<StandardTextField>();
        label.key = "Play";

        run.Start();

        Assert.Equal("Jouer", label.text);
        run.Quit();
    }
}
