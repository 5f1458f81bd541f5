using System.Text;

namespace PandaPipes.Engine.Platform;

/// <summary>
/// Writes files so that a crash or a kill at any moment leaves either the old content or the new one:
/// the text goes to a temporary file beside the target, is flushed to the disk, and is then renamed over it.
/// </summary>
public static class AtomicFile
{
    public static void WriteAllText(string path, string text)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        var temp = path + ".tmp-" + Environment.ProcessId;
        using (var fs = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            var bytes = Encoding.UTF8.GetBytes(text);
            fs.Write(bytes, 0, bytes.Length);
            fs.Flush(true);
        }
        File.Move(temp, path, true);
    }

    /// <summary>
    /// Moves an unreadable file aside as <c>name.unreadable</c> (numbered when one is already there) so nothing is lost.
    /// Returns the new path.
    /// </summary>
    public static string KeepAside(string path)
    {
        var target = path + ".unreadable";
        for (int i = 1; File.Exists(target); i++) target = $"{path}.{i}.unreadable";
        File.Move(path, target);
        return target;
    }
}
