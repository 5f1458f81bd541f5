/*
 * Holds the games service ids as constants whose text equals their names; being const, the values
 * are copied into code compiled against them, so a change needs that code rebuilt too.
 */
namespace PandaPipes.Game;

/// <summary>Ids of the items configured in the games service.</summary>
public static class GooglePlayID
{
    public const string achievement_high_tech = "achievement_high_tech";
    public const string achievement_sloth = "achievement_sloth";
    public const string achievement_builder = "achievement_builder";
    public const string achievement_luthier = "achievement_luthier";
    public const string achievement_traveler = "achievement_traveler";
    public const string achievement_composer = "achievement_composer";
    public const string achievement_bad_luck = "achievement_bad_luck";
    public const string event_hit_the_right_note = "event_hit_the_right_note";
}
