namespace QuarnProj;

/// <summary>A world whose map content is fetched in the background once its condition holds.</summary>
public class MetaWorldDownloadCheck
{
    public int worldId;
    public BaseConditionMono? conditionForDownload;
}
