using PandaPipes.Game.UI;

namespace PandaPipes.Game.Services;

/// <summary>
/// The eighteen achievements of the local games service, in the order the achievements screen shows them, with
/// the step targets of the incremental ones (chosen so that each is reached in play; DESIGN.md lists them).
/// </summary>
public static class Achievements
{
    /// <summary>Levels passed for the soloist: two regions' worth.</summary>
    public const int SOLOIST_STEPS = 36;
    /// <summary>Levels won with three stars for perfect pitch: one region's worth.</summary>
    public const int PERFECT_PITCH_STEPS = 18;
    /// <summary>The traveller counts the index of the region played: the fourth region is index 3.</summary>
    public const int TRAVELER_STEPS = 3;
    /// <summary>Practice time, counted in steps of a hundredth of the practice hours the progress holder asks for.</summary>
    public const int CREATIVE_STEPS = 100;
    /// <summary>Hints asked of the hummingbird.</summary>
    public const int BIRDS_IN_FLIGHT_STEPS = 10;
    /// <summary>Coins collected from balloons: twenty balloons.</summary>
    public const int COLLECTOR_STEPS = 100;

    public static IReadOnlyList<Achievement> all { get; } = new[]
    {
        Make(GamesServiceID.achievement_good_start),
        Make(GamesServiceID.achievement_builder),
        Make(GamesServiceID.achievement_luthier),
        Make(GamesServiceID.achievement_soloist, SOLOIST_STEPS),
        Make(GamesServiceID.achievement_perfect_pitch, PERFECT_PITCH_STEPS),
        Make(GamesServiceID.achievement_high_tech),
        Make(GamesServiceID.achievement_sloth),
        Make(GamesServiceID.achievement_composer),
        Make(GamesServiceID.achievement_fashionist),
        Make(GamesServiceID.achievement_bad_luck),
        Make(GamesServiceID.achievement_traveler, TRAVELER_STEPS),
        Make(GamesServiceID.achievement_dark_skies),
        Make(GamesServiceID.achievement_creative, CREATIVE_STEPS),
        Make(GamesServiceID.achievement_birds_in_flight, BIRDS_IN_FLIGHT_STEPS),
        Make(GamesServiceID.achievement_compulsive_buyer),
        Make(GamesServiceID.achievement_collector, COLLECTOR_STEPS),
        Make(GamesServiceID.achievement_by_a_hair),
        Make(GamesServiceID.achievement_perfectionist),
    };

    static readonly Dictionary<string, Achievement> s_byId = all.ToDictionary(a => a.id, StringComparer.Ordinal);

    /// <summary>The achievement of that id, or null for an id the service does not know.</summary>
    public static Achievement Find(string id) => id != null && s_byId.TryGetValue(id, out var a) ? a : null;

    public static int IndexOf(string id)
    {
        for (int i = 0; i < all.Count; i++) if (all[i].id == id) return i;
        return -1;
    }

    static Achievement Make(string id, int steps = 0)
    {
        var (name, description) = TextKeys.ACHIEVEMENT_TEXTS[id];
        return new Achievement(id, name, description, steps);
    }
}
