/*
 * Checks how sprites travel between the painters, the content cache on disk and the upload to the
 * graphics backend. ArtLibrary.ReadOrPaint takes a sprite from the cache, or paints and stores it;
 * a texture whose pixels are on disk holds none in memory and reads them when it uploads. A
 * recording backend captures the bytes of each upload, and the tests compare those. Each test gets
 * its own temporary root, deleted by Dispose, and a list that collects the cache's warnings.
 */
using PandaPipes.Content;
using PandaPipes.Content.Art;
using PandaPipes.Engine.Headless;
using PandaPipes.Engine.Rendering;

namespace PandaPipes.Content.Tests.Boot;

public sealed class CachedArtTests : IDisposable
{
    readonly string _root = Directory.CreateTempSubdirectory("pp-art-cache-test-").FullName;
    readonly List<string> _warnings = new();

    public void Dispose() => Directory.Delete(_root, true);

    /// <summary>Records the pixels each upload hands over.</summary>
    sealed class Uploads : Engine.Backend.IGraphicsBackend
    {
        public readonly List<(int width, int height, int levels, byte[] chain, bool mipmapped)> made = new();
        readonly HeadlessGraphics _inner = new();
        public int WindowWidth => 1280;
        public int WindowHeight => 720;
        public int CreateTexture(int width, int height, ReadOnlySpan<byte> rgba, int mipLevels = 1, bool mipmapped = true)
        {
            // A span cannot be kept in a list, so the bytes are copied for comparison after the
            // upload has returned.
            made.Add((width, height, mipLevels, rgba.ToArray(), mipmapped));
            return made.Count;
        }
        public void DestroyTexture(int texture) { }
        public void BeginDraw(Color border, Color clear, in RectI view) { }
        public void DrawQuad(int texture, in RectF source, System.Numerics.Vector2 position, System.Numerics.Vector2 size, System.Numerics.Vector2 origin, float rotationDegrees, Color tint) { }
        public System.Numerics.Vector2 MeasureText(string text, float pixelHeight) => _inner.MeasureText(text, pixelHeight);
        public void DrawText(string text, System.Numerics.Vector2 position, System.Numerics.Vector2 origin, float rotationDegrees, float pixelHeight, Color tint) { }
        public void EndDraw() { }
        public void TakeScreenshot(string path) { }
    }

    static ArtEntry Gear => ArtCatalogue.All.First(e => e.name == "gear");

    // A sprite drawn at many sizes keeps its whole chain of mipmaps; a board, drawn at about its size, one level.
    [Theory]
    [InlineData("gear", true)]
    [InlineData(ScreenArt.POPUP, false)]
    public void A_kept_sprite_comes_back_with_the_same_size_pivot_and_pixels_read_only_as_it_uploads(string name, bool mipmapped)
    {
        var entry = ArtCatalogue.All.First(e => e.name == name);
        var painted = ArtLibrary.ReadOrPaint(ContentCache.Open(_root, "test", warn: _warnings.Add), entry);
        var fresh = new Uploads();
        painted.texture.Upload(fresh);

        // A second cache object on the same root and producer acts as the next run of the program,
        // so whatever it finds must have come from disk.
        var kept = ArtLibrary.ReadOrPaint(ContentCache.Open(_root, "test", warn: _warnings.Add), entry);
        // Null pixels show that only the size and pivot have been read so far. The pixels are
        // fetched by Upload below.
        Assert.Null(kept.texture.pixels);
        Assert.Equal((painted.texture.width, painted.texture.height), (kept.texture.width, kept.texture.height));
        Assert.Equal(painted.pivot, kept.pivot);
        Assert.Equal(painted.pixelsPerUnit, kept.pixelsPerUnit);
        var read = new Uploads();
        kept.texture.Upload(read);

        Assert.Equal(fresh.made[0].levels, read.made[0].levels);
        Assert.Equal(fresh.made[0].chain, read.made[0].chain);
        Assert.All(new[] { fresh.made[0], read.made[0] }, u =>
        {
            Assert.Equal(mipmapped, u.mipmapped);
            // A mipmapped sprite must bring its complete chain of levels, a board the base image
            // alone. The byte count below then has to agree with the size and the levels.
            Assert.Equal(mipmapped ? MipChain.LevelCount(u.width, u.height) : 1, u.levels);
            Assert.Equal(MipChain.ByteCount(u.width, u.height, u.levels), u.chain.Length);
        });
        Assert.Empty(_warnings);
    }

    [Fact]
    public void A_kept_sprite_damaged_on_disk_is_painted_again_as_it_uploads()
    {
        var cache = ContentCache.Open(_root, "test", warn: _warnings.Add);
        var painted = ArtLibrary.ReadOrPaint(cache, Gear);
        var fresh = new Uploads();
        painted.texture.Upload(fresh);
        // Read before the file is damaged, so the sprite already has its size and pivot, and the
        // damage is met only when Upload asks for the pixels.
        var kept = ArtLibrary.ReadOrPaint(cache, Gear);
        // Single holds because one sprite has been stored in this folder; a second file of any
        // kind would make it throw.
        string file = Directory.GetFiles(cache.folder).Single();
        var bytes = File.ReadAllBytes(file);
        // Flipping all the bits of a byte changes it whatever its value, and the file keeps its
        // length, so only a check of the contents can notice.
        bytes[bytes.Length / 2] ^= 0xff;
        File.WriteAllBytes(file, bytes);

        var read = new Uploads();
        kept.texture.Upload(read);

        // The damaged bytes must not reach the backend: the upload delivers the same chain as
        // before, and the warning is the only sign of the repair.
        Assert.Equal(fresh.made[0].chain, read.made[0].chain);
        Assert.Contains(_warnings, w => w.Contains("art.gear.200 is damaged", StringComparison.Ordinal));
        // Kept again, whole: the next run reads it without complaint.
        _warnings.Clear();
        var again = new Uploads();
        ArtLibrary.ReadOrPaint(cache, Gear).texture.Upload(again);
        Assert.Equal(fresh.made[0].chain, again.made[0].chain);
        Assert.Empty(_warnings);
    }

    // A first start paints everything: what went to disk is let go and read back as it uploads, and what could
    // not be kept holds its pixels; either way the upload gets what painting without a cache gives.
    [Theory]
    [InlineData("gear", true)]
    [InlineData(ScreenArt.POPUP, false)]
    [InlineData("gear", false)]
    public void A_sprite_painted_now_holds_its_pixels_only_when_the_cache_could_not_keep_them(string name, bool cacheWorks)
    {
        var entry = ArtCatalogue.All.First(e => e.name == name);
        var plain = new Uploads();
        // The reference goes round the cache altogether: the painter is called directly, at the
        // library's own pixels per unit.
        ArtLibrary.FromPainted(name, entry.paint(ArtLibrary.PPU)).texture.Upload(plain);
        var cache = ContentCache.Open(_root, "test", warn: _warnings.Add);
        // Deleting the folder after Open leaves a cache object that looks usable but cannot write,
        // which is how a sprite comes to be painted and not kept.
        if (!cacheWorks) Directory.Delete(cache.folder, true);

        var painted = ArtLibrary.ReadOrPaint(cache, entry);

        // Pixels stay in memory only after a failed write, when they are the one copy there is.
        // After a good write they are null, and the upload below reads them from disk.
        Assert.Equal(!cacheWorks, painted.texture.pixels != null);
        var uploaded = new Uploads();
        painted.texture.Upload(uploaded);
        Assert.Equal(plain.made[0].chain, uploaded.made[0].chain);
        Assert.Equal(plain.made[0].mipmapped, uploaded.made[0].mipmapped);
        if (cacheWorks) Assert.Empty(_warnings);
        else Assert.Contains(_warnings, w => w.Contains($"art.{name}.200 could not be kept", StringComparison.Ordinal));
    }
}
