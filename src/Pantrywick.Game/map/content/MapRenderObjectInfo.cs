namespace QuarnProj;

/// <summary>
/// One decor object of an area template: its id, its behaviour kind, the task states it is built for and its
/// looks. A static object shows <see cref="MapSpriteInfo.art"/>; a themed one its <see cref="themeArts"/> rows
/// (state name to art, in state order), every look at the object's grid place.
/// </summary>
public class MapRenderObjectInfo : MapSpriteInfo
{
    public string mapRenderObjectID = string.Empty;
    public RenderBehaviourType renderBehaviourType = RenderBehaviourType.STATIC;
    public DynamicRenderObjectState defaultDynamicRenderObjectState = DynamicRenderObjectState.THEME_1;
    public List<TaskStatusConditionInfo> taskStatusConditionInfos = new();
    public Dictionary<string, string> themeArts = new(StringComparer.Ordinal);

    /// <summary>Themes bought or unlocked by an ad, by state name.</summary>
    public List<string> paidThemes = new();

    /// <summary>A dependent themed object: whose saved theme it shows, and the object it hands its theme steps to.</summary>
    public string targetMapRenderObjectID = string.Empty;
    public string dependentMapRenderObjectID = string.Empty;
}
