namespace QuarnProj;

/// <summary>
/// Turns the words of a conversation sheet into story records: a speaker text into a catalogue character, a
/// direction number into a place and an expression text into a mood. The first matching row wins; texts
/// compare without regard to case.
/// </summary>
public class SheetDialogueDataMapper
{
    public List<SheetCharacterDataMap> sheetCharacterDataMaps = new();
    public List<SheetCharacterExpressionDataMap> sheetCharacterExpressionDataMaps = new();
    public List<SheetCharacterDirectionDataMap> sheetCharacterDirectionDataMaps = new();

    /// <summary>The catalogue the speakers resolve in.</summary>
    public CharactersData characters = new();

    /// <summary>
    /// The mapper of the game's sheets: each catalogue character by its name and its plate name, the places by
    /// their numbers 0 to 3, and every mood by its name.
    /// </summary>
    public static SheetDialogueDataMapper CreateDefault(CharactersData catalogue)
    {
        var mapper = new SheetDialogueDataMapper { characters = catalogue };
        foreach (var row in catalogue.characters)
        {
            mapper.sheetCharacterDataMaps.Add(new SheetCharacterDataMap { sheetCharName = row.characterName.ToString(), characterName = row.characterName });
            if (row.characterData.characterName.Length > 0)
            {
                mapper.sheetCharacterDataMaps.Add(new SheetCharacterDataMap { sheetCharName = row.characterData.characterName, characterName = row.characterName });
            }
        }

        foreach (var direction in Enum.GetValues<CharacterDirection>())
        {
            mapper.sheetCharacterDirectionDataMaps.Add(new SheetCharacterDirectionDataMap { sheetCharacterDirection = (int)direction, characterDirection = direction });
        }

        foreach (var expression in Enum.GetValues<CharacaterExpression>())
        {
            mapper.sheetCharacterExpressionDataMaps.Add(new SheetCharacterExpressionDataMap { expressionName = expression.ToString(), characterExpression = expression });
        }

        return mapper;
    }

    public bool TryGetSpeaker(string text, out CharacterName name, out CharacterData? data)
    {
        var row = sheetCharacterDataMaps.Find(s => string.Equals(s.sheetCharName, text.Trim(), StringComparison.OrdinalIgnoreCase));
        name = row?.characterName ?? default;
        data = row == null || !characters.HasCharacter(row.characterName) ? null : characters.GetCharacter(row.characterName);
        return data != null;
    }

    public bool TryGetDirection(int sheetDirection, out CharacterDirection direction)
    {
        var row = sheetCharacterDirectionDataMaps.Find(d => d.sheetCharacterDirection == sheetDirection);
        direction = row?.characterDirection ?? default;
        return row != null;
    }

    public bool TryGetExpression(string text, out CharacaterExpression expression)
    {
        var row = sheetCharacterExpressionDataMaps.Find(e => string.Equals(e.expressionName, text.Trim(), StringComparison.OrdinalIgnoreCase));
        expression = row?.characterExpression ?? default;
        return row != null;
    }
}
