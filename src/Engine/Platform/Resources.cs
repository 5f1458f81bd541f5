using PandaPipes.Engine.Scene;

namespace PandaPipes.Engine.Platform;

/// <summary>
/// Authored assets read by resource path from the content folder ("Levels/level_0_0_01" finds
/// "Levels/level_0_0_01.json"). Paths that leave the content folder are refused.
/// </summary>
public static class Resources
{
    static readonly string[] _extensions = { "", ".json", ".po", ".txt" };

    /// <summary>The content folder; by default "Resources" beside the executable.</summary>
    public static string root { get => _rootCell.Value; set => _rootCell.Value = value; }
    static readonly PerWorld<string> _rootCell = new(() => Path.Combine(AppContext.BaseDirectory, "Resources"));

    /// <summary>The text of the asset at a resource path, or null when there is none.</summary>
    public static string LoadText(string resourcePath) => Read(resourcePath, File.ReadAllText);

    /// <summary>The bytes of the asset at a resource path, or null when there is none (for readers that decode strictly).</summary>
    public static byte[] LoadBytes(string resourcePath) => Read(resourcePath, File.ReadAllBytes);

    /// <summary>The bytes of the asset, or null when there is none or it is larger than <paramref name="maxBytes"/> (said in a line).</summary>
    public static byte[] LoadBytes(string resourcePath, long maxBytes) => Read(resourcePath, file =>
    {
        long length = new FileInfo(file).Length;
        if (length <= maxBytes) return File.ReadAllBytes(file);
        Log.Error($"Resource {resourcePath} holds {StorageLimits.Size(length)}, more than the {StorageLimits.Size(maxBytes)} it may; it is not used.");
        return null;
    });

    static T Read<T>(string resourcePath, Func<string, T> read) where T : class
    {
        var file = Find(resourcePath);
        if (file == null) return null;
        try { return read(file); }
        catch (Exception e) when (StorageLimits.IsReadFailure(e))
        {
            Log.Error($"Resource {resourcePath} could not be read: {e.Message}");
            return null;
        }
    }

    public static string Find(string resourcePath)
    {
        if (string.IsNullOrEmpty(resourcePath)) return null;
        var fullRoot = Path.GetFullPath(root);
        foreach (var ext in _extensions)
        {
            var candidate = Path.GetFullPath(Path.Combine(fullRoot, resourcePath + ext));
            if (!candidate.StartsWith(fullRoot + Path.DirectorySeparatorChar, StringComparison.Ordinal)) return null;
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }
}
