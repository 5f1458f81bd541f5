using PandaPipes.Engine.Rendering;

namespace PandaPipes.Game.Machine;

/// <summary>Pitch classes of note numbers and their colours.</summary>
public static class Notes
{
    public const float F_FACTOR = 3.0f;
    const float SCALE = 0.225f;
    public const float SCALE_X_FACTOR = 0.67499995f;

    static readonly int[] _strong =
    {
        0xFF0000, 0xFF5500, 0xFFDD00, 0x88DD00, 0x00DD00, 0x00DD88,
        0x00DDFF, 0x0055FF, 0x0000FF, 0x8800FF, 0xFF00FF, 0xFF0088,
    };

    // Pitch class 7 is a violet, not the pale blue the row would suggest.
    static readonly int[] _pale =
    {
        0xFFAAAA, 0xFFDDAA, 0xFFFFAA, 0xDDFFAA, 0xAAFFAA, 0xAAFFDD,
        0xAAFFFF, 0xAA55FF, 0xAAAAFF, 0xDDAAFF, 0xFFAAFF, 0xFFAADD,
    };

    /// <summary>Pitch class 0..11 of a note (valid from note −60 up); note 12 is C.</summary>
    public static int IntIn12(int i) => (i + 60) % 12;

    public static int IntToColor(int i) => _strong[IntIn12(i)];

    public static Color IntToColorColor(int i) => HexToColor(IntToColor(i));

    public static Color IntToColor2(int i) => HexToColor(_pale[IntIn12(i)]);

    public static Color HexToColor(int hex)
    {
        const float k = 0.003921569f;
        return new Color((hex >> 16) * k, ((hex >> 8) & 0xFF) * k, (hex & 0xFF) * k, 1f);
    }
}
