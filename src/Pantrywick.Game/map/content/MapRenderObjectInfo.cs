namespace QuarnProj;

/// <summary>One decor object of an area template: its id, its behaviour kind, its default theme and the picture it shows.</summary>
public class MapRenderObjectInfo : MapSpriteInfo
{
    public string mapRenderObjectID = string.Empty;
    public RenderBehaviourType renderBehaviourType = RenderBehaviourType.STATIC;
    public DynamicRenderObjectState defaultDynamicRenderObjectState = DynamicRenderObjectState.THEME_1;

    /// <summary>The object's themed pictures by state name ("THEME_1"; the art set's "-new" files), kept for the theme behaviours.</summary>
    public Dictionary<string, string> themeArts = new(StringComparer.Ordinal);
}
