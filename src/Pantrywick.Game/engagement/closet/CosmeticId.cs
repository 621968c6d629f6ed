namespace Brask.ClosetSystem;

/// <summary>Identity of a cosmetic item: the key used in the save, rewards and analytics. Equal when the texts are equal (ordinal).</summary>
public class CosmeticId : IEquatable<CosmeticId>
{
    public string id = string.Empty;

    public CosmeticId()
    {
    }

    public CosmeticId(string id)
    {
        this.id = id;
    }

    public bool Equals(CosmeticId? other) => other is not null && string.Equals(id, other.id, StringComparison.Ordinal);

    public override bool Equals(object? obj) => Equals(obj as CosmeticId);

    public override int GetHashCode() => (id ?? string.Empty).GetHashCode(StringComparison.Ordinal);

    public override string ToString() => id;
}
