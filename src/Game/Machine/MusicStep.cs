namespace PandaPipes.Game.Machine;

/// <summary>
/// One step of a melody: a note <see cref="a"/>, an optional second note <see cref="b"/> sounding with it, and a length
/// exponent (the step lasts 2^<see cref="length"/> time units). A note of 0 is no note.
/// Two steps are equal when they hold the same notes in either order and the same length.
/// </summary>
public struct MusicStep : IEquatable<MusicStep>
{
    public int a;
    public int b;
    public int length;
    // Carried along with the record and cleared by Fix; nothing reads it and equality ignores it.
    internal int N;

    public MusicStep(int a, int b = 0, int length = 0)
    {
        this.a = a;
        this.b = b;
        this.length = length;
        N = 0;
    }

    internal MusicStep(int a, int b, int length, int n) : this(a, b, length) => N = n;

    /// <summary>How many time units the step lasts: 2^length, exact for negative lengths too.</summary>
    public readonly float lengthToTime => MathF.ScaleB(1f, length);

    /// <summary>Normalises a step built from two slots: a chord of one note twice becomes that note, a lone b moves to a.</summary>
    public void Fix()
    {
        N = 0;
        if (a != 0 && a != b) return;
        if (a != 0)
        {
            b = 0;
            return;
        }
        a = b;
        b = 0;
    }

    public readonly bool Equals(MusicStep o) =>
        ((a == o.a && b == o.b) || (a == o.b && b == o.a)) && length == o.length;

    public override readonly bool Equals(object obj) => obj is MusicStep s && Equals(s);
    public override readonly int GetHashCode() => HashCode.Combine(Math.Min(a, b), Math.Max(a, b), length);
    public static bool operator ==(MusicStep x, MusicStep y) => x.Equals(y);
    public static bool operator !=(MusicStep x, MusicStep y) => !x.Equals(y);

    public override readonly string ToString() => $"({a}, {b}, {length})";
}
