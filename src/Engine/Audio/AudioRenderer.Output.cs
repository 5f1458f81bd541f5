using System.Runtime.CompilerServices;

namespace PandaPipes.Engine.Audio;

/// <summary>The mix handed to the device: limited, and put on the 16-bit grid with dither.</summary>
public sealed partial class AudioRenderer
{
    /// <summary>
    /// Mixes the next buffer as interleaved float stereo (the same signal on both channels), already on the
    /// 16-bit grid the sound card plays (see <see cref="ToDevice"/>).
    /// </summary>
    /// <param name="now">The device clock at this call, in seconds (NaN when there is none).</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void RenderStereo(Span<float> interleavedStereo, double now)
    {
        int frames = interleavedStereo.Length / 2;
        Begin(frames, now);
        int done = 0;
        while (done < frames)
        {
            int n = Math.Min(CHUNK, frames - done);
            MixChunk(n);
            var output = interleavedStereo.Slice(done * 2, n * 2);
            for (int i = 0; i < n; i++)
            {
                float s = ToDevice(Limit(_mix[i]));
                output[2 * i] = s;
                output[2 * i + 1] = s;
            }
            done += n;
        }
    }

    /// <summary>Mixes the next buffer as mono floats, limited as the device gets it (for tests and measurements).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Render(Span<float> mono, double now)
    {
        Begin(mono.Length, now);
        int done = 0;
        while (done < mono.Length)
        {
            int n = Math.Min(CHUNK, mono.Length - done);
            MixChunk(n);
            for (int i = 0; i < n; i++) mono[done + i] = Limit(_mix[i]);
            done += n;
        }
    }

    uint _noise = 0x9E3779B9;

    /// <summary>One step of the 16-bit output.</summary>
    public const float LSB = 1f / 32768f;

    /// <summary>
    /// The sample as the sound card's 16 bits will hold it: rounded to the 16-bit grid with triangular dither of
    /// one step either way, so the tail of a fade stays a smooth hiss at −90 dB instead of breaking into
    /// truncation steps and silence between notes is never exact digital zero. The value handed on sits a
    /// quarter step away from zero past its grid point: the device's own conversion to 16 bits may round or cut
    /// towards zero, and either way lands on the point (a plain ±1 step would be cut to 0 and the dither lost).
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float ToDevice(float x)
    {
        float d = NextUniform() + NextUniform() - 1f;
        float q = Math.Clamp(MathF.Round(x * 32768f + d), -32767f, 32767f);
        return q == 0f ? 0f : (q + (q > 0f ? 0.25f : -0.25f)) * LSB;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    float NextUniform()
    {
        uint n = _noise;
        n ^= n << 13;
        n ^= n >> 17;
        n ^= n << 5;
        _noise = n;
        return (n >> 8) * (1f / 16777216f);
    }

    /// <summary>Soft limiter: linear up to the knee, then a tanh curve that never reaches full scale.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Limit(float x)
    {
        const float room = 1f - LIMITER_KNEE;
        if (x > LIMITER_KNEE) return LIMITER_KNEE + room * MathF.Tanh((x - LIMITER_KNEE) / room);
        if (x < -LIMITER_KNEE) return -LIMITER_KNEE - room * MathF.Tanh((-x - LIMITER_KNEE) / room);
        return x;
    }
}
