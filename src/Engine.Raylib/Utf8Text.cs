using System.Text;

namespace PandaPipes.Engine.Raylib;

/// <summary>
/// A reusable, NUL-terminated UTF-8 copy of the last string handed to it, so drawing and measuring text
/// every frame costs no allocation. Raylib reads text as UTF-8.
/// </summary>
internal sealed class Utf8Text
{
    byte[] _bytes = new byte[256];
    string _last = "";

    public Utf8Text() => _bytes[0] = 0;

    /// <summary>The encoded text followed by a 0 byte; valid until the next call.</summary>
    public byte[] Encode(string text)
    {
        text ??= "";
        // Strings are immutable: the same reference means the buffer already holds it.
        if ((object)text == _last) return _bytes;
        int need = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (need > _bytes.Length) _bytes = new byte[Math.Max(need, _bytes.Length * 2)];
        int n = Encoding.UTF8.GetBytes(text, 0, text.Length, _bytes, 0);
        _bytes[n] = 0;
        _last = text;
        return _bytes;
    }
}
