using System.Text.Json;
using System.Text.Json.Serialization;
using PandaPipes.Engine.Platform;

namespace PandaPipes.Content;

/// <summary>
/// The settings shipped beside the game (Resources/settings.json): addresses that belong to whoever publishes
/// the game, not to its code. A missing or damaged file leaves the defaults and says so in the log.
/// </summary>
public static class SettingsFile
{
    public const string RESOURCE = "settings";

    public sealed class Record
    {
        public string privacyPolicyUrl { get; set; }
        public string storePage { get; set; }
        public string moreGamesPage { get; set; }
    }

    /// <summary>Fills <paramref name="settings"/> from the settings text; true when the text was read.</summary>
    public static bool Apply(string json, GameSettings settings)
    {
        if (string.IsNullOrWhiteSpace(json))
        {
            Log.Warning("The settings file is missing; the privacy policy and store links are not set.");
            return false;
        }
        Record record;
        try
        {
            record = JsonSerializer.Deserialize(json, SettingsJson.Default.Record);
        }
        catch (Exception e) when (StorageLimits.IsReadFailure(e))
        {
            Log.Warning($"The settings file could not be read ({e.Message}); the privacy policy and store links are not set.");
            return false;
        }
        if (record == null) return false;
        if (record.privacyPolicyUrl != null) settings.privacyPolicyUrl = record.privacyPolicyUrl;
        if (record.storePage != null) settings.storePage = record.storePage;
        if (record.moreGamesPage != null) settings.moreGamesPage = record.moreGamesPage;
        return true;
    }

    public static void Load(GameSettings settings) => Apply(Resources.LoadText(RESOURCE), settings);
}

[JsonSerializable(typeof(SettingsFile.Record))]
[JsonSourceGenerationOptions(ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true)]
internal partial class SettingsJson : JsonSerializerContext { }
