namespace QuarnProj;

/// <summary>One row of the character catalogue.</summary>
public class Characters
{
    public CharacterName characterName;
    public CharacterData characterData = new();
}
