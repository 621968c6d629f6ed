namespace QuarnProj;

/// <summary>The tap points of one upgrade state.</summary>
public sealed class ButtonMapUpgradeInfo
{
    public List<ButtonMapEventInfo> buttonMapEventInfos = new();
}
