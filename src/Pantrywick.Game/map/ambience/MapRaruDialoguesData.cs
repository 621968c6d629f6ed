using System.Text.Json.Serialization;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Serialization;

namespace QuarnProj;

/// <summary>
/// The heroine's bubble lines by task kind. A line is not shown twice until every line of its kind has been;
/// the record of shown lines is one for all kinds and lives only in memory.
/// </summary>
public class MapRaruDialoguesData
{
    public const string AssetFile = "data/map/MapRaruDialoguesData.json";

    public List<TaskDialogueData> taskDialogueDataList = new();

    [JsonIgnore]
    public List<string> usedDialogs = new();

    /// <summary>A line of that kind not shown yet (recorded as shown); when all were, the record clears and the first of the shuffled lines is given unrecorded.</summary>
    public string GetTaskString(DialogueTaskType type)
    {
        var row = taskDialogueDataList.Find(r => r.dialogueTaskType == type);
        if (row == null || row.dialogues.Count == 0)
        {
            return string.Empty;
        }

        Utility.Shuffle(row.dialogues);
        foreach (var key in row.dialogues)
        {
            if (!usedDialogs.Contains(key))
            {
                usedDialogs.Add(key);
                return key;
            }
        }

        usedDialogs.Clear();
        return row.dialogues[0];
    }

    /// <summary>The shipped lines; a broken file is reported by name and leaves her silent.</summary>
    public static MapRaruDialoguesData Load(string? path = null)
    {
        path ??= AssetPaths.Resolve(AssetFile);
        try
        {
            if (Json.TryDeserialize<MapRaruDialoguesData>(File.ReadAllText(path), out var data, out var error) && data != null)
            {
                return data;
            }

            Log.Error($"Heroine's lines '{path}': {error}; she shows no bubbles");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Heroine's lines '{path}': {ex.Message}; she shows no bubbles");
        }

        return new MapRaruDialoguesData();
    }
}
