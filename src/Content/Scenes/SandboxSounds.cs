using PandaPipes.Engine.Audio;

namespace PandaPipes.Content;

/// <summary>The sandbox's click: a short wooden knock, a decaying pair of partials over a breath of noise.</summary>
public static class SandboxSounds
{
    public static AudioClip Click()
    {
        const int rate = 44100;
        var s = new float[rate / 12];
        var noise = new Random(7);
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)rate;
            float env = MathF.Min(1f, t / 0.002f) * MathF.Exp(-t * 60f);
            float tone = 0.6f * MathF.Sin(2 * MathF.PI * 880f * t) + 0.3f * MathF.Sin(2 * MathF.PI * 2310f * t);
            float n = (float)(noise.NextDouble() * 2 - 1) * MathF.Exp(-t * 300f) * 0.3f;
            s[i] = (tone + n) * env * 0.7f;
        }
        return new AudioClip("click", s, rate);
    }
}
