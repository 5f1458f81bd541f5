/*
 * Checks how CommandLine.Parse sorts arguments into settings, problems, missing folders and
 * unknown names. Bad input comes back as data in the result rather than as an exception, and the
 * tests read those lists next to the settings that must stay unset. Messages for missing folders
 * and unknown options are built by separate static methods from the option's name.
 */
namespace PandaPipes.Tests;

public class CommandLineTests
{
    [Fact]
    public void Every_option_is_read()
    {
        var c = CommandLine.Parse(new[] { "--profile", "/tmp/p", "--lang", "FR", "--offline", "--no-ads", "--smoke", "shots", "--measure-startup", "--palette", "Blue-Yellow", "--import", "tune.json" });
        Assert.Equal(Game.Machine.ColourPalette.BlueYellow, c.palette);
        Assert.Equal("/tmp/p", c.profileFolder);
        // Language codes are normalised: "FR" comes back in lower case. The palette name likewise
        // turns from "Blue-Yellow" into an enum value.
        Assert.Equal("fr", c.language);
        Assert.True(c.offline);
        Assert.True(c.noAds);
        Assert.Equal("shots", c.smokeFolder);
        Assert.True(c.measureStartup);
        Assert.Equal("tune.json", c.importFile);
        Assert.Empty(c.problems);
    }

    [Theory]
    [InlineData(new[] { "--lang", "de" }, "Language 'de'")]
    [InlineData(new[] { "--palette", "sepia" }, "Palette 'sepia'")]
    [InlineData(new[] { "--lang" }, "Option --lang needs a value")]
    [InlineData(new[] { "--lang", "--offline" }, "Option --lang needs a value")]
    public void Bad_options_are_reported_and_ignored_never_fatal(string[] args, string problem)
    {
        var c = CommandLine.Parse(args);
        // Matched by its beginning, so the rest of the message may change without breaking the
        // test.
        Assert.Contains(c.problems, p => p.StartsWith(problem, StringComparison.Ordinal));
        Assert.Null(c.language);
        Assert.Null(c.palette);
        Assert.Null(c.profileFolder);
        Assert.Null(c.smokeFolder);
        // A missing value for --lang counts as a problem; this list is for options that take a
        // folder.
        Assert.Empty(c.missingFolders);
    }

    [Theory]
    [InlineData(new[] { "--profile" }, "--profile")]
    [InlineData(new[] { "--profile", "--offline" }, "--profile")]
    [InlineData(new[] { "--smoke", "--offline" }, "--smoke")]
    public void A_folder_option_without_its_folder_is_named_as_missing(string[] args, string option)
    {
        var c = CommandLine.Parse(args);
        Assert.Equal(new[] { option }, c.missingFolders);
        Assert.Null(c.profileFolder);
        Assert.Null(c.smokeFolder);
        Assert.Equal($"Option '{option}' needs a folder (see --help).", CommandLine.MissingFolderMessage(option));
    }

    [Theory]
    [InlineData(new[] { "--fullscreen" }, new[] { "--fullscreen" })]
    [InlineData(new[] { "--offline", "-x", "--lang", "es", "stray" }, new[] { "-x", "stray" })]
    public void Unknown_options_are_collected_by_name(string[] args, string[] unknown)
    {
        var c = CommandLine.Parse(args);
        // The "es" after --lang is taken as its value and so is not listed, while "stray" follows
        // no option that wants one. Names keep the order in which they were given.
        Assert.Equal(unknown, c.unknown);
        Assert.Equal("Unknown option '--fullscreen' (see --help).", CommandLine.UnknownMessage("--fullscreen"));
    }

    [Fact]
    public void Help_and_version_are_asked_for_by_their_options()
    {
        Assert.True(CommandLine.Parse(new[] { "--help" }).showHelp);
        Assert.True(CommandLine.Parse(new[] { "--version" }).showVersion);
        Assert.Matches(@"^\d+\.\d+\.\d+$", CommandLine.Version);
        Assert.Contains("--version", CommandLine.USAGE);
    }

    [Fact]
    public void A_value_that_looks_like_an_option_is_not_swallowed()
    {
        var c = CommandLine.Parse(new[] { "--smoke", "--offline" });
        // Had --smoke taken the next argument as its folder, "--offline" would have been used up
        // and this flag left false.
        Assert.True(c.offline);
    }
}
