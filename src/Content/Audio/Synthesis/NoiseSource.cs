namespace PandaPipes.Content.Audio;

/// <summary>
/// White noise from a seeded generator (xorshift64*): the same seed gives the same
/// noise on every run and every thread.
/// </summary>
public struct NoiseSource
{
    private ulong _state;

    public NoiseSource(uint seed)
    {
        _state = 0x9E3779B97F4A7C15UL ^ ((ulong)seed * 0xBF58476D1CE4E5B9UL);
        if (_state == 0) _state = 1;
        for (int i = 0; i < 4; i++) NextBits();
    }

    private ulong NextBits()
    {
        _state ^= _state >> 12;
        _state ^= _state << 25;
        _state ^= _state >> 27;
        return _state * 2685821657736338717UL;
    }

    /// <summary>Uniform in [-1, 1).</summary>
    public double Next() => (NextBits() >> 11) * (2.0 / (1UL << 53)) - 1.0;

    /// <summary>Uniform in [0, 1).</summary>
    public double NextUnit() => (NextBits() >> 11) * (1.0 / (1UL << 53));
}
