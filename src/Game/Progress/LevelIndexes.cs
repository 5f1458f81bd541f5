/*
 * Identifies a level by value: two separately built instances with the same three numbers are
 * equal and hash alike, while == still compares references.
 */
namespace PandaPipes.Game.Progress;

/// <summary>Difficulty, region and level of one level; equal when all three match.</summary>
public sealed class LevelIndexes : IEquatable<LevelIndexes>
{
    /// <summary>
    /// All three fields feed the hash, so they must not change while the object is a key in a
    /// hashed collection.
    /// </summary>
    public int difficulty;
    public int region;
    public int level;

    public LevelIndexes() { }

    public LevelIndexes(int difficulty, int region, int level)
    {
        this.difficulty = difficulty;
        this.region = region;
        this.level = level;
    }

    public bool Equals(LevelIndexes other) =>
        other is not null && difficulty == other.difficulty && region == other.region && level == other.level;

    /// <summary>
    /// Null or another type fails the pattern and gives false, without a cast that could throw.
    /// </summary>
    public override bool Equals(object obj) => obj is LevelIndexes o && Equals(o);
    public override int GetHashCode() => HashCode.Combine(difficulty, region, level);
    public override string ToString() => $"({difficulty}, {region}, {level})";
}
