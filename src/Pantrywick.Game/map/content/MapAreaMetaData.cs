namespace QuarnProj;

/// <summary>A restaurant area's map content (key "W{0}R{1}MetaData"): its id, its template and its task list.</summary>
public class MapAreaMetaData
{
    public int worldId;
    public int restaurantId;
    public Signature mapAreaID = new();
    public MapAreaTemplateInfo mapAreaPrefab = new();
    public TaskDataHolder? areaTaskData;
    public MapAreaReferencesData mapAreaReferencesData = new();
}
