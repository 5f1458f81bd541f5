namespace PandaPipes.Engine.Rendering;

/// <summary>
/// RGBA8 pixels (row 0 at the top) that the backend uploads on first draw. Textures can therefore be painted
/// before any window exists, and on other threads.
/// </summary>
public sealed class Texture2D
{
    byte[] _pixels;
    internal int _handle = -1;

    /// <summary>The backend's handle, or −1 until the texture is first drawn.</summary>
    public int handle => _handle;

    public int width { get; }
    public int height { get; }
    public string name { get; }

    public Texture2D(string name, int width, int height, byte[] rgba)
    {
        if (rgba.Length != width * height * 4) throw new ArgumentException("Pixel data does not match the size.", nameof(rgba));
        this.name = name;
        this.width = width;
        this.height = height;
        _pixels = rgba;
    }

    /// <summary>The pixels, until the texture has been uploaded (then null).</summary>
    public byte[] pixels => _pixels;

    internal int Upload(Backend.IGraphicsBackend graphics)
    {
        if (_handle < 0)
        {
            _handle = graphics.CreateTexture(width, height, _pixels);
            _pixels = null;
        }
        return _handle;
    }
}
