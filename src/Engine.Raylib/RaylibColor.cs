namespace PandaPipes.Engine.Raylib;

/// <summary>Turns the engine's float colours into raylib's byte colours.</summary>
internal static class RaylibColor
{
    public static Raylib_cs.Color From(in Rendering.Color c) =>
        new(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a));

    // NaN counts as 0 so a broken tint draws nothing rather than garbage.
    static byte ToByte(float v) => v > 0f ? v < 1f ? (byte)(v * 255f + 0.5f) : (byte)255 : (byte)0;
}
