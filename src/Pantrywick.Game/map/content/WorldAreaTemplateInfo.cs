using System.Text.Json.Serialization;
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>The world template's content: its ground, its fixed scenery, its ambient clouds and one cloud cover per restaurant's surroundings.</summary>
public class WorldAreaTemplateInfo
{
    public int worldID;
    public IsoGroundInfo ground = new();
    public List<MapSpriteInfo> props = new();

    /// <summary>Entry r−1 covers the surroundings of restaurant r until they are loaded.</summary>
    public List<List<MapSpriteInfo>> surroundingClouds = new();

    /// <summary>Clouds drifting over the sea around the island, a few of which twinkle at a time; none when absent.</summary>
    public List<MapSpriteInfo> ambientClouds = new();

    /// <summary>Walkers, cars and the heroine; none when absent.</summary>
    public WorldAmbienceInfo? ambience;

    private Template? _template;

    /// <summary>The ground and props alone, for scenes without the map's managers (its surroundings' clouds, walkers and download buttons).</summary>
    public WorldAreaTemplateInfo GroundAndProps() => new() { worldID = worldID, ground = ground, props = props };

    /// <summary>The factory that builds the world area from this content.</summary>
    [JsonIgnore]
    public Template Template => _template ??= new Template("World" + worldID + "Area", () => MapTemplates.BuildWorldArea(this));
}
