namespace PandaPipes.Content;

/// <summary>Small curves for the procedural clips (t from 0 to 1).</summary>
public static class Easing
{
    const float TAU = MathF.PI * 2f;

    public static float Wave(float t, float cycles = 1f) => MathF.Sin(t * TAU * cycles);
    public static float Hop(float t) => MathF.Sin(Math.Clamp(t, 0f, 1f) * MathF.PI);
    public static float Smooth(float t) { t = Math.Clamp(t, 0f, 1f); return t * t * (3 - 2 * t); }

    /// <summary>1 inside [from, to], 0 elsewhere: a blink or a held pose.</summary>
    public static bool Within(float t, float from, float to) => t >= from && t <= to;
}
