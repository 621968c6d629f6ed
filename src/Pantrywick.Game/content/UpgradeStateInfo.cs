namespace QuarnProj;

/// <summary>The state reached by one upgradable component.</summary>
public class UpgradeStateInfo
{
    public bool isUpgradeUnlocked;
    public bool isNewlyUpgraded;
    public string upgradableId = string.Empty;
    public int upgradableState;
}
