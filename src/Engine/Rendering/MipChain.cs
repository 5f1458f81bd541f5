namespace PandaPipes.Engine.Rendering;

/// <summary>
/// A texture's pixels with every smaller level a GPU samples when the picture is drawn smaller than painted:
/// level 0 first, then each level half the size of the one before (rounded down, never below 1), down to 1 × 1.
/// Made on the CPU, off the main thread, so that an upload is only a copy.
/// </summary>
public static class MipChain
{
    /// <summary>How many levels a full chain of a <paramref name="width"/> × <paramref name="height"/> texture has.</summary>
    public static int LevelCount(int width, int height)
    {
        int levels = 1;
        for (int size = Math.Max(width, height); size > 1; size >>= 1) levels++;
        return levels;
    }

    /// <summary>Bytes of RGBA8 (or of <paramref name="channels"/> bytes a pixel) that the first <paramref name="levels"/> levels take together.</summary>
    public static int ByteCount(int width, int height, int levels, int channels = 4)
    {
        long bytes = 0;
        for (int k = 0; k < levels; k++)
        {
            bytes += (long)width * height * channels;
            width = Math.Max(1, width / 2);
            height = Math.Max(1, height / 2);
        }
        return checked((int)bytes);
    }

    /// <summary>
    /// Bleeds colour into the transparent pixels of <paramref name="rgba"/> (one level, RGBA8, straight alpha) and
    /// returns the full chain. Each smaller pixel is the plain average of the (up to) four pixels it covers, as a
    /// GPU's own generator does, so the picture looks the same as with mipmaps made there.
    /// </summary>
    public static byte[] Build(ReadOnlySpan<byte> rgba, int width, int height)
    {
        var chain = new byte[ByteCount(width, height, LevelCount(width, height))];
        rgba[..(width * height * 4)].CopyTo(chain);
        BuildInPlace(chain, width, height);
        return chain;
    }

    /// <summary>As <see cref="Build(ReadOnlySpan{byte}, int, int)"/>, on a chain whose first level already holds the picture.</summary>
    public static void BuildInPlace(Span<byte> chain, int width, int height)
    {
        if (chain.Length != ByteCount(width, height, LevelCount(width, height)))
            throw new ArgumentException("The chain's memory does not match the size.", nameof(chain));
        AlphaBleed.Apply(chain[..(width * height * 4)], width, height);
        FillLevels(chain, width, height, 4);
    }

    /// <summary>The full chain of pixels of <paramref name="channels"/> bytes each, averaged as they are (no bleeding).</summary>
    public static byte[] Build(ReadOnlySpan<byte> pixels, int width, int height, int channels)
    {
        var chain = new byte[ByteCount(width, height, LevelCount(width, height), channels)];
        Build(pixels, width, height, channels, chain);
        return chain;
    }

    /// <summary>As <see cref="Build(ReadOnlySpan{byte}, int, int, int)"/>, into memory of the caller's (exactly <see cref="ByteCount"/> long).</summary>
    public static void Build(ReadOnlySpan<byte> pixels, int width, int height, int channels, Span<byte> chain)
    {
        if (chain.Length != ByteCount(width, height, LevelCount(width, height), channels))
            throw new ArgumentException("The chain's memory does not match the size.", nameof(chain));
        pixels[..(width * height * channels)].CopyTo(chain);
        FillLevels(chain, width, height, channels);
    }

    // Makes every level after the first from the one before it.
    static void FillLevels(Span<byte> chain, int width, int height, int channels)
    {
        int levels = LevelCount(width, height);
        int offset = 0, w = width, h = height;
        for (int k = 1; k < levels; k++)
        {
            int nw = Math.Max(1, w / 2), nh = Math.Max(1, h / 2);
            var from = chain.Slice(offset, w * h * channels);
            var to = chain.Slice(offset + w * h * channels, nw * nh * channels);
            Halve(from, w, h, to, nw, nh, channels);
            offset += w * h * channels;
            w = nw;
            h = nh;
        }
    }

    static void Halve(ReadOnlySpan<byte> from, int w, int h, Span<byte> to, int nw, int nh, int channels)
    {
        for (int y = 0; y < nh; y++)
        {
            int y0 = Math.Min(2 * y, h - 1), y1 = Math.Min(2 * y + 1, h - 1);
            for (int x = 0; x < nw; x++)
            {
                int x0 = Math.Min(2 * x, w - 1), x1 = Math.Min(2 * x + 1, w - 1);
                int a = (y0 * w + x0) * channels, b = (y0 * w + x1) * channels, c = (y1 * w + x0) * channels, d = (y1 * w + x1) * channels;
                int o = (y * nw + x) * channels;
                for (int ch = 0; ch < channels; ch++)
                    to[o + ch] = (byte)((from[a + ch] + from[b + ch] + from[c + ch] + from[d + ch] + 2) >> 2);
            }
        }
    }
}
