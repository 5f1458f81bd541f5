namespace PandaPipes.Engine.Scene;

/// <summary>
/// A list that can be added to and removed from while it is being walked: removals leave a hole that
/// <see cref="Compact"/> closes at a safe point, additions go at the end.
/// </summary>
internal sealed class ComponentList<T> where T : class
{
    readonly List<T> _items = new();
    readonly Dictionary<T, int> _index = new(ReferenceEqualityComparer.Instance as IEqualityComparer<T>);
    int _holes;

    public int Count => _items.Count;
    public T this[int i] => _items[i];

    public void Add(T item)
    {
        if (_index.ContainsKey(item)) return;
        _index[item] = _items.Count;
        _items.Add(item);
    }

    public void Remove(T item)
    {
        if (!_index.Remove(item, out int i)) return;
        _items[i] = null;
        _holes++;
    }

    public bool Contains(T item) => _index.ContainsKey(item);

    public void Compact()
    {
        if (_holes == 0) return;
        int w = 0;
        for (int i = 0; i < _items.Count; i++)
        {
            var item = _items[i];
            if (item == null) continue;
            if (w != i) { _items[w] = item; _index[item] = w; }
            w++;
        }
        _items.RemoveRange(w, _items.Count - w);
        _holes = 0;
    }
}
