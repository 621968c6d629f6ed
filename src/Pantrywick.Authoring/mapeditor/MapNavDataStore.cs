using System.Globalization;
using QuarnProj.LevelEditor;

namespace QuarnProj.MapEditor;

/// <summary>
/// Where a world's map editor data is stored ("Assets/data/map/World{w}MapData.asset"), read and written through
/// the asset database. A stored file that does not read is never written over: the editor starts empty and
/// refuses to save until the file is mended or moved away.
/// </summary>
public sealed class MapNavDataStore
{
    public const string AssetPathFormat = "Assets/data/map/World{0}MapData.asset";

    private readonly RepositoryAssetDatabase _database;

    public MapNavDataStore(RepositoryAssetDatabase database, int worldId)
    {
        _database = database;
        AssetPath = string.Format(CultureInfo.InvariantCulture, AssetPathFormat, worldId);
    }

    public string AssetPath { get; }

    public string FilePath => _database.FileOf(AssetPath);

    /// <summary>Why saving is refused; none while the stored data is sound or absent.</summary>
    public string? Problem { get; private set; }

    /// <summary>The stored data, or new empty data when there is none or it does not read (see <see cref="Problem"/>).</summary>
    public MapData Load()
    {
        Problem = null;
        if (LevelEditorUtility.LoadAssetAtPath<MapData>(AssetPath) is { } stored)
        {
            // Lists written as null read as empty: nothing is lost by saving them so.
            stored.navMeshData ??= new NavMeshData();
            stored.navMeshData.walkableCellsList ??= new List<CellIdentity>();
            stored.navMeshData.walkableCellsList.RemoveAll(c => c == null);
            stored.navMeshData.customNavMeshPaths ??= new List<CustomNavMeshPath>();
            return stored;
        }

        if (File.Exists(FilePath))
        {
            Problem = $"{FilePath} does not read as map data (see the log); it is left as it is and nothing is saved over it";
        }

        return new MapData();
    }

    /// <summary>Writes the data (a new asset the first time); answers what happened, naming the file.</summary>
    public string Save(MapData data)
    {
        if (Problem != null)
        {
            return Problem;
        }

        if (LevelEditorUtility.GetAssetPath(data).Length == 0)
        {
            LevelEditorUtility.CreateAsset(data, AssetPath);
        }
        else
        {
            LevelEditorUtility.SetDirty(data);
            LevelEditorUtility.SaveAssets();
        }

        LevelEditorUtility.Refresh();
        return IsStored(data)
            ? $"Nav data saved: {data.navMeshData.walkableCellsList.Count} walkable cells in {FilePath}"
            : $"Nav data could not be saved to {FilePath} (see the log)";
    }

    /// <summary>Whether the file holds exactly the data: a write that failed leaves the old text.</summary>
    private bool IsStored(MapData data)
    {
        try
        {
            return File.Exists(FilePath) && File.ReadAllText(FilePath) == AuthoringJson.Serialize(data);
        }
        catch (IOException)
        {
            return false;
        }
    }
}
