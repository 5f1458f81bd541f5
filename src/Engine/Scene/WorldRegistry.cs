namespace PandaPipes.Engine.Scene;

/// <summary>The cells of one world's <see cref="PerWorld{T}"/> values, made on first use.</summary>
public sealed class WorldRegistry
{
    // Hands out cell numbers, one per PerWorld declared in the process; only ever counts up.
    static int _slotCount;

    readonly object _lock = new();
    object[] _cells = new object[128];

    internal static int NewSlot() => Interlocked.Increment(ref _slotCount) - 1;

    internal static InvalidOperationException NoWorld() =>
        new("No world is current here: make a World first (each test makes its own).");

    internal Box<T> Cell<T>(int slot, Func<T> make)
    {
        var cells = _cells;
        if ((uint)slot < (uint)cells.Length && cells[slot] is Box<T> cell) return cell;
        return Add(slot, make);
    }

    // Content jobs on other threads may ask for a cell of the world that started them, so installing one is
    // locked. The maker runs outside the lock: it may itself read other cells.
    Box<T> Add<T>(int slot, Func<T> make)
    {
        var value = make == null ? default : make();
        lock (_lock)
        {
            var cells = _cells;
            if ((uint)slot < (uint)cells.Length && cells[slot] is Box<T> made) return made;
            if (slot >= cells.Length)
            {
                var grown = new object[Math.Max(slot + 1, cells.Length * 2)];
                Array.Copy(cells, grown, cells.Length);
                cells = grown;
            }
            var cell = new Box<T> { value = value };
            cells[slot] = cell;
            _cells = cells;
            return cell;
        }
    }

    internal sealed class Box<T>
    {
        public T value;
    }
}
