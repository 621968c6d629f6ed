namespace QuarnProj;

/// <summary>
/// An upgrade at most at a state: a running delivery counts by its target state (so a delivery towards a
/// higher state fails even while the stored state still passes), else the stored state.
/// </summary>
public class IsUpgradeDoneTutorialCondition : BaseTutorialCondition
{
    public string targetUpgradeID = string.Empty;
    public int targetUpgradeState;

    public override bool IsConditionPassed()
    {
        var record = RestaurantManager.Instance?.upgradeStateData;
        if (record == null)
        {
            return false;
        }

        var delivery = record.timeUpgrades.Find(t => t.upgradeId == targetUpgradeID);
        if (delivery != null)
        {
            return delivery.targetUpgradeIndex <= targetUpgradeState;
        }

        var state = record.upgradeStateInfos.Find(s => s.upgradableId == targetUpgradeID);
        return state != null && state.upgradableState <= targetUpgradeState;
    }
}
