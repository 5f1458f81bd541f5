using PandaPipes.Engine.Rendering;

namespace PandaPipes.Game.Machine;

/// <summary>Pitch classes of note numbers and their colours (<see cref="PipeColours"/>, in the run's palette).</summary>
public static class Notes
{
    public const float F_FACTOR = 3.0f;
    const float SCALE = 0.225f;
    public const float SCALE_X_FACTOR = 0.67499995f;

    /// <summary>Pitch class 0..11 of a note (valid from note −60 up); note 12 is C.</summary>
    public static int IntIn12(int i) => (i + 60) % 12;

    /// <summary>The strong colour of a note's pitch class, in the run's palette.</summary>
    public static int IntToColor(int i) => PipeColours.Strong(PipeColours.current, i);

    public static Color IntToColorColor(int i) => HexToColor(IntToColor(i));

    public static Color IntToColor2(int i) => HexToColor(PipeColours.Pale(PipeColours.current, i));

    public static Color HexToColor(int hex)
    {
        const float k = 0.003921569f;
        return new Color((hex >> 16) * k, ((hex >> 8) & 0xFF) * k, (hex & 0xFF) * k, 1f);
    }
}
