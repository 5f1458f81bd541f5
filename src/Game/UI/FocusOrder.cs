using System.Numerics;

namespace PandaPipes.Game.UI;

/// <summary>
/// How the focus moves between controls, from their middles (world units, y up): Tab reads them as a page is
/// read, rows from the top down and each row from left to right; an arrow goes to the nearest control that
/// way, a control straight ahead counting nearer than one off to the side.
/// </summary>
public static class FocusOrder
{
    /// <summary>Middles closer in height than this stand in one row.</summary>
    public const float ROW = 0.3f;

    /// <summary>Reading order: −1 when <paramref name="a"/> comes first.</summary>
    public static int Compare(Vector2 a, Vector2 b)
    {
        if (MathF.Abs(a.Y - b.Y) > ROW) return a.Y > b.Y ? -1 : 1;
        return a.X.CompareTo(b.X);
    }

    /// <summary>The index after <paramref name="current"/> in reading order (the first when there is none), wrapping.</summary>
    public static int Next(IReadOnlyList<Vector2> points, int current)
    {
        if (points.Count == 0) return -1;
        int best = -1, first = 0;
        for (int i = 1; i < points.Count; i++)
            if (Compare(points[i], points[first]) < 0) first = i;
        if (current < 0 || current >= points.Count) return first;
        for (int i = 0; i < points.Count; i++)
        {
            if (i == current || Compare(points[i], points[current]) <= 0) continue;
            if (best < 0 || Compare(points[i], points[best]) < 0) best = i;
        }
        return best < 0 ? first : best;
    }

    /// <summary>
    /// The nearest point from <paramref name="current"/> in <paramref name="direction"/> (a unit vector), or −1
    /// when nothing lies that way: first among those within 45° of it, else among any ahead; sideways distance
    /// weighs twice the distance ahead.
    /// </summary>
    public static int Toward(IReadOnlyList<Vector2> points, int current, Vector2 direction)
    {
        if (current < 0 || current >= points.Count) return Next(points, -1);
        return Toward(points, points[current], direction);
    }

    /// <summary>As <see cref="Toward(IReadOnlyList{Vector2}, int, Vector2)"/>, from a point that need not be one of them.</summary>
    public static int Toward(IReadOnlyList<Vector2> points, Vector2 from, Vector2 direction)
    {
        int inCone = Nearest(points, from, direction, true);
        return inCone >= 0 ? inCone : Nearest(points, from, direction, false);
    }

    static int Nearest(IReadOnlyList<Vector2> points, Vector2 from, Vector2 direction, bool coneOnly)
    {
        int best = -1;
        float bestScore = float.MaxValue;
        for (int i = 0; i < points.Count; i++)
        {
            var d = points[i] - from;
            float ahead = Vector2.Dot(d, direction);
            if (ahead <= 0.05f) continue;
            float side = MathF.Abs(d.X * direction.Y - d.Y * direction.X);
            if (coneOnly && side > ahead + ROW) continue;
            float score = ahead + 2f * side;
            if (score < bestScore) { bestScore = score; best = i; }
        }
        return best;
    }
}
