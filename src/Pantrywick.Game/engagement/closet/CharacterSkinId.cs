namespace Brask.ClosetSystem;

/// <summary>A named skin inside the character's skeleton data. Equal when the texts are equal (ordinal).</summary>
public class CharacterSkinId : IEquatable<CharacterSkinId>
{
    public string id = string.Empty;

    public CharacterSkinId()
    {
    }

    public CharacterSkinId(string id)
    {
        this.id = id;
    }

    public bool Equals(CharacterSkinId? other) => other is not null && string.Equals(id, other.id, StringComparison.Ordinal);

    public override bool Equals(object? obj) => Equals(obj as CharacterSkinId);

    public override int GetHashCode() => (id ?? string.Empty).GetHashCode(StringComparison.Ordinal);

    public override string ToString() => id;
}
