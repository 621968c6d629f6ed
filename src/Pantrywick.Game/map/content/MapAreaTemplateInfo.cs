using System.Text.Json.Serialization;
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>A restaurant area template's content: the building, its decor objects, its camera target and its cloud cover.</summary>
public class MapAreaTemplateInfo
{
    public string name = string.Empty;
    public List<MapSpriteInfo> building = new();
    public List<MapRenderObjectInfo> areaMapRenderObjects = new();
    public float viewTargetI;
    public float viewTargetJ;
    public float restaurantBuildingViewZoomLevel = 5.4f;
    public List<MapSpriteInfo> cloud = new();

    private Template? _template;

    [JsonIgnore]
    public Template Template => _template ??= new Template(string.IsNullOrEmpty(name) ? "MapArea" : name, () => MapTemplates.BuildMapArea(this));
}
