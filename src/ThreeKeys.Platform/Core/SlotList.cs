namespace ThreeKeys.Platform;

/// <summary>An item that knows its place in the one <see cref="SlotList{T}"/> holding it; -1 when in none.</summary>
internal interface ISlotted
{
    int Slot { get; set; }
}

/// <summary>
/// A list whose items know their own index, so adding and removing are constant time: a removed item's
/// place takes the last item. Order is not kept. Adding an item already in, or removing one not in, does nothing.
/// </summary>
internal sealed class SlotList<T> where T : class, ISlotted
{
    private readonly List<T> _items;

    /// <param name="capacity">Room made at the start, so play does not grow the list.</param>
    public SlotList(int capacity = 0) { _items = new List<T>(capacity); }

    public int Count => _items.Count;
    public T this[int index] => _items[index];

    public void Add(T item)
    {
        if (item.Slot >= 0) return;
        item.Slot = _items.Count;
        _items.Add(item);
    }

    public void Remove(T item)
    {
        var slot = item.Slot;
        if (slot < 0) return;
        var last = _items.Count - 1;
        var moved = _items[last];
        _items[slot] = moved;
        moved.Slot = slot;
        _items.RemoveAt(last);
        item.Slot = -1;
    }

    public void Clear()
    {
        for (var i = 0; i < _items.Count; i++) _items[i].Slot = -1;
        _items.Clear();
    }
}
