using System.Buffers.Binary;

namespace PandaPipes.Engine.Raylib;

/// <summary>
/// A sanity check of a TrueType or OpenType file before raylib sees it: raylib's reader trusts the file and
/// crashes the process on a damaged one, while a font we refuse only costs us the bitmap fallback.
/// </summary>
internal static class FontFile
{
    /// <summary>
    /// True when <paramref name="data"/> starts with an outline font's signature, its table directory lies
    /// inside the file, and it has the tables glyphs are drawn from.
    /// </summary>
    public static bool LooksLoadable(ReadOnlySpan<byte> data)
    {
        if (data.Length < 12) return false;
        uint signature = BinaryPrimitives.ReadUInt32BigEndian(data);
        bool trueType = signature == 0x00010000 || signature == 0x74727565; // 1.0 or "true"
        bool cff = signature == 0x4F54544F; // "OTTO"
        if (!trueType && !cff) return false;

        int tables = BinaryPrimitives.ReadUInt16BigEndian(data[4..]);
        if (tables == 0 || 12 + tables * 16 > data.Length) return false;

        bool cmap = false, head = false, hhea = false, hmtx = false, loca = false, glyf = false, cffTable = false;
        for (int i = 0; i < tables; i++)
        {
            var record = data.Slice(12 + i * 16, 16);
            uint tag = BinaryPrimitives.ReadUInt32BigEndian(record);
            ulong offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            ulong length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if (offset + length > (ulong)data.Length) return false;
            switch (tag)
            {
                case 0x636D6170: cmap = true; break;     // cmap
                case 0x68656164: head = true; break;     // head
                case 0x68686561: hhea = true; break;     // hhea
                case 0x686D7478: hmtx = true; break;     // hmtx
                case 0x6C6F6361: loca = true; break;     // loca
                case 0x676C7966: glyf = true; break;     // glyf
                case 0x43464620: cffTable = true; break; // "CFF "
            }
        }
        return cmap && head && hhea && hmtx && (trueType ? loca && glyf : cffTable);
    }
}
