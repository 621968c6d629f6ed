using System.Text.Json.Serialization;
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>A template that is only pictures: the scenery around a restaurant.</summary>
public class SpriteGroupTemplateInfo
{
    public string name = string.Empty;
    public IsoGroundInfo? ground;
    public List<MapSpriteInfo> sprites = new();

    private Template? _template;

    [JsonIgnore]
    public Template Template => _template ??= new Template(string.IsNullOrEmpty(name) ? "Surroundings" : name, () => MapTemplates.BuildSpriteGroup(this));
}
