namespace QuarnProj;

/// <summary>The decor state of one map area, keyed by the area's content id.</summary>
public class MetaAreaData
{
    public string metaAreaID = string.Empty;
    public List<MetaObjectThemeInfo> metaObjectThemeInfos = new();

    public MetaAreaData()
    {
    }

    /// <summary>Deep copy: the player's record never shares rows with content.</summary>
    public MetaAreaData(MetaAreaData other)
    {
        metaAreaID = other.metaAreaID;
        metaObjectThemeInfos = other.metaObjectThemeInfos.Select(i => new MetaObjectThemeInfo(i)).ToList();
    }
}
