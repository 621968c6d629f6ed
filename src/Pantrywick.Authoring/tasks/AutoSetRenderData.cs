using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using QuarnProj.LevelEditor;

namespace QuarnProj.StoryEditor;

/// <summary>
/// Turns the task sheet "Sheet1" into a restaurant's renovation tasks: one task record per row under
/// <see cref="rootDir"/>, the restaurant's task list as the game reads it (the task file and the area's copy), and
/// the render set-up of the decor objects tied to each row. The build runs on the rows of the read it asked for,
/// once they have come; a sheet it cannot read changes nothing.
/// </summary>
public sealed partial class AutoSetRenderData : Behaviour
{
    public const string SheetName = "Sheet1";
    public const string MultiTaskType = "MULTI_TASK";

    public int restNo = 1;
    public string rootDir = string.Empty;

    /// <summary>The restaurant's task list and area records (asset paths).</summary>
    public string taskListPath = string.Empty;
    public string areaPath = string.Empty;

    public MapRenderObjectInfo? objectToSetDataFor;

    /// <summary>The theme looks of the object being set up, theme 1 first.</summary>
    public List<string> themes = new();

    public Task? currentTask;
    public MultiTask? currentMultiTask;
    public List<TaskObjects> taskObjects = new();
    public List<TaskData> taskDataList = new();
    public List<Task> tasks = new();

    /// <summary>What the last run did, or why it stopped.</summary>
    public string report = string.Empty;

    /// <summary>Whether the last run wrote the task list.</summary>
    public bool succeeded;

    public static string TaskIdOf(int restNo, string taskNo) => "T_W1_" + restNo.ToString(CultureInfo.InvariantCulture) + "_" + taskNo;

    /// <summary>"R3_" + the object's name + the task text without its blanks: "R3_TableFixtheSign".</summary>
    public static string MapRenderObjectIdOf(int restNo, string objectName, string taskText) =>
        "R" + restNo.ToString(CultureInfo.InvariantCulture) + "_" + objectName + string.Concat(taskText.Where(c => !char.IsWhiteSpace(c)));

    /// <summary>"MR3_" + the object's name + the task text with "_" for each blank: "MR3_TableFix_the_Sign".</summary>
    public static string AnimationIdOf(int restNo, string objectName, string taskText) =>
        "MR" + restNo.ToString(CultureInfo.InvariantCulture) + "_" + objectName + string.Concat(taskText.Select(c => char.IsWhiteSpace(c) ? '_' : c));

    /// <summary>
    /// Points the generator at world 1 restaurant <paramref name="restaurant"/>: its task list and area by their
    /// catalogue keys, its task records under "Assets/Authoring/W1R{r}", its object links from "Task Objects.asset" there.
    /// </summary>
    public void SetRestaurant(string assetsFolder, int restaurant)
    {
        restNo = restaurant;
        var stem = "W1R" + restaurant.ToString(CultureInfo.InvariantCulture);
        rootDir = RepositoryAssetDatabase.AssetRoot + "Authoring/" + stem;
        taskListPath = CatalogAssetPath(assetsFolder, stem + "MetaTaskData") ?? string.Empty;
        areaPath = CatalogAssetPath(assetsFolder, stem + "MetaData") ?? string.Empty;
        taskObjects = LevelEditorUtility.LoadAssetAtPath<List<TaskObjects>>(rootDir + "/Task Objects" + RepositoryAssetDatabase.AssetExtension) ?? [];
    }

    /// <summary>Asks for the sheet; the build follows its answer.</summary>
    public void SetData() => ReadTaskListFile();

    public void ReadTaskListFile()
    {
        SpreadsheetService.onSuccess.Add(OnSuccess);
        SpreadsheetService.onError.Add(OnFail);
        SpreadsheetService.GetTable(SheetName);
    }

    public void OnSuccess(SheetResult response)
    {
        Unsubscribe();
        Log.Info(response.payload);
        try
        {
            taskDataList = SheetRows.Read<TaskData>(response.payload, SheetName);
        }
        catch (SheetServiceException ex)
        {
            Stop(ex.Message);
            return;
        }

        Build();
    }

    /// <summary>A failed read is logged; the rows held stay as they were.</summary>
    public void OnFail(string message)
    {
        Unsubscribe();
        Stop($"Sheet \"{SheetName}\": {message}");
    }

    private void Unsubscribe()
    {
        SpreadsheetService.onSuccess.Remove(OnSuccess);
        SpreadsheetService.onError.Remove(OnFail);
    }

    private void Stop(string problem)
    {
        succeeded = false;
        report = problem;
        Log.Warning(problem);
    }

    /// <summary>The asset path of a catalogue key's file, or null when the catalogue has no such key.</summary>
    private static string? CatalogAssetPath(string assetsFolder, string key)
    {
        try
        {
            var entries = JsonNode.Parse(File.ReadAllText(Path.Combine(assetsFolder, "catalog.json")))?["entries"] as JsonArray;
            var entry = entries?.OfType<JsonObject>().FirstOrDefault(e => e["key"]?.GetValue<string>() == key && e["file"] is JsonValue);
            return entry == null ? null : EditorReferencesLoader.AssetPathOf(entry);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or System.Text.Json.JsonException or InvalidOperationException)
        {
            Log.Error($"Content catalogue of {assetsFolder} could not be read: {ex.Message}");
            return null;
        }
    }

    private static void Line(StringBuilder text, string line) => text.Append(line).Append('\n');
}
