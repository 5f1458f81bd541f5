namespace PandaPipes.Tools.LevelGen;

/// <summary>
/// One sounded step: note <see cref="a"/>, chord partner <see cref="b"/> (0 = none) and the length exponent.
/// Two steps are equal when their notes match in either order and their lengths match.
/// </summary>
public readonly struct Step : IEquatable<Step>
{
    public readonly int a, b, length;

    public Step(int a, int b, int length)
    {
        // Same normalisation as a slot's step: a chord of one note twice is a single note, a lone b moves to a.
        if (a == 0) { a = b; b = 0; }
        else if (a == b) b = 0;
        this.a = a; this.b = b; this.length = length;
    }

    public bool isChord => b != 0;

    public bool Equals(Step o) =>
        length == o.length && ((a == o.a && b == o.b) || (a == o.b && b == o.a));

    public override bool Equals(object obj) => obj is Step s && Equals(s);
    public override int GetHashCode() => HashCode.Combine(Math.Min(a, b), Math.Max(a, b), length);
    public static bool operator ==(Step x, Step y) => x.Equals(y);
    public static bool operator !=(Step x, Step y) => !x.Equals(y);

    public override string ToString()
    {
        var notes = b == 0 ? NoteText.Name(a) : NoteText.Name(a) + "+" + NoteText.Name(b);
        return length == 0 ? notes : $"{notes}({LengthText(length)})";
    }

    static string LengthText(int l) => l > 0 ? "x" + (1 << l) : "/" + (1 << -l);
}
