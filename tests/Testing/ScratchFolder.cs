namespace PandaPipes.Testing;

/// <summary>
/// A folder of a test's own under the system's temporary folder: named at once, made by whoever first writes there,
/// and removed with all it holds when the test is disposed. It stands wherever a path is asked for.
/// </summary>
public sealed class ScratchFolder : IDisposable
{
    public readonly string path;

    public ScratchFolder(string prefix) => path = Path.Combine(Path.GetTempPath(), prefix + Guid.NewGuid().ToString("N"));

    public static implicit operator string(ScratchFolder folder) => folder.path;

    public override string ToString() => path;

    public void Dispose()
    {
        try { Directory.Delete(path, true); } catch (DirectoryNotFoundException) { }
    }
}
