using System.Runtime.CompilerServices;

namespace PandaPipes.Engine.Audio;

/// <summary>
/// A bounded queue between exactly one writer thread and one reader thread, without locks: the writer owns the
/// head, the reader the tail, and each publishes its index with a volatile write after touching the slot. The
/// slots are allocated once, so neither side allocates.
/// </summary>
public sealed class SpscRing<T> where T : struct
{
    readonly T[] _items;
    readonly long _mask;
    long _head;
    long _tail;

    /// <param name="capacity">Rounded up to a power of two.</param>
    public SpscRing(int capacity)
    {
        int size = 1;
        while (size < capacity) size <<= 1;
        _items = new T[size];
        _mask = size - 1;
    }

    public int capacity => _items.Length;

    /// <summary>Items written and not yet read (a snapshot).</summary>
    public int count => (int)(Volatile.Read(ref _head) - Volatile.Read(ref _tail));

    /// <summary>Writer side: false when the queue is full (the item is not queued).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool TryWrite(in T item)
    {
        long head = _head;
        if (head - Volatile.Read(ref _tail) >= _items.Length) return false;
        _items[head & _mask] = item;
        Volatile.Write(ref _head, head + 1);
        return true;
    }

    /// <summary>Reader side: false when there is nothing to read.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool TryRead(out T item)
    {
        long tail = _tail;
        if (tail == Volatile.Read(ref _head))
        {
            item = default;
            return false;
        }
        item = _items[tail & _mask];
        // Let go of any reference the slot holds before the writer may reuse it.
        _items[tail & _mask] = default;
        Volatile.Write(ref _tail, tail + 1);
        return true;
    }
}
