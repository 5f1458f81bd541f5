namespace PandaPipes.Engine.Rendering;

/// <summary>
/// RGBA8 pixels (row 0 at the top) that the backend uploads when a scene loads (or, failing that, on first draw).
/// Textures can therefore be painted before any window exists, and on other threads. A texture made with its
/// full <see cref="MipChain"/> is uploaded as it is; one with a single level has the backend make the rest.
/// </summary>
public sealed class Texture2D
{
    /// <summary>Writes a texture's full <see cref="MipChain"/> into <paramref name="chain"/> (exactly its size).</summary>
    public delegate void PixelFill(Span<byte> chain);

    byte[] _pixels;
    PixelFill _fill;
    internal int _handle = -1;

    /// <summary>The backend's handle, or −1 until the texture is uploaded.</summary>
    public int handle => _handle;

    public int width { get; }
    public int height { get; }
    public string name { get; }

    /// <summary>Levels held in <see cref="pixels"/>: 1, or the full chain.</summary>
    public int mipLevels { get; }

    /// <summary>
    /// False for a picture that is never drawn much smaller than it was painted (a panel on a screen that does
    /// not zoom): it is uploaded with its one level, and a quarter less memory, rather than with a chain of mipmaps.
    /// </summary>
    public bool mipmapped { get; init; } = true;

    public Texture2D(string name, int width, int height, byte[] rgba) : this(name, width, height, rgba, 1) { }

    /// <param name="mipLevels">1, or <see cref="MipChain.LevelCount"/> when <paramref name="rgba"/> holds the full chain.</param>
    public Texture2D(string name, int width, int height, byte[] rgba, int mipLevels)
    {
        if (mipLevels != 1 && mipLevels != MipChain.LevelCount(width, height))
            throw new ArgumentException($"A {width}×{height} texture has 1 or {MipChain.LevelCount(width, height)} levels, not {mipLevels}.", nameof(mipLevels));
        if (rgba.Length != MipChain.ByteCount(width, height, mipLevels)) throw new ArgumentException("Pixel data does not match the size.", nameof(rgba));
        this.name = name;
        this.width = width;
        this.height = height;
        this.mipLevels = mipLevels;
        _pixels = rgba;
    }

    /// <summary>
    /// A texture whose full chain is fetched only as it is uploaded (read from a file, say), into memory that is
    /// given back at once: the pixels never stay on the managed heap.
    /// </summary>
    /// <param name="mipmapped">False for one level only (see <see cref="mipmapped"/>); the fill then writes just that.</param>
    public Texture2D(string name, int width, int height, PixelFill fill, bool mipmapped = true)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"A texture needs a positive size, not {width}×{height}");
        this.name = name;
        this.width = width;
        this.height = height;
        this.mipmapped = mipmapped;
        mipLevels = mipmapped ? MipChain.LevelCount(width, height) : 1;
        _fill = fill ?? throw new ArgumentNullException(nameof(fill));
    }

    /// <summary>The pixels, until the texture has been uploaded (then null); null too for one filled on upload.</summary>
    public byte[] pixels => _pixels;

    public bool isUploaded => _handle >= 0;

    /// <summary>Hands the pixels to the backend (once; the managed copy is let go) and returns the handle.</summary>
    public int Upload(Backend.IGraphicsBackend graphics)
    {
        if (_handle >= 0) return _handle;
        // Made content is shared by every world of the process, and worlds side by side (the test suites) may reach
        // the same texture at once: one of them uploads it, the other then finds it up.
        lock (_uploading)
        {
            return _handle >= 0 ? _handle : UploadOnce(graphics);
        }
    }

    static readonly object _uploading = new();

    /// <summary>
    /// Gives the texture's memory on the card back, for a picture made while playing that has been replaced (a
    /// plot painted afresh). A texture let go is never drawn again: its pixels are gone with the upload.
    /// </summary>
    public void Release(Backend.IGraphicsBackend graphics)
    {
        lock (_uploading)
        {
            if (_handle < 0 || graphics == null) return;
            graphics.DestroyTexture(_handle);
            _handle = -1;
            _fill = null;
        }
    }

    unsafe int UploadOnce(Backend.IGraphicsBackend graphics)
    {
        if (_pixels != null)
        {
            _handle = graphics.CreateTexture(width, height, _pixels, mipLevels, mipmapped);
            _pixels = null;
            return _handle;
        }
        int bytes = MipChain.ByteCount(width, height, mipLevels);
        void* memory = System.Runtime.InteropServices.NativeMemory.Alloc((nuint)bytes);
        try
        {
            var chain = new Span<byte>(memory, bytes);
            _fill(chain);
            _handle = graphics.CreateTexture(width, height, chain, mipLevels, mipmapped);
        }
        finally
        {
            System.Runtime.InteropServices.NativeMemory.Free(memory);
        }
        _fill = null;
        return _handle;
    }
}
