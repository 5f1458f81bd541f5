/*
 * Checks how the settings are read from JSON. The file in the output's Resources folder must give
 * an absolute https privacy policy link, while missing or broken text must leave the object as it
 * was. Load reads through Resources.root, and Apply takes the text directly, so the damaged cases
 * need no file on disk.
 */
using PandaPipes.Engine.Platform;

namespace PandaPipes.Content.Tests.Boot;

public class SettingsFileTests
{
    // The log and the resource folder belong to a world.
    readonly Engine.Hosting.Harness _h = new();

    [Fact]
    public void The_shipped_settings_give_the_consent_panel_a_privacy_policy_link()
    {
        Resources.root = Path.Combine(AppContext.BaseDirectory, "Resources");
        var settings = new GameSettings();
        SettingsFile.Load(settings);
        Assert.StartsWith("https://", settings.privacyPolicyUrl);
        Assert.True(Uri.IsWellFormedUriString(settings.privacyPolicyUrl, UriKind.Absolute));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("{ \"privacyPolicyUrl\": ")]
    [InlineData("[1, 2]")]
    public void A_missing_or_damaged_file_keeps_the_defaults_and_says_so(string json)
    {
        // Both fields are filled first, so a partial overwrite would show in either of them.
        var settings = new GameSettings { privacyPolicyUrl = "https://default.example/", storePage = "https://store.example/" };
        Assert.False(SettingsFile.Apply(json, settings));
        Assert.Equal("https://default.example/", settings.privacyPolicyUrl);
        Assert.Equal("https://store.example/", settings.storePage);
        Assert.Contains(Log.Lines, l => l.text.Contains("settings file", StringComparison.Ordinal));
    }

    [Fact]
    public void Comments_and_a_missing_field_are_fine()
    {
        var settings = new GameSettings { storePage = "kept" };
        // The text holds a line comment and a trailing comma, which strict JSON forbids, and has
        // no storePage.
        Assert.True(SettingsFile.Apply("{ // the policy\n \"privacyPolicyUrl\": \"https://p.example/x\", }", settings));
        Assert.Equal("https://p.example/x", settings.privacyPolicyUrl);
        Assert.Equal("kept", settings.storePage);
    }
}
