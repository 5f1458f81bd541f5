/*
 * Exercises the content cache against real files: entries made of a small meta block and a payload
 * are written, read back whole or in halves, damaged on disk and written again. Each test opens
 * caches under one temporary root through Open, where the producer string decides which folder is
 * used, so two producers stand for two builds of the game. Warnings from these caches gather in
 * one list, which lets a test tell a silent miss from a reported fault. Folder ages are set by
 * hand, because opening a cache also clears out other producers' folders by their last write time.
 */
using PandaPipes.Content;

namespace PandaPipes.Content.Tests.Boot;

public sealed class ContentCacheTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so neither the folder nor the warnings carry
    /// over from one to the next.
    /// </summary>
    readonly string _root = Directory.CreateTempSubdirectory("pp-cache-test-").FullName;
    readonly List<string> _warnings = new();

    public void Dispose() => Directory.Delete(_root, true);

    /// <summary>
    /// The same producer leads back to the same folder, so a second call acts as a later run of the
    /// same build.
    /// </summary>
    ContentCache Open(string producer = "painters v1") => ContentCache.Open(_root, producer, warn: _warnings.Add);

    static readonly byte[] _meta = { 7, 0, 0, 0, 1 };
    static readonly float[] _samples = { 0f, 0.5f, -0.25f, 1f, -1f };

    [Fact]
    public void An_entry_reads_back_exactly_as_written()
    {
        var cache = Open();
        cache.Write("theme.main", _meta, (ReadOnlySpan<float>)_samples);

        // Reading through a newly opened cache shows that the entry comes from disk and not from
        // the instance that wrote it.
        Assert.True(Open().TryRead("theme.main", out byte[] meta, out float[] samples));
        Assert.Equal(_meta, meta);
        Assert.Equal(_samples, samples);
        Assert.Empty(_warnings);
        // Written in one piece: no temporary file stays behind.
        Assert.Single(Directory.GetFiles(cache.folder));
    }

    [Fact]
    public void Meta_and_payload_can_be_read_apart_into_memory_of_the_callers_choosing()
    {
        var cache = Open();
        var pixels = Enumerable.Range(0, 64).Select(i => (byte)(i * 3)).ToArray();
        cache.Write("art.gear.200", _meta, (ReadOnlySpan<byte>)pixels);

        Assert.True(cache.TryReadMeta("art.gear.200", out byte[] meta, out long bytes));
        Assert.Equal(_meta, meta);
        Assert.Equal(pixels.Length, bytes);
        // The reported length sizes the buffer, and the payload read below accepts that size but
        // refuses one byte more.
        var into = new byte[bytes];
        Assert.True(cache.TryReadPayload("art.gear.200", into));
        Assert.Equal(pixels, into);
        Assert.False(cache.TryReadPayload("art.gear.200", new byte[bytes + 1]));
    }

    [Fact]
    public void A_missing_entry_is_simply_absent()
    {
        Assert.False(Open().TryRead("art.nothing.200", out byte[] _, out byte[] _));
        Assert.Empty(_warnings);
    }

    public enum Damage { FlippedPayloadByte, FlippedMetaByte, CutShort, Emptied, ForeignFile, Lengthened }

    [Theory]
    [InlineData(Damage.FlippedPayloadByte)]
    [InlineData(Damage.FlippedMetaByte)]
    [InlineData(Damage.CutShort)]
    [InlineData(Damage.Emptied)]
    [InlineData(Damage.ForeignFile)]
    [InlineData(Damage.Lengthened)]
    public void A_damaged_entry_is_refused_with_a_log_line_and_can_be_written_again(Damage damage)
    {
        var cache = Open();
        cache.Write("effect.click", _meta, (ReadOnlySpan<float>)_samples);
        string path = Directory.GetFiles(cache.folder).Single();
        var bytes = File.ReadAllBytes(path);
        // The flipped bits leave the file's length as it was, so only a check of the contents can
        // reveal them. The other cases change the length or replace the whole file.
        switch (damage)
        {
            case Damage.FlippedPayloadByte: bytes[^2] ^= 0x40; break;
            case Damage.FlippedMetaByte: bytes[32] ^= 0x01; break;
            case Damage.CutShort: bytes = bytes[..^3]; break;
            case Damage.Emptied: bytes = Array.Empty<byte>(); break;
            case Damage.ForeignFile: bytes = "{\"not\": \"a cache entry at all, but long enough\"}"u8.ToArray(); break;
            case Damage.Lengthened: bytes = [.. bytes, 0, 0, 0, 0]; break;
        }
        File.WriteAllBytes(path, bytes);

        Assert.False(cache.TryRead("effect.click", out byte[] meta, out float[] samples));
        Assert.Null(meta);
        Assert.Null(samples);
        // The buffer has the right size, 5 samples of 4 bytes, so the refusal is due to the damage
        // and not to a mismatch of length.
        Assert.False(cache.TryReadPayload("effect.click", new byte[_samples.Length * 4]));
        Assert.Contains(_warnings, w => w.StartsWith("Cache: effect.click is damaged", StringComparison.Ordinal));

        // Writing over the damaged file must succeed without deleting it first.
        cache.Write("effect.click", _meta, (ReadOnlySpan<float>)_samples);
        Assert.True(cache.TryRead("effect.click", out _, out samples));
        Assert.Equal(_samples, samples);
    }

    [Fact]
    public void Content_made_by_other_code_is_never_read_and_is_cleared_once_stale()
    {
        var old = Open("painters v1");
        old.Write("art.gear.200", _meta, (ReadOnlySpan<float>)_samples);
        // Thirty days makes the folder stale. Age is what removes it here: as the only other
        // build's folder it would otherwise be kept, as the next test shows.
        Directory.SetLastWriteTimeUtc(old.folder, DateTime.UtcNow - TimeSpan.FromDays(30));

        var current = Open("painters v2");
        Assert.NotEqual(old.folder, current.folder);
        Assert.False(current.TryRead("art.gear.200", out byte[] _, out float[] _));
        Assert.False(Directory.Exists(old.folder));
    }

    [Fact]
    public void Of_the_other_builds_only_the_last_used_keeps_its_content()
    {
        var older = Open("painters v1");
        // The times are set after opening and lie minutes apart, so the order of last use doesn't
        // hang on how fast the test runs.
        Directory.SetLastWriteTimeUtc(older.folder, DateTime.UtcNow - TimeSpan.FromMinutes(10));
        var recent = Open("painters v2");
        Directory.SetLastWriteTimeUtc(recent.folder, DateTime.UtcNow - TimeSpan.FromMinutes(1));

        var current = Open("painters v3");

        // A debug and a release build side by side each keep theirs; a third build's is gone.
        Assert.True(Directory.Exists(current.folder));
        Assert.True(Directory.Exists(recent.folder));
        Assert.False(Directory.Exists(older.folder));
    }

    [Fact]
    public void The_producer_names_every_assembly_that_paints_or_plays()
    {
        string producer = ContentCache.Producer();
        foreach (var name in new[] { "PandaPipes.Content", "PandaPipes.Game", "PandaPipes.Engine", "SkiaSharp" })
            Assert.Contains(name + " ", producer);
        Assert.Contains($"format {ContentCache.FORMAT}", producer);
    }

    [Theory]
    [InlineData("/var/cache/me", "/home/me", "/var/cache/me/panda-pipes")]
    [InlineData("", "/home/me", "/home/me/.cache/panda-pipes")]
    [InlineData(null, "/home/me", "/home/me/.cache/panda-pipes")]
    [InlineData("relative/cache", "/home/me", "/home/me/.cache/panda-pipes")]
    public void The_cache_lives_in_the_XDG_cache_folder(string xdg, string home, string expected)
    {
        // An XDG value counts only when it is an absolute path; empty, null and relative ones fall
        // back to .cache under the home folder.
        Assert.Equal(expected, ContentCache.RootFor(xdg, home));
    }

    [Fact]
    public void A_root_that_cannot_be_made_means_no_cache_and_one_warning()
    {
        // A plain file stands where the root folder should be, so no folder can be created there.
        string blocker = Path.Combine(_root, "a-file");
        File.WriteAllText(blocker, "not a folder");
        Assert.Null(ContentCache.Open(blocker, "painters v1", warn: _warnings.Add));
        Assert.Single(_warnings);
    }
}
