namespace PandaPipes.Tools.LevelGen;

/// <summary>A small seeded random source whose sequence never changes between runtimes, so output is stable.</summary>
public sealed class SplitMix
{
    ulong _state;

    public SplitMix(ulong seed) { _state = seed; }

    public ulong Next()
    {
        ulong z = _state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>An integer from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public int Range(int min, int max)
    {
        if (max < min) throw new ArgumentException("empty range");
        return min + (int)(Next() % (ulong)(max - min + 1));
    }

    public T Pick<T>(IReadOnlyList<T> list) => list[Range(0, list.Count - 1)];

    public void Shuffle<T>(IList<T> list)
    {
        for (int i = list.Count - 1; i > 0; i--)
        {
            int j = Range(0, i);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }
}
