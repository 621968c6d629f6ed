namespace QuarnProj;

/// <summary>The free booster card's ad pays only while the upgrade shop, where the card sits, is open.</summary>
public sealed class UpgradeViewBoosterAdShowConditionObject : BaseConditionObject
{
    public override bool IsConditionPassed() => UpgradeShop.IsOpen;
}
