using System.Globalization;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Serialization;

namespace QuarnProj;

/// <summary>
/// Reads a restaurant's episode file and links its characters to the catalogue. A conversation that breaks the
/// dialogue screen's limits (more than four characters, a place used twice, a character or speaker not in the
/// catalogue, per-character lists shorter than the characters) is reported with the file and its field and left
/// out; the episode's other conversations stay.
/// </summary>
public static class EpisodeReader
{
    public const string FileFormat = "data/story/W{0}R{1}Episode.json";

    public static string FileOf(int worldId, int restaurantId) => string.Format(CultureInfo.InvariantCulture, FileFormat, worldId, restaurantId);

    /// <summary>The restaurant's episode, or null when it has no story file (or an unreadable one, which is reported).</summary>
    public static EpisodeData? LoadFor(int worldId, int restaurantId, CharactersData catalogue)
    {
        var assetId = FileOf(worldId, restaurantId);
        var path = AssetPaths.Resolve(assetId);
        if (!File.Exists(path))
        {
            return null;
        }

        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The episode '{assetId}' could not be read: {ex.Message}");
            return null;
        }

        return Read(text, assetId, catalogue);
    }

    public static EpisodeData? Read(string json, string assetId, CharactersData catalogue)
    {
        if (!Json.TryDeserialize<EpisodeData>(json, CommonSpriteData.Options, out var episode, out var error) || episode == null)
        {
            Log.Error($"The episode '{assetId}' is not valid: {error}");
            return null;
        }

        for (var i = episode.conversations.Count - 1; i >= 0; i--)
        {
            var fault = Link(episode.conversations[i], catalogue);
            if (fault != null)
            {
                Log.Error($"The episode '{assetId}': conversations[{i.ToString(CultureInfo.InvariantCulture)}].{fault}; the conversation is left out");
                episode.conversations.RemoveAt(i);
            }
        }

        return episode;
    }

    /// <summary>Resolves the conversation's characters; answers the field at fault, or null when it is sound.</summary>
    public static string? Link(ConversationData conversation, CharactersData catalogue)
    {
        var rows = conversation.charactersDataWithDirection;
        if (rows.Count == 0 || rows.Count > 4)
        {
            return $"charactersDataWithDirection has {rows.Count} characters (1 to 4 can take part)";
        }

        for (var r = 0; r < rows.Count; r++)
        {
            var row = rows[r];
            if (!Enum.IsDefined(row.characterDirection) || rows.FindIndex(o => o.characterDirection == row.characterDirection) != r)
            {
                return $"charactersDataWithDirection[{r}].characterDirection {(int)row.characterDirection} is not a free place (0 to 3)";
            }

            if (!catalogue.HasCharacter(row.characterName))
            {
                return $"charactersDataWithDirection[{r}].characterName {(int)row.characterName} is not in the character catalogue";
            }

            row.characterData = catalogue.GetCharacter(row.characterName);
        }

        if (conversation.dialogueDatas.Count == 0)
        {
            return "dialogueDatas is empty";
        }

        for (var d = 0; d < conversation.dialogueDatas.Count; d++)
        {
            var line = conversation.dialogueDatas[d];
            if (line.characterActivation.Count < rows.Count || line.characterHighlight.Count < rows.Count || line.characaterExpressions.Count < rows.Count)
            {
                return $"dialogueDatas[{d}] has fewer activation, highlight or expression entries than the {rows.Count} characters";
            }

            var speaker = rows.Find(r => r.characterName == line.speaker);
            if (speaker == null)
            {
                return $"dialogueDatas[{d}].speaker {(int)line.speaker} does not take part in the conversation";
            }

            line.SetDialogueCharacter(speaker.characterData);
        }

        return null;
    }
}
