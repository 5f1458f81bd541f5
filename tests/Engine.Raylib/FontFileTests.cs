/*
 * Checks which byte blocks FontFile.LooksLoadable accepts, starting from the real system font and
 * damaging copies of it.
 */
using PandaPipes.Engine.Raylib;

namespace PandaPipes.Engine.Raylib.Tests;

public class FontFileTests
{
    static byte[] SystemFont() => File.ReadAllBytes(RaylibFont.FindSystemFont());

    [Fact]
    public void The_system_font_is_accepted()
    {
        Assert.True(FontFile.LooksLoadable(SystemFont()));
    }

    [Fact]
    public void A_truncated_font_is_refused()
    {
        var data = SystemFont();

        Assert.False(FontFile.LooksLoadable(data.AsSpan(0, data.Length / 2)));
    }

    [Fact]
    public void Random_bytes_are_refused()
    {
        var data = new byte[5000];
        // A fixed seed gives the same bytes on each run.
        new Random(7).NextBytes(data);

        Assert.False(FontFile.LooksLoadable(data));
    }

    [Fact]
    public void A_font_without_its_character_map_is_refused()
    {
        var data = SystemFont();
        // The table count is a big-endian 16-bit number at bytes 4 and 5: 0 and 18 give 18 tables.
        int tables = data[4] << 8 | data[5];
        for (int i = 0; i < tables; i++)
        {
            // Records of 16 bytes follow the 12-byte header, each starting with its tag, so record
            // 2 is at 44.
            int at = 12 + i * 16;
            if (data[at] == 'c' && data[at + 1] == 'm' && data[at + 2] == 'a' && data[at + 3] == 'p')
                data[at] = (byte)'x';
        }

        Assert.False(FontFile.LooksLoadable(data));
    }
}
