namespace QuarnProj;

/// <summary>A mapping row: a direction number of the sheet, and the screen place it is.</summary>
public sealed class SheetCharacterDirectionDataMap
{
    public int sheetCharacterDirection;
    public CharacterDirection characterDirection;
}
