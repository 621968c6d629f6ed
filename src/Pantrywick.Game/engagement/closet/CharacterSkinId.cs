namespace Brask.ClosetSystem;

/// <summary>A named skin inside the character's skeleton data.</summary>
public class CharacterSkinId
{
    public string id = string.Empty;

    public CharacterSkinId()
    {
    }

    public CharacterSkinId(string id)
    {
        this.id = id;
    }
}
