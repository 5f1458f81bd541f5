using System.IO.Hashing;
using System.Reflection;
using System.Runtime.InteropServices;
using System.Text;
using PandaPipes.Engine.Platform;

namespace PandaPipes.Content;

/// <summary>
/// Made content kept on disk between runs, so that a start after the first only reads what the painters and the
/// synthesiser made before. Entries live in one folder per producer: a hash of the code that makes them (the
/// identity of each assembly it comes from) and of <see cref="FORMAT"/>, so a change to any painter, instrument,
/// theme or to the mipmap maker reaches the player at the next start and an old entry is never read. Each entry
/// is written to a temporary file and renamed into place; a checksum over it finds a damaged one, which is then
/// ignored (and made again by the caller) with one log line.
/// </summary>
public sealed class ContentCache
{
    /// <summary>Raise when the layout of an entry changes.</summary>
    public const int FORMAT = 2;

    const ulong MAGIC = 0x31_48_43_41_50_44_4E_50; // "PNDPACH1" little-endian
    const int HEADER = 32;
    const string PREFIX = "content-";
    const int KEEP_OTHERS = 1;

    /// <summary>The folder this producer's entries are kept in.</summary>
    public string folder { get; }

    readonly Action<string> _warn;

    ContentCache(string folder, Action<string> warn)
    {
        this.folder = folder;
        _warn = warn ?? Log.Warning;
    }

    /// <summary>$XDG_CACHE_HOME/panda-pipes, or ~/.cache/panda-pipes when that is not set.</summary>
    public static string DefaultRoot() =>
        RootFor(Environment.GetEnvironmentVariable("XDG_CACHE_HOME"), Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>The cache root for a value of XDG_CACHE_HOME and a home folder; a relative value is ignored, as the XDG rules say.</summary>
    public static string RootFor(string xdgCacheHome, string home) =>
        !string.IsNullOrEmpty(xdgCacheHome) && Path.IsPathRooted(xdgCacheHome)
            ? Path.Combine(xdgCacheHome, "panda-pipes")
            : Path.Combine(home, ".cache", "panda-pipes");

    /// <summary>The identity of the code that makes the content: this assembly and every one it paints or plays with.</summary>
    public static string Producer()
    {
        var text = new StringBuilder($"format {FORMAT}\n");
        foreach (var assembly in new[] { typeof(ContentCache).Assembly, typeof(Game.Play.Level).Assembly, typeof(Engine.Rendering.MipChain).Assembly, typeof(SkiaSharp.SKBitmap).Assembly })
            text.Append(assembly.GetName().Name).Append(' ').Append(assembly.ManifestModule.ModuleVersionId).Append(' ')
                .Append(assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion).Append('\n');
        return text.ToString();
    }

    /// <summary>
    /// Opens (making it if need be) the folder of <paramref name="producer"/> under <paramref name="root"/>, and
    /// removes the folders of other producers but the most recently used one, and that one too once unused for
    /// <paramref name="keepOthersFor"/>. Null, with one log line, when the folder cannot be made: the game then
    /// makes its content every run.
    /// </summary>
    /// <param name="warn">Where the log lines about damaged or unusable entries go (the game's log by default).</param>
    public static ContentCache Open(string root, string producer, TimeSpan? keepOthersFor = null, Action<string> warn = null)
    {
        string name = PREFIX + XxHash64.HashToUInt64(Encoding.UTF8.GetBytes(producer)).ToString("x16");
        string folder = Path.Combine(root, name);
        var warnTo = warn ?? Log.Warning;
        try
        {
            Directory.CreateDirectory(folder);
            Directory.SetLastWriteTimeUtc(folder, DateTime.UtcNow);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            warnTo($"Cache: {root} cannot be used ({e.Message}); the content is made afresh each start");
            return null;
        }
        try
        {
            // Every change to the code makes a new folder: only the most recently used other one stays (a debug
            // and a release build side by side), and only while it is in use.
            var cutoff = DateTime.UtcNow - (keepOthersFor ?? TimeSpan.FromDays(3));
            var others = Directory.EnumerateDirectories(root, PREFIX + "*")
                .Where(d => Path.GetFileName(d) != name)
                .OrderByDescending(Directory.GetLastWriteTimeUtc)
                .ToList();
            for (int i = 0; i < others.Count; i++)
                if (i >= KEEP_OTHERS || Directory.GetLastWriteTimeUtc(others[i]) < cutoff)
                    Directory.Delete(others[i], true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            warnTo($"Cache: an old folder in {root} could not be cleared ({e.Message})");
        }
        return new ContentCache(folder, warn);
    }

    /// <summary>True when an entry of that name is kept (whole or not: reading it tells).</summary>
    public bool Has(string entry) => File.Exists(PathOf(entry));

    string PathOf(string entry)
    {
        var safe = new StringBuilder(entry.Length);
        foreach (char c in entry) safe.Append(char.IsAsciiLetterOrDigit(c) || c is '_' or '-' or '.' ? c : '~');
        return Path.Combine(folder, safe.Append(".bin").ToString());
    }

    /// <summary>
    /// Reads an entry: a few bytes of <paramref name="meta"/> and an array of <typeparamref name="T"/>. False when
    /// there is none, or (with a log line) when it is damaged.
    /// </summary>
    public bool TryRead<T>(string entry, out byte[] meta, out T[] payload) where T : unmanaged
    {
        payload = null;
        using var file = Open(entry);
        if (file == null || !Check(entry, ReadHead(file, out meta, out long payloadBytes, out ulong checksum)))
        {
            meta = null;
            return false;
        }
        if (payloadBytes % Marshal.SizeOf<T>() != 0)
        {
            meta = null;
            return Check(entry, "wrong length");
        }
        var read = new T[payloadBytes / Marshal.SizeOf<T>()];
        if (!Check(entry, ReadBody(file, meta, MemoryMarshal.AsBytes(read.AsSpan()), checksum)))
        {
            meta = null;
            return false;
        }
        payload = read;
        return true;
    }

    /// <summary>Reads only an entry's meta and the size of its payload (its checksum is checked by <see cref="TryReadPayload"/>).</summary>
    public bool TryReadMeta(string entry, out byte[] meta, out long payloadBytes)
    {
        using var file = Open(entry);
        payloadBytes = 0;
        meta = null;
        return file != null && Check(entry, ReadHead(file, out meta, out payloadBytes, out _));
    }

    /// <summary>Reads an entry's payload into <paramref name="into"/>, which must be exactly its size; false (logged) when damaged.</summary>
    public bool TryReadPayload(string entry, Span<byte> into)
    {
        using var file = Open(entry);
        if (file == null) return false;
        string damage = ReadHead(file, out byte[] meta, out long payloadBytes, out ulong checksum);
        if (damage == null && payloadBytes != into.Length) damage = "wrong length";
        return Check(entry, damage ?? ReadBody(file, meta, into, checksum));
    }

    bool Check(string entry, string damage)
    {
        if (damage == null) return true;
        _warn($"Cache: {entry} is damaged ({damage}); it is made again");
        return false;
    }

    EntryFile Open(string entry)
    {
        try { return new EntryFile(PathOf(entry)); }
        catch (FileNotFoundException) { return null; }
        catch (DirectoryNotFoundException) { return null; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _warn($"Cache: {entry} cannot be read ({e.Message}); it is made again");
            return null;
        }
    }

    static string ReadHead(EntryFile file, out byte[] meta, out long payloadBytes, out ulong checksum)
    {
        meta = null;
        payloadBytes = 0;
        checksum = 0;
        long length = file.length;
        Span<byte> header = stackalloc byte[HEADER];
        if (length < HEADER || file.Read(header, 0) != HEADER) return "too short";
        var h = MemoryMarshal.Cast<byte, long>(header);
        if ((ulong)h[0] != MAGIC) return "not a cache entry";
        long metaLength = h[1];
        payloadBytes = h[2];
        checksum = (ulong)h[3];
        if (metaLength < 0 || metaLength > 4096 || payloadBytes < 0 || HEADER + metaLength + payloadBytes != length) return "wrong length";
        meta = new byte[metaLength];
        return file.Read(meta, HEADER) == metaLength ? null : "cut short";
    }

    static string ReadBody(EntryFile file, byte[] meta, Span<byte> payload, ulong checksum)
    {
        if (file.Read(payload, HEADER + meta.Length) != payload.Length) return "cut short";
        var hash = new Crc32();
        hash.Append(meta);
        hash.Append(payload);
        return hash.GetCurrentHashAsUInt32() == checksum ? null : "checksum differs";
    }

    /// <summary>Writes an entry (see <see cref="TryRead"/>) in one piece; a failure costs only a log line (and false).</summary>
    public bool Write<T>(string entry, ReadOnlySpan<byte> meta, ReadOnlySpan<T> payload) where T : unmanaged
    {
        string path = PathOf(entry);
        string temporary = $"{path}.{Environment.ProcessId}.{Environment.CurrentManagedThreadId}.tmp";
        var payloadBytes = MemoryMarshal.AsBytes(payload);
        var hash = new Crc32();
        hash.Append(meta);
        hash.Append(payloadBytes);
        Span<long> header = stackalloc long[HEADER / 8];
        header[0] = (long)MAGIC;
        header[1] = meta.Length;
        header[2] = payloadBytes.Length;
        header[3] = hash.GetCurrentHashAsUInt32();
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None, 1 << 16))
            {
                stream.Write(MemoryMarshal.AsBytes(header));
                stream.Write(meta);
                stream.Write(payloadBytes);
            }
            File.Move(temporary, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _warn($"Cache: {entry} could not be kept ({e.Message})");
            try { File.Delete(temporary); } catch (Exception) { }
            return false;
        }
    }

    /// <summary>An open entry read at offsets (no stream buffer between the disk and the arrays).</summary>
    sealed class EntryFile : IDisposable
    {
        readonly Microsoft.Win32.SafeHandles.SafeFileHandle _handle;
        public EntryFile(string path) => _handle = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        public long length => RandomAccess.GetLength(_handle);

        public long Read(Span<byte> into, long offset)
        {
            long total = 0;
            while (total < into.Length)
            {
                int n = RandomAccess.Read(_handle, into[(int)total..], offset + total);
                if (n == 0) break;
                total += n;
            }
            return total;
        }

        public void Dispose() => _handle.Dispose();
    }
}
