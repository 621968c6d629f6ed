namespace QuarnProj;

/// <summary>
/// Turns the words of a conversation sheet into story records: a speaker text into a catalogue character, a
/// direction number into a place and an expression text into a mood. The first matching row wins; texts
/// compare without regard to case.
/// </summary>
public class SheetDialogueDataMapper
{
    public List<SpeakerRow> speakers = new();
    public List<DirectionRow> directions = new();
    public List<ExpressionRow> expressions = new();

    public sealed class SpeakerRow
    {
        public string speakerText = string.Empty;
        public CharacterName characterName;
    }

    public sealed class DirectionRow
    {
        public int sheetDirection;
        public CharacterDirection characterDirection;
    }

    public sealed class ExpressionRow
    {
        public string expressionText = string.Empty;
        public CharacaterExpression expression;
    }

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
            mapper.speakers.Add(new SpeakerRow { speakerText = row.characterName.ToString(), characterName = row.characterName });
            if (row.characterData.characterName.Length > 0)
            {
                mapper.speakers.Add(new SpeakerRow { speakerText = row.characterData.characterName, characterName = row.characterName });
            }
        }

        foreach (var direction in Enum.GetValues<CharacterDirection>())
        {
            mapper.directions.Add(new DirectionRow { sheetDirection = (int)direction, characterDirection = direction });
        }

        foreach (var expression in Enum.GetValues<CharacaterExpression>())
        {
            mapper.expressions.Add(new ExpressionRow { expressionText = expression.ToString(), expression = expression });
        }

        return mapper;
    }

    public bool TryGetSpeaker(string text, out CharacterName name, out CharacterData? data)
    {
        var row = speakers.Find(s => string.Equals(s.speakerText, text.Trim(), StringComparison.OrdinalIgnoreCase));
        name = row?.characterName ?? default;
        data = row == null || !characters.HasCharacter(row.characterName) ? null : characters.GetCharacter(row.characterName);
        return data != null;
    }

    public bool TryGetDirection(int sheetDirection, out CharacterDirection direction)
    {
        var row = directions.Find(d => d.sheetDirection == sheetDirection);
        direction = row?.characterDirection ?? default;
        return row != null;
    }

    public bool TryGetExpression(string text, out CharacaterExpression expression)
    {
        var row = expressions.Find(e => string.Equals(e.expressionText, text.Trim(), StringComparison.OrdinalIgnoreCase));
        expression = row?.expression ?? default;
        return row != null;
    }
}
