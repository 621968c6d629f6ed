/*
 * Turns tab-separated sheet text into conversations in two stages. ParseRecords checks only the
 * shape of the rows and yields flat records; Build then resolves speakers, moods and places
 * through the mapper and fills the ConversationData it is given. ImportEpisode runs both for a
 * whole sheet, calling Build once per conversation id, while
 * ConversationData.SetDialoguesDataFromInput runs them for a single conversation. Build goes over
 * its records twice, first to check them and collect the character rows, then to make the lines.
 * Input that is refused surfaces as a ConversationImportException, and the class itself keeps no
 * state between calls.
 */
using System.Globalization;
using Pantrywick.Engine.Diagnostics;

namespace QuarnProj;

/// <summary>
/// The authoring import of conversation sheets: tab-separated rows of conversation id, trigger level
/// ("restaurant,level"), direction, speaker, expression and text, with an optional seventh column naming the
/// trigger scene on a conversation's first row and an optional eighth naming the level result a line speaks of
/// (a line for each result, only the fitting one plays). Any row it cannot read stops the import with a message that
/// names the file, the row and the field, so a half-read sheet never reaches the game.
/// </summary>
public static class ConversationImport
{
    /// <summary>
    /// The required columns. The optional scene and result are read at this index and the next, so
    /// adding a required column moves both.
    /// </summary>
    public const int RecordColumns = 6;

    /// <summary>The records of a sheet: rows with more than one column, the carriage return of CRLF text trimmed; '#' starts a comment row.</summary>
    public static List<DialgoueInputData> ParseRecords(string text, string source)
    {
        var records = new List<DialgoueInputData>();
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i].TrimEnd('\r');
            // Counted from 1 over all lines of the text, skipped ones included, so the number
            // matches the line shown in an editor.
            var where = $"{source} row {(i + 1).ToString(CultureInfo.InvariantCulture)}";
            // TrimStart removes tabs too, so a row whose first filled cell begins with '#' is
            // skipped even when the cells before it are empty.
            if (line.TrimStart().StartsWith('#'))
            {
                continue;
            }

            // A line of at most one field (a sheet's title, a blank) is no row.
            var columns = line.Split('\t');
            if (columns.Length <= 1)
            {
                continue;
            }

            // Six to eight columns pass. Trailing tabs count: six fields and one extra tab make
            // seven columns, the last an empty scene. A tab inside the dialogue text also shifts
            // what follows it into the optional columns.
            if (columns.Length is < RecordColumns or > RecordColumns + 2)
            {
                throw new ConversationImportException(where,
                    $"expected {RecordColumns} columns (id, level, direction, speaker, expression, text), an optional scene and an optional result, found {columns.Length}");
            }

            // Only the number format is checked here, so "-1" or "7" gets through; Build refuses
            // it when the mapper finds no place for it.
            if (!int.TryParse(columns[2].Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var direction))
            {
                throw new ConversationImportException(where, $"field 'direction': \"{columns[2]}\" is not a whole number");
            }

            // Each row must carry its id, because ImportEpisode groups by it and nothing is
            // carried down from the row above.
            if (columns[0].Trim().Length == 0)
            {
                throw new ConversationImportException(where, "field 'conversation id' is empty");
            }

            // Missing optional columns become empty strings, which Build reads as the GamePlay
            // scene and a line for ANY result.
            records.Add(new DialgoueInputData
            {
                coverstaionID = columns[0].Trim(),
                triggerLevel = columns[1].Trim(),
                dialogueDirection = direction,
                dialogueSpeaker = columns[3].Trim(),
                dialogueSpeakerExpression = columns[4].Trim(),
                dialogueInput = columns[5].Trim(),
                triggerScene = columns.Length > RecordColumns ? columns[RecordColumns].Trim() : string.Empty,
                resultCondition = columns.Length > RecordColumns + 1 ? columns[RecordColumns + 1].Trim() : string.Empty,
                where = where,
            });
        }

        return records;
    }

    /// <summary>A sheet of many conversations as one episode, the conversations in the order their ids first appear.</summary>
    public static EpisodeData ImportEpisode(string text, string source, SheetDialogueDataMapper mapper)
    {
        var records = ParseRecords(text, source);
        if (records.Count == 0)
        {
            throw new ConversationImportException(source, "the sheet has no rows");
        }

        var episode = new EpisodeData();
        // GroupBy gathers rows of the same id even when other conversations stand between them,
        // and keeps their sheet order within the group. Ids are compared with case, so "W1a" and
        // "w1a" are two conversations.
        foreach (var group in records.GroupBy(r => r.coverstaionID))
        {
            var conversation = new ConversationData();
            Build(conversation, group.ToList(), mapper, source);
            if (episode.conversations.Exists(c => c.ID == conversation.ID))
            {
                throw new ConversationImportException(group.First().where, $"conversation id \"{group.Key}\" is used twice");
            }

            episode.conversations.Add(conversation);
        }

        return episode;
    }

    /// <summary>Empties the conversation and fills it from the records of one conversation.</summary>
    public static void Build(ConversationData conversation, List<DialgoueInputData> records, SheetDialogueDataMapper mapper, string source)
    {
        // Emptied before any check, so an import that throws leaves the conversation without its
        // earlier lines. The id and trigger are not touched until every record has passed the
        // first loop.
        conversation.dialogueDatas.Clear();
        conversation.charactersDataWithDirection.Clear();
        if (records.Count == 0)
        {
            throw new ConversationImportException(source, "the conversation has no rows");
        }

        // Runs parallel to records: one entry per record at the same index, which the second loop
        // relies on.
        var speakers = new List<(CharacterName Name, CharacterData Data, CharacaterExpression Expression)>();
        foreach (var record in records)
        {
            // Logged ahead of the checks, so a refused row is the last one logged.
            Log.Info($"Speaker : {record.dialogueSpeaker} Expre : {record.dialogueSpeakerExpression} Dialogue : {record.dialogueInput} Direction : {record.dialogueDirection}");
            if (!mapper.TryGetSpeaker(record.dialogueSpeaker, out var name, out var data))
            {
                throw new ConversationImportException(record.where, $"field 'speaker': \"{record.dialogueSpeaker}\" is not a character of the catalogue");
            }

            if (!mapper.TryGetExpression(record.dialogueSpeakerExpression, out var expression))
            {
                throw new ConversationImportException(record.where, $"field 'expression': \"{record.dialogueSpeakerExpression}\" is not a mood");
            }

            if (!mapper.TryGetDirection(record.dialogueDirection, out var direction))
            {
                throw new ConversationImportException(record.where, $"field 'direction': {record.dialogueDirection} is not a place (0 to 3)");
            }

            // Matters when a single conversation's input is built directly; records coming from
            // ImportEpisode already share one id.
            if (record.coverstaionID != records[0].coverstaionID)
            {
                throw new ConversationImportException(record.where, $"field 'conversation id': \"{record.coverstaionID}\" differs from the conversation's \"{records[0].coverstaionID}\"");
            }

            // A character is recognised by its data object and keeps the place of its first row.
            // If it first speaks from 0 and later rows say 2, it stays at 0 and no error is
            // raised.
            if (!conversation.charactersDataWithDirection.Exists(c => ReferenceEquals(c.characterData, data)))
            {
                if (conversation.charactersDataWithDirection.Exists(c => c.characterDirection == direction))
                {
                    throw new ConversationImportException(record.where, $"field 'direction': place {record.dialogueDirection} already holds another character");
                }

                if (conversation.charactersDataWithDirection.Count == 4)
                {
                    throw new ConversationImportException(record.where, "a conversation has at most four characters");
                }

                conversation.charactersDataWithDirection.Add(new CharacterWithDirection { characterName = name, characterData = data, characterDirection = direction });
            }

            // The name is matched without regard to case. Enum.TryParse also accepts digits such
            // as "1", so the int.TryParse test refuses them. Having passed here, the text can be
            // parsed again in the second loop without failing.
            if (record.resultCondition.Length > 0 &&
                (!Enum.TryParse<DialogueResultCondition>(record.resultCondition, true, out var result) || !Enum.IsDefined(result) || int.TryParse(record.resultCondition, out _)))
            {
                throw new ConversationImportException(record.where,
                    $"field 'result': \"{record.resultCondition}\" is not a level result (EVERY_GUEST_SERVED, GUEST_LEFT)");
            }

            speakers.Add((name, data!, expression));
        }

        // The first record alone supplies the trigger level; the level text of later rows is not
        // examined.
        var first = records[0];
        if (first.coverstaionID.Length < 2 || first.coverstaionID[0] is not ('W' or 'w') || !char.IsAsciiDigit(first.coverstaionID[1]))
        {
            throw new ConversationImportException(first.where, $"field 'conversation id': \"{first.coverstaionID}\" must start with W and the world number");
        }

        var (restaurant, level) = ParseTriggerLevel(first.triggerLevel, first.where);
        conversation.ID = ConversationData.IdPrefix + first.coverstaionID;
        // The world is the single digit after the W, while restaurant and level come from the
        // trigger level column: "W1R1_02" with "1,2" gives world 1, restaurant 1, level 2.
        conversation.triggerLevel = new Level(first.coverstaionID[1] - '0', restaurant, level);
        conversation.triggerScene = SceneType.GamePlay;
        if (first.triggerScene.Length > 0)
        {
            // Digits are refused as for the result, so a scene must be given by name.
            if (!Enum.TryParse<SceneType>(first.triggerScene, true, out var scene) || !Enum.IsDefined(scene) || int.TryParse(first.triggerScene, out _))
            {
                throw new ConversationImportException(first.where, $"field 'scene': \"{first.triggerScene}\" is not a scene (Map_Scene, GamePlay)");
            }

            conversation.triggerScene = scene;
        }

        var rows = conversation.charactersDataWithDirection;
        // Starts only once all character rows are known. A character who first speaks in the fifth
        // row still needs an entry in the lists of the first four lines.
        for (var i = 0; i < records.Count; i++)
        {
            var speaker = speakers[i];
            var line = new DialogueData
            {
                dialogue = records[i].dialogueInput,
                dialogueReferenceType = DialogueReferenceType.NONE,
                speaker = speaker.Name,
                resultCondition = records[i].resultCondition.Length > 0
                    ? Enum.Parse<DialogueResultCondition>(records[i].resultCondition, true)
                    : DialogueResultCondition.ANY,
            };

            // Moods and highlights carry over from the line before; a line for one result never carries over from the
            // other result's line beside it.
            var previous = conversation.dialogueDatas.FindLast(d => line.resultCondition == DialogueResultCondition.ANY ||
                d.resultCondition == DialogueResultCondition.ANY || d.resultCondition == line.resultCondition);
            line.SetDialogueCharacter(speaker.Data);
            for (var j = 0; j < rows.Count; j++)
            {
                line.characterActivation.Add(true);
                // Without a previous line all moods start at DEFAULT. After lines for ANY,
                // EVERY_GUEST_SERVED and GUEST_LEFT in that order, the third takes its moods from
                // the first, not the second.
                line.characaterExpressions.Add(previous?.characaterExpressions[j] ?? CharacaterExpression.DEFAULT);
            }

            SetHighlights(rows, line, previous, speaker.Data);
            // Replaces the carried mood, so it must follow the loop that fills the list. The first
            // loop gave each speaker a row, so the index is a real match and not
            // GetCharacterIndex's fallback of 0.
            line.characaterExpressions[conversation.GetCharacterIndex(speaker.Data)] = speaker.Expression;
            conversation.SetDialogueData(line);
        }
    }

    /// <summary>
    /// The line's highlight per character, from <paramref name="previous"/> (all on without one): the speaker is
    /// highlighted, the other character of the speaker's side dimmed, the other side keeps its state.
    /// </summary>
    public static void SetHighlights(List<CharacterWithDirection> rows, DialogueData line, DialogueData? previous, CharacterData? speaker)
    {
        line.characterHighlight.Clear();
        for (var j = 0; j < rows.Count; j++)
        {
            // A previous line with fewer entries than there are rows leaves the remaining
            // characters highlighted.
            line.characterHighlight.Add(previous != null && j < previous.characterHighlight.Count ? previous.characterHighlight[j] : true);
        }

        // With characters at places 0, 1 and 2, all lit, a line spoken from 1 gives false, true,
        // true: 0 is dimmed as its neighbour, and 2 keeps its state because place 3 is empty. If 2
        // speaks next, 0 stays dimmed.
        for (var j = 0; j < rows.Count; j++)
        {
            if (ReferenceEquals(rows[j].characterData, speaker))
            {
                line.characterHighlight[j] = true;
            }

            var beside = rows.Find(r => r.characterDirection == ConversationData.GetCharacterDirectionBesideOf(rows[j].characterDirection));
            if (beside != null && ReferenceEquals(beside.characterData, speaker))
            {
                line.characterHighlight[j] = false;
            }
        }
    }

    /// <summary>"restaurant,level" as two positive numbers.</summary>
    public static (int Restaurant, int Level) ParseTriggerLevel(string text, string where)
    {
        var parts = text.Split(',');
        // Spaces around either number are allowed. "1,2" gives (1, 2); "1", "1,2,3", "0,2" and
        // numbers too large for an int all throw the same message.
        if (parts.Length != 2 ||
            !int.TryParse(parts[0].Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var restaurant) ||
            !int.TryParse(parts[1].Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var level) ||
            restaurant < 1 || level < 1)
        {
            throw new ConversationImportException(where, $"field 'trigger level': \"{text}\" is not \"restaurant,level\" (two numbers from 1)");
        }

        return (restaurant, level);
    }
}
