namespace QuarnProj;

/// <summary>A rewarded ad of the upgrade view is shown only while the upgrade shop is open.</summary>
public sealed class UpgradeViewAdShowConditionObject : BaseConditionObject
{
    public override bool IsConditionPassed() => UpgradeShop.IsOpen;
}
