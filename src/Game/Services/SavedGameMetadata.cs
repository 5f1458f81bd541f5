namespace PandaPipes.Game.Services;

/// <summary>
/// A saved game as the games service describes it. An opened save also carries the revision it was opened at
/// and its bytes, so that a read gives what was opened and a commit can tell whether someone wrote in between.
/// </summary>
public sealed class SavedGameMetadata
{
    /// <summary>The save's name; empty for the "new save" entry of the selection screen.</summary>
    public string filename = "";
    public string description = "";
    public TimeSpan totalTimePlayed;
    public DateTime lastModifiedTimestamp;
    public bool isOpen;
    /// <summary>The number of the commit that wrote it (see <c>SaveCopies</c>); 0 for a save written before saves were numbered.</summary>
    public int saveCount;

    internal int revision;
    internal bool exists;
    internal byte[] data = System.Array.Empty<byte>();

    /// <summary>The entry a player picks to start a new save.</summary>
    public static SavedGameMetadata NewSaveEntry() => new();
}
