using PandaPipes.Engine.Platform;

namespace PandaPipes.Game.Progress;

/// <summary>
/// Keeps text the game could not read in a file beside the saves, <c>name.unreadable</c> in the profile folder
/// (numbered when one is already there), so that starting afresh never silently loses what was stored.
/// </summary>
public static class UnreadableText
{
    /// <summary>Writes the text aside and returns the file's path, or null when it could not be written.</summary>
    public static string Keep(string name, string text)
    {
        var folder = Application.persistentDataPath;
        var safe = SafeFileName(string.IsNullOrEmpty(name) ? "save" : name);
        var path = Path.Combine(folder, safe + ".unreadable");
        for (int i = 1; File.Exists(path); i++) path = Path.Combine(folder, $"{safe}.{i}.unreadable");
        try
        {
            AtomicFile.WriteAllText(path, text ?? "");
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not keep unreadable text of {name} in {path}: {e.Message}");
            return null;
        }
    }

    static string SafeFileName(string name)
    {
        var chars = name.ToCharArray();
        var invalid = Path.GetInvalidFileNameChars();
        for (int i = 0; i < chars.Length; i++)
            if (Array.IndexOf(invalid, chars[i]) >= 0 || chars[i] == '\\') chars[i] = '-';
        var safe = new string(chars);
        return safe.Trim('.').Length == 0 ? "save" : safe;
    }
}
