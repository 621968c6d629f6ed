using System.Text.Json.Serialization;
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>A world's camera bounds on the grid: the part the camera must show and the part it may show.</summary>
public class MapControllerInfo
{
    public float requiredMinI;
    public float requiredMinJ;
    public float requiredMaxI;
    public float requiredMaxJ;
    public float maxMinI;
    public float maxMinJ;
    public float maxMaxI;
    public float maxMaxJ;

    private Template? _template;

    [JsonIgnore]
    public Template Template => _template ??= new Template("MapController", () => MapTemplates.BuildMapController(this));
}
