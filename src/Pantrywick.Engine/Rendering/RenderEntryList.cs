namespace Pantrywick.Engine.Rendering;

/// <summary>Emitters and sorting groups to draw, with packed sort keys; sorting is skipped when already in order.</summary>
internal sealed class RenderEntryList
{
    private const int MaxInsertions = 16;

    private ulong[] _keys = new ulong[64];
    private RenderEntry[] _items = new RenderEntry[64];

    public int Count { get; private set; }

    public ref readonly RenderEntry this[int index] => ref _items[index];

    public void Add(RenderSortKey key, IRenderEmitter? emitter, SortingGroup? group)
    {
        if (Count == _keys.Length)
        {
            Array.Resize(ref _keys, Count * 2);
            Array.Resize(ref _items, Count * 2);
        }

        _keys[Count] = key.Packed;
        _items[Count] = new RenderEntry(emitter, group);
        Count++;
    }

    /// <summary>
    /// Sorts by key; returns false when the entries were already in order. A few entries out of place (new
    /// renderers, emitters added after the renderers) are moved by insertion; more get a full sort.
    /// </summary>
    public bool Sort()
    {
        var descents = 0;
        for (var i = 1; i < Count; i++)
        {
            if (_keys[i] < _keys[i - 1] && ++descents > MaxInsertions)
            {
                Array.Sort(_keys, _items, 0, Count);
                return true;
            }
        }

        if (descents == 0)
        {
            return false;
        }

        for (var i = 1; i < Count; i++)
        {
            var key = _keys[i];
            if (key >= _keys[i - 1])
            {
                continue;
            }

            var item = _items[i];
            var j = i - 1;
            while (j >= 0 && _keys[j] > key)
            {
                _keys[j + 1] = _keys[j];
                _items[j + 1] = _items[j];
                j--;
            }

            _keys[j + 1] = key;
            _items[j + 1] = item;
        }

        return true;
    }

    public void Clear()
    {
        Array.Clear(_items, 0, Count);
        Count = 0;
    }
}
