namespace PandaPipes.Engine.Platform;

/// <summary>
/// The most each file the game reads may hold. A stored file over its limit is kept aside with a line and the next
/// copy is used; an authored one (a level, a language) is refused with a line. Nothing the game writes grows past
/// these, so a file over its limit is never the game's own doing.
/// </summary>
public static class StorageLimits
{
    /// <summary>The preference file, with every local entry of a save in it.</summary>
    public const long PREFERENCES = 8L << 20;
    /// <summary>One progress record's JSON text.</summary>
    public const int RECORD = 1 << 20;
    /// <summary>One saved game of the local games service (the record in base64, and its description).</summary>
    public const long CLOUD_FILE = 2L << 20;
    /// <summary>One level file.</summary>
    public const long LEVEL = 64L << 10;
    /// <summary>The local games profile's achievements and event counts (eighteen entries take a few KiB).</summary>
    public const long ACHIEVEMENTS = 256L << 10;
    /// <summary>One language file.</summary>
    public const long LANGUAGE = 1L << 20;

    /// <summary>Whether an error met while reading a stored file is one the reader answers (anything but running out of memory).</summary>
    public static bool IsReadFailure(Exception e) => e is not (OutOfMemoryException or InsufficientExecutionStackException);

    /// <summary>"12.3 MiB" for a size in bytes.</summary>
    public static string Size(long bytes) => bytes >= 1 << 20 ? $"{bytes / 1048576.0:0.#} MiB" : $"{bytes / 1024.0:0.#} KiB";
}
