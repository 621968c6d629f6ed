namespace QuarnProj;

/// <summary>The characters of the story's catalogue.</summary>
public enum CharacterName
{
    Raru = 0,
    Redod = 1,
    Uncle_Vizur = 2,
    Rudad = 3,
}
