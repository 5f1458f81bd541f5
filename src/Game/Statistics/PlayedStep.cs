namespace PandaPipes.Game.Statistics;

/// <summary>
/// One judged step of a level attempt: the note the melody asked for, the note the machine sounded, the note the
/// melody asked for just before it (none for the first step of a playing), the level and when it was played.
/// </summary>
public readonly record struct PlayedStep(long atMs, string level, int expected, int played, int? previous, bool correct)
{
    /// <summary>Semitones from the previous expected note to this one; null for the first step of a playing.</summary>
    public int? interval => previous is int p ? expected - p : null;

    public DateTime at => DateTimeOffset.FromUnixTimeMilliseconds(atMs).UtcDateTime;

    public static long ToMs(DateTime utc) => new DateTimeOffset(DateTime.SpecifyKind(utc, DateTimeKind.Utc)).ToUnixTimeMilliseconds();
}
