using System.Diagnostics;
using System.Text;

namespace PandaPipes.Engine.Platform;

/// <summary>
/// Writes files so that a crash or a kill at any moment leaves either the old content or the new one:
/// the text goes to a temporary file beside the target, is flushed to the disk, and is then renamed over it.
/// </summary>
public static class AtomicFile
{
    const string TEMP_MARK = ".tmp-";

    /// <summary>
    /// Writes the text. With <paramref name="keepPreviousAs"/>, the file being replaced is first renamed to that
    /// path, so one generation back stays whole too (a kill between the two renames leaves only the previous one,
    /// which readers then take).
    /// </summary>
    public static void WriteAllText(string path, string text, string keepPreviousAs = null) =>
        WriteAllBytes(path, Encoding.UTF8.GetBytes(text), keepPreviousAs);

    /// <summary>The same for bytes already encoded.</summary>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes, string keepPreviousAs = null)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        var temp = path + TEMP_MARK + Environment.ProcessId;
        try
        {
            using (var fs = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                fs.Write(bytes);
                fs.Flush(true);
            }
            if (keepPreviousAs != null && File.Exists(path)) File.Move(path, keepPreviousAs, true);
            File.Move(temp, path, true);
        }
        catch
        {
            try { File.Delete(temp); } catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
            throw;
        }
    }

    /// <summary>
    /// Removes the temporary files that writes interrupted by a kill left in a folder (those of processes that
    /// are no longer running). Returns how many were removed.
    /// </summary>
    public static int RemoveLeftovers(string folder)
    {
        if (!Directory.Exists(folder)) return 0;
        int removed = 0;
        foreach (var file in Directory.EnumerateFiles(folder, "*" + TEMP_MARK + "*"))
        {
            var name = Path.GetFileName(file);
            if (!int.TryParse(name[(name.LastIndexOf(TEMP_MARK, StringComparison.Ordinal) + TEMP_MARK.Length)..], out var pid)) continue;
            if (pid != Environment.ProcessId && IsRunning(pid)) continue;
            try { File.Delete(file); removed++; }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
        if (removed > 0) Log.Info($"Removed {removed} temporary file(s) of interrupted writes from {folder}.");
        return removed;
    }

    static bool IsRunning(int pid)
    {
        try
        {
            using var p = Process.GetProcessById(pid);
            return !p.HasExited;
        }
        catch (ArgumentException) { return false; }
        catch (InvalidOperationException) { return false; }
    }

    /// <summary>
    /// Moves an unreadable file (or a folder where a file belongs) aside as <c>name.unreadable</c> (numbered when one
    /// is already there) so nothing is lost. Returns the new path.
    /// </summary>
    public static string KeepAside(string path)
    {
        var target = FreeAsidePath(path);
        if (Directory.Exists(path)) Directory.Move(path, target);
        else File.Move(path, target);
        return target;
    }

    /// <summary>Copies a file aside as <c>name.unreadable</c>, leaving it in place. Returns the copy's path.</summary>
    public static string KeepCopyAside(string path)
    {
        var target = FreeAsidePath(path);
        File.Copy(path, target);
        return target;
    }

    static string FreeAsidePath(string path)
    {
        var target = path + ".unreadable";
        for (int i = 1; File.Exists(target) || Directory.Exists(target); i++) target = $"{path}.{i}.unreadable";
        return target;
    }
}
