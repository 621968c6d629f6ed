namespace Pantrywick.Engine.Rendering;

/// <summary>Emitters and sorting groups to draw, with packed sort keys; sorting is skipped when already in order.</summary>
internal sealed class RenderEntryList
{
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

    public void Sort()
    {
        for (var i = 1; i < Count; i++)
        {
            if (_keys[i] < _keys[i - 1])
            {
                Array.Sort(_keys, _items, 0, Count);
                return;
            }
        }
    }

    public void Clear()
    {
        Array.Clear(_items, 0, Count);
        Count = 0;
    }
}
