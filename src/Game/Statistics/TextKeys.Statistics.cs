namespace PandaPipes.Game.UI;

// The statistics screen's texts.
public static partial class TextKeys
{
    public const string STATISTICS = "Statistics";
    public const string STATISTICS_TITLE = "Your progress";
    public const string STATISTICS_NOTES = "Right notes";
    public const string STATISTICS_INTERVALS = "Right intervals (semitones up or down)";
    public const string STATISTICS_WEEKS = "The last eight weeks";
    public const string STATISTICS_WEAKEST = "Your weakest intervals";
    /// <summary>{0} → {1}: the two notes; {2} of {3} steps right.</summary>
    public const string STATISTICS_WEAK_LINE = "{0} → {1}: {2} of {3} right";
    public const string STATISTICS_NO_WEAK = "Play a few levels: the intervals you miss most will show here.";
    /// <summary>{0}: every step played; {1}: the share right, in percent.</summary>
    public const string STATISTICS_TOTAL = "{0} steps played, {1}% right";
    public const string STATISTICS_READING = "Reading your record…";
    public const string STATISTICS_UNREADABLE = "Your record cannot be read just now.";
    public const string STATISTICS_EXPORT = "Export";
    /// <summary>{0}: where the table was written.</summary>
    public const string STATISTICS_EXPORTED = "Saved as {0}";
    public const string STATISTICS_EXPORT_FAILED = "The record could not be exported.";
    /// <summary>The statistics' button and the sign of the level it makes.</summary>
    public const string WORKOUT = "Workout";
}
