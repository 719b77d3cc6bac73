/*
 * Keeps items in a list for indexed reads and maps each, by reference, to its list position; both
 * must change together.
 */
namespace ThreeKeys.Platform.Rendering;

/// <summary>A set with O(1) add and remove and index access, for components that sign in while enabled.</summary>
internal sealed class RegisteredSet<T> where T : class
{
    private readonly List<T> _items = new();
    private readonly Dictionary<T, int> _index = new(ReferenceEqualityComparer.Instance);

    public int Count => _items.Count;
    public T this[int i] => _items[i];

    public void Add(T item)
    {
        // Adding twice keeps one entry, so a single Remove suffices.
        if (_index.ContainsKey(item)) return;
        _index[item] = _items.Count;
        _items.Add(item);
    }

    public void Remove(T item)
    {
        if (!_index.Remove(item, out var at)) return;
        var last = _items.Count - 1;
        // The last item fills the gap, so removal changes the order: removing A from A, B, C
        // leaves C, B.
        if (at != last)
        {
            _items[at] = _items[last];
            _index[_items[at]] = at;
        }
        _items.RemoveAt(last);
    }

    public void Clear()
    {
        _items.Clear();
        _index.Clear();
    }
}
