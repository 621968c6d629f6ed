namespace Pantrywick.Engine.Skeletons;

/// <summary>
/// Attachments by slot and name. Slots and animations name the attachment they want ("hat"); the skin
/// decides which picture that is, so outfits are skins with the same names. A custom skin is built at run
/// time by copying chosen attachments (or whole skins) from the data's skins; later copies replace earlier ones.
/// </summary>
public sealed class Skin
{
    private readonly Dictionary<(int Slot, string Name), SpriteAttachment> _attachments = new();
    private readonly List<(int Slot, string Name)> _order = new();

    public Skin(string name)
    {
        Name = name;
    }

    public string Name { get; }

    public int Count => _attachments.Count;

    /// <summary>Every attachment, in the order they were first added.</summary>
    public IEnumerable<SkinEntry> Attachments
    {
        get
        {
            foreach (var key in _order)
            {
                yield return new SkinEntry(key.Slot, key.Name, _attachments[key]);
            }
        }
    }

    public void SetAttachment(int slotIndex, string name, SpriteAttachment attachment)
    {
        var key = (slotIndex, name);
        if (!_attachments.ContainsKey(key))
        {
            _order.Add(key);
        }

        _attachments[key] = attachment;
    }

    public SpriteAttachment? GetAttachment(int slotIndex, string name) => _attachments.GetValueOrDefault((slotIndex, name));

    public bool RemoveAttachment(int slotIndex, string name)
    {
        var key = (slotIndex, name);
        return _attachments.Remove(key) && _order.Remove(key);
    }

    /// <summary>Copies one attachment of another skin under the same slot and name; false when that skin lacks it.</summary>
    public bool CopyAttachment(Skin source, int slotIndex, string name)
    {
        var attachment = source.GetAttachment(slotIndex, name);
        if (attachment == null)
        {
            return false;
        }

        SetAttachment(slotIndex, name, attachment);
        return true;
    }

    /// <summary>Copies every attachment of another skin, replacing those with the same slot and name.</summary>
    public void AddSkin(Skin source)
    {
        foreach (var key in source._order)
        {
            SetAttachment(key.Slot, key.Name, source._attachments[key]);
        }
    }

    public void Clear()
    {
        _attachments.Clear();
        _order.Clear();
    }

    public override string ToString() => Name;
}
