namespace QuarnProj;

/// <summary>A delivery ad of the upgrade view pays only while the map's upgrade shop is open.</summary>
public sealed class UpgradeViewAdShowConditionObject : BaseConditionObject
{
    public override bool IsConditionPassed() => AdShowCondition.IsOpen(StoreMap.Current?.UpgradeShopPanel);
}
