using System.Text.Json.Serialization;

namespace QuarnProj;

/// <summary>A character taking part in a conversation, with its place on the screen.</summary>
public class CharacterWithDirection
{
    /// <summary>The catalogue name stored in the file; <see cref="characterData"/> is resolved from it on load.</summary>
    public CharacterName characterName;

    public CharacterDirection characterDirection;

    [JsonIgnore]
    public CharacterData? characterData;
}
