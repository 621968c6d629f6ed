namespace QuarnProj;

/// <summary>A mapping row: a speaker's name as the sheet writes it, and the catalogue character it is.</summary>
public sealed class SheetCharacterDataMap
{
    public string sheetCharName = string.Empty;
    public CharacterName characterName;
}
