using System.Numerics;

namespace PandaPipes.Engine.Scene;

/// <summary>
/// A copy of a component list to walk while the callbacks change it. The array is borrowed from the world's own
/// pool, so showing and hiding objects in steady play allocates nothing; copies nest safely. (The process's shared
/// pool would do the same for one world, but it passes arrays between threads, and with other worlds running beside
/// this one a copy could find its array taken and make a new one.)
/// </summary>
internal static class ListCopies
{
    public static T[] Rent<T>(World world, List<T> items, out int count)
    {
        count = items.Count;
        var free = Pool<T>.free.In(world);
        T[] copy = null;
        for (int i = free.Count - 1; i >= 0; i--)
        {
            if (free[i].Length < count) continue;
            copy = free[i];
            free.RemoveAt(i);
            break;
        }
        copy ??= new T[Math.Max(16, (int)BitOperations.RoundUpToPowerOf2((uint)count))];
        items.CopyTo(copy);
        return copy;
    }

    public static void Return<T>(World world, T[] copy, int count)
    {
        Array.Clear(copy, 0, count);
        Pool<T>.free.In(world).Add(copy);
    }

    // The arrays of copies not in use, per element type; as many as copies were ever nested at once.
    static class Pool<T>
    {
        public static readonly PerWorld<List<T[]>> free = new(() => new List<T[]>(8));
    }
}
