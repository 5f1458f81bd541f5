namespace PandaPipes.Content;

/// <summary>What the command line set for this run.</summary>
public sealed class GameSettings
{
    /// <summary>Interface language forced with --lang (null: from the record or the system).</summary>
    public string language;
    public bool offline;
    public bool noAds;
}
