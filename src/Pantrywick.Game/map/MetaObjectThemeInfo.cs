namespace QuarnProj;

/// <summary>The theme a decor object shows and the themes unlocked for it by ads.</summary>
public class MetaObjectThemeInfo
{
    public string metaObjectID = string.Empty;
    public DynamicRenderObjectState dynamicRenderObjectState;
    public List<DynamicRenderObjectState> watchedAdStates = new();

    public MetaObjectThemeInfo()
    {
    }

    public MetaObjectThemeInfo(MetaObjectThemeInfo other)
    {
        metaObjectID = other.metaObjectID;
        dynamicRenderObjectState = other.dynamicRenderObjectState;
        watchedAdStates = new List<DynamicRenderObjectState>(other.watchedAdStates);
    }

    public bool IsAdWatchedState(DynamicRenderObjectState state) => watchedAdStates.Contains(state);
}
