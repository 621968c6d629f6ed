namespace Pantrywick.Engine.Core;

/// <summary>
/// A registry that frame loops walk by index while their callbacks add and remove entries: removing leaves a
/// hole (null), so an index held by a running loop stays valid and entries added during a pass wait for the
/// next one (the loop reads <see cref="Count"/> once). <see cref="Compact"/>, called between passes, closes
/// the holes in order once there are more than the threshold and more than a quarter of the slots.
/// </summary>
public sealed class SparseList<T>
    where T : class
{
    private readonly List<T?> _items = new();
    private readonly int _minHoles;
    private int _holes;

    /// <param name="minHoles">Holes tolerated before a compaction is worth its pass over the list.</param>
    public SparseList(int minHoles)
    {
        _minHoles = minHoles;
    }

    /// <summary>Slots, holes included: the bound of an index loop.</summary>
    public int Count => _items.Count;

    /// <summary>Entries that are not holes.</summary>
    public int LiveCount => _items.Count - _holes;

    public T? this[int index] => _items[index];

    /// <summary>Appends the entry and returns its slot.</summary>
    public int Add(T item)
    {
        _items.Add(item);
        return _items.Count - 1;
    }

    /// <summary>Appends the entry unless it is already listed.</summary>
    public void AddUnique(T item)
    {
        if (!_items.Contains(item))
        {
            _items.Add(item);
        }
    }

    /// <summary>Leaves a hole where the entry was; false when it is not listed.</summary>
    public bool Remove(T item)
    {
        var index = _items.IndexOf(item);
        if (index < 0)
        {
            return false;
        }

        RemoveAt(index);
        return true;
    }

    /// <summary>Leaves a hole at the slot (a hole stays a hole).</summary>
    public void RemoveAt(int index)
    {
        if (_items[index] != null)
        {
            _items[index] = null;
            _holes++;
        }
    }

    public void Clear()
    {
        _items.Clear();
        _holes = 0;
    }

    /// <summary>
    /// Closes the holes, keeping the entries' order, when there are enough of them; <paramref name="moved"/>
    /// hears each entry's new slot (for entries that remember theirs). Not during a pass over the list.
    /// </summary>
    public void Compact(Action<T, int>? moved = null)
    {
        if (_holes <= _minHoles || _holes <= _items.Count / 4)
        {
            return;
        }

        var write = 0;
        for (var read = 0; read < _items.Count; read++)
        {
            var item = _items[read];
            if (item != null)
            {
                moved?.Invoke(item, write);
                _items[write++] = item;
            }
        }

        _items.RemoveRange(write, _items.Count - write);
        _holes = 0;
    }
}
