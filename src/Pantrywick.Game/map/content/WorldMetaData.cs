namespace QuarnProj;

/// <summary>A world's map content (key "World{0}MetaData"): the world template, its camera bounds and its name.</summary>
public class WorldMetaData
{
    public WorldAreaTemplateInfo isomatricWorldAreaPrefab = new();
    public MapControllerInfo mapController = new();
    public string worldName = string.Empty;
}
