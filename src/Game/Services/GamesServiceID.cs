/*
 * Constant strings that act as lookup keys: Achievements pairs the achievement ids with texts and
 * step targets, and AchievementBook files progress and event counts under them. Matching is
 * ordinal, so letter case counts.
 */
namespace PandaPipes.Game.Services;

/// <summary>
/// Ids of the achievements, events and quests of the games service. The local games service knows its items
/// by these names.
/// </summary>
public static class GamesServiceID
{
    /// <summary>
    /// Changing an achievement's value orphans saved progress: on the next read, AchievementBook
    /// drops entries whose id Achievements.Find doesn't know.
    /// </summary>
    public const string achievement_good_start = "achievement_good_start";
    public const string achievement_builder = "achievement_builder";
    public const string achievement_luthier = "achievement_luthier";
    public const string achievement_soloist = "achievement_soloist";
    public const string achievement_perfect_pitch = "achievement_perfect_pitch";
    public const string achievement_high_tech = "achievement_high_tech";
    public const string achievement_sloth = "achievement_sloth";
    public const string achievement_composer = "achievement_composer";
    public const string achievement_fashionist = "achievement_fashionist";
    public const string achievement_bad_luck = "achievement_bad_luck";
    public const string achievement_traveler = "achievement_traveler";
    public const string achievement_dark_skies = "achievement_dark_skies";
    public const string achievement_creative = "achievement_creative";
    public const string achievement_birds_in_flight = "achievement_birds_in_flight";
    public const string achievement_compulsive_buyer = "achievement_compulsive_buyer";
    public const string achievement_collector = "achievement_collector";
    public const string achievement_by_a_hair = "achievement_by_a_hair";
    public const string achievement_perfectionist = "achievement_perfectionist";
    /// <summary>
    /// Events need no registration: AchievementBook counts any non-empty id, so a changed value
    /// would start again from 0 while the old count stays in the file.
    /// </summary>
    public const string event_hit_the_right_note = "event_hit_the_right_note";
    /// <summary>
    /// Absent from Achievements.all, so Unlock and Increment return false for it.
    /// </summary>
    public const string quest_play_100_notes_correctly = "quest_play_100_notes_correctly";
}
