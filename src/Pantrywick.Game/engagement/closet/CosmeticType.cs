namespace Brask.ClosetSystem;

/// <summary>A cosmetic type: a body slot or outfit kind. Equal when the texts are equal (ordinal).</summary>
public class CosmeticType : IEquatable<CosmeticType>
{
    public string id = string.Empty;

    public CosmeticType()
    {
    }

    public CosmeticType(string id)
    {
        this.id = id;
    }

    public bool Equals(CosmeticType? other) => other is not null && string.Equals(id, other.id, StringComparison.Ordinal);

    public override bool Equals(object? obj) => Equals(obj as CosmeticType);

    public override int GetHashCode() => (id ?? string.Empty).GetHashCode(StringComparison.Ordinal);

    public override string ToString() => id;
}
