namespace PandaPipes.Engine.Rendering;

/// <summary>
/// Gives every fully transparent pixel the colour of its nearest visible neighbours, leaving alpha alone.
/// Painted sprites leave transparent pixels black; bilinear filtering and mipmaps would blend that black
/// into the edges of bright shapes as a dark fringe. After bleeding, the edge blends with its own colour.
/// </summary>
public static class AlphaBleed
{
    const byte EMPTY = 0, QUEUED = 1, DONE = 2;

    /// <summary>Bleeds colour into the transparent pixels of <paramref name="rgba"/> (RGBA8, row 0 first).</summary>
    public static void Apply(Span<byte> rgba, int width, int height)
    {
        int count = width * height;
        if (count <= 0 || rgba.Length < count * 4) return;

        var state = new byte[count];
        bool anyEmpty = false;
        for (int i = 0; i < count; i++)
        {
            if (rgba[i * 4 + 3] != 0) state[i] = DONE;
            else anyEmpty = true;
        }
        if (!anyEmpty) return;

        // Rings of pixels, one step further from the visible ones each time.
        var ring = new List<int>();
        var next = new List<int>();
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                int i = y * width + x;
                if (state[i] == EMPTY && TouchesDone(state, x, y, width, height))
                {
                    state[i] = QUEUED;
                    ring.Add(i);
                }
            }

        while (ring.Count > 0)
        {
            // Colour the whole ring from finished pixels only, then finish it, so the result
            // does not depend on the order within a ring.
            foreach (int i in ring)
            {
                int x = i % width, y = i / width;
                int r = 0, g = 0, b = 0, n = 0;
                for (int dy = -1; dy <= 1; dy++)
                {
                    int ny = y + dy;
                    if ((uint)ny >= (uint)height) continue;
                    for (int dx = -1; dx <= 1; dx++)
                    {
                        int nx = x + dx;
                        if ((uint)nx >= (uint)width) continue;
                        int j = ny * width + nx;
                        if (state[j] != DONE) continue;
                        r += rgba[j * 4]; g += rgba[j * 4 + 1]; b += rgba[j * 4 + 2]; n++;
                    }
                }
                rgba[i * 4] = (byte)((r + n / 2) / n);
                rgba[i * 4 + 1] = (byte)((g + n / 2) / n);
                rgba[i * 4 + 2] = (byte)((b + n / 2) / n);
            }
            foreach (int i in ring) state[i] = DONE;

            next.Clear();
            foreach (int i in ring)
            {
                int x = i % width, y = i / width;
                for (int dy = -1; dy <= 1; dy++)
                {
                    int ny = y + dy;
                    if ((uint)ny >= (uint)height) continue;
                    for (int dx = -1; dx <= 1; dx++)
                    {
                        int nx = x + dx;
                        if ((uint)nx >= (uint)width) continue;
                        int j = ny * width + nx;
                        if (state[j] != EMPTY) continue;
                        state[j] = QUEUED;
                        next.Add(j);
                    }
                }
            }
            (ring, next) = (next, ring);
        }
    }

    static bool TouchesDone(byte[] state, int x, int y, int width, int height)
    {
        for (int dy = -1; dy <= 1; dy++)
        {
            int ny = y + dy;
            if ((uint)ny >= (uint)height) continue;
            for (int dx = -1; dx <= 1; dx++)
            {
                int nx = x + dx;
                if ((uint)nx < (uint)width && state[ny * width + nx] == DONE) return true;
            }
        }
        return false;
    }
}
