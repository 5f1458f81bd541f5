using PandaPipes.Engine.Scene;

namespace PandaPipes.Engine.Platform;

/// <summary>The game's random numbers, from one seedable generator.</summary>
public static class Rand
{
    static Random s_random { get => _randomCell.Value; set => _randomCell.Value = value; }
    static readonly PerWorld<Random> _randomCell = new(() => new Random());

    public static void Seed(int seed) => s_random = new Random(seed);

    /// <summary>A float in [0, 1].</summary>
    public static float value => (float)s_random.NextDouble();

    /// <summary>A float in [min, max].</summary>
    public static float Range(float min, float max) => min + (max - min) * (float)s_random.NextDouble();

    /// <summary>An int in [min, max) (max excluded), like the engine's integer range.</summary>
    public static int Range(int min, int max) => max <= min ? min : s_random.Next(min, max);
}
