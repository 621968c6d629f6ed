namespace QuarnProj;

/// <summary>A decor object's identity within its area: the key of its saved theme.</summary>
public class MapRenderObjectData
{
    public string mapRenderObjectID = string.Empty;
}
