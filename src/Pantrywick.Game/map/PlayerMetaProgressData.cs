namespace QuarnProj;

/// <summary>Decor state of the map areas the player has had.</summary>
public class PlayerMetaProgressData
{
    public List<MetaAreaData> metaAreaDatas = new();
}
