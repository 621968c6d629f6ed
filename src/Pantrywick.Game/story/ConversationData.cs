using System.Globalization;

namespace QuarnProj;

/// <summary>
/// One story conversation: its trigger (a progress level and a scene), the characters taking part with their
/// places, and its lines. <see cref="ID"/> is also the preference key of its played flag.
/// </summary>
public class ConversationData
{
    public const string IdPrefix = "Conversation ";

    public string ID = string.Empty;
    public Level triggerLevel = new();
    public SceneType triggerScene;
    public List<CharacterWithDirection> charactersDataWithDirection = new();
    public List<DialogueData> dialogueDatas = new();

    /// <summary>Authoring inputs: the tab-separated lines, the "id restaurant,level" text and the mapper's path.</summary>
    public string dialoguesDataInput = string.Empty;
    public string triggerLevelDataInput = string.Empty;
    public string Mapper_Path = string.Empty;

    public List<CharacterWithDirection> GetCharactersDataWithDirection() => charactersDataWithDirection;

    /// <summary>
    /// The conversation as it plays after a level with that result (<see cref="DialogueData.FitsResult"/>): itself when
    /// every line fits, else a copy with the same id, trigger and characters holding only the lines that fit.
    /// </summary>
    public ConversationData ForResult(bool? guestLeft)
    {
        if (dialogueDatas.TrueForAll(d => d.FitsResult(guestLeft)))
        {
            return this;
        }

        return new ConversationData
        {
            ID = ID,
            triggerLevel = triggerLevel,
            triggerScene = triggerScene,
            charactersDataWithDirection = charactersDataWithDirection,
            dialogueDatas = dialogueDatas.FindAll(d => d.FitsResult(guestLeft)),
        };
    }

    /// <summary>The index of the first row with that character, 0 when none.</summary>
    public int GetCharacterIndex(CharacterData? characterData)
    {
        var index = charactersDataWithDirection.FindIndex(c => c.characterData != null && ReferenceEquals(c.characterData, characterData));
        return Math.Max(index, 0);
    }

    /// <summary>The place of the first row with that character, <see cref="CharacterDirection.LEFT_SIDE_FIRST"/> when none.</summary>
    public CharacterDirection GetCharacterDirection(CharacterData? characterData) =>
        charactersDataWithDirection.Find(c => c.characterData != null && ReferenceEquals(c.characterData, characterData))?.characterDirection
        ?? CharacterDirection.LEFT_SIDE_FIRST;

    /// <summary>The other place of the same side.</summary>
    public static CharacterDirection GetCharacterDirectionBesideOf(CharacterDirection direction) => direction switch
    {
        CharacterDirection.LEFT_SIDE_FIRST => CharacterDirection.LEFT_SIDE_SECOND,
        CharacterDirection.LEFT_SIDE_SECOND => CharacterDirection.LEFT_SIDE_FIRST,
        CharacterDirection.RIGHT_SIDE_FIRST => CharacterDirection.RIGHT_SIDE_SECOND,
        _ => CharacterDirection.RIGHT_SIDE_FIRST,
    };

    /// <summary>The localisation id of the first line with that text ("{ID}_D{index}"), empty when none has it.</summary>
    public string GetDialogueLocalizationId(string text)
    {
        var index = dialogueDatas.FindIndex(d => d.dialogue == text);
        return index < 0 ? string.Empty : ID + "_D" + index.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Appends a character row for each of <paramref name="rows"/>.</summary>
    public void SetCharactersDataWithDirectionAndExpression(IEnumerable<CharacterWithDirection> rows) => charactersDataWithDirection.AddRange(rows);

    public void SetDialogueData(DialogueData line) => dialogueDatas.Add(line);

    public void UpdateDialogueData(DialogueData line, int index)
    {
        if (index >= 0 && index < dialogueDatas.Count)
        {
            dialogueDatas[index] = line;
        }
    }

    public void RemoveDialogueData(int index)
    {
        if (index >= 0 && index < dialogueDatas.Count)
        {
            dialogueDatas.RemoveAt(index);
        }
    }

    /// <summary>
    /// Trigger level from <see cref="triggerLevelDataInput"/> ("W1R1_02 1,2": the id, then restaurant and level);
    /// the world is left as it was. A malformed text throws <see cref="ConversationImportException"/>.
    /// </summary>
    public void SetLevels()
    {
        var parts = triggerLevelDataInput.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length < 2)
        {
            throw new ConversationImportException("triggerLevelDataInput", $"expected \"<conversation id> <restaurant>,<level>\", got \"{triggerLevelDataInput}\"");
        }

        var (restaurant, level) = ConversationImport.ParseTriggerLevel(parts[1], "triggerLevelDataInput");
        ID = IdPrefix + parts[0];
        triggerLevel.restaurantId = restaurant;
        triggerLevel.levelNumber = level;
        triggerLevelDataInput = string.Empty;
    }

    /// <summary>Rebuilds the lines and character rows from <see cref="dialoguesDataInput"/> through the mapper.</summary>
    public void SetDialoguesDataFromInput(SheetDialogueDataMapper mapper, string source = "dialoguesDataInput")
    {
        var records = ConversationImport.ParseRecords(dialoguesDataInput, source);
        ConversationImport.Build(this, records, mapper, source);
        dialoguesDataInput = string.Empty;
    }
}
