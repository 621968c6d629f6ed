namespace QuarnProj;

/// <summary>A deal's ad pays only while the upgrade shop is open on the map with its daily-deals tab showing.</summary>
public sealed class DailyDealAdShowConditionObject : BaseConditionObject
{
    public override bool IsConditionPassed()
    {
        var shop = StoreMap.Current?.UpgradeShopPanel;
        return AdShowCondition.IsOpen(shop) && AdShowCondition.IsOpen(shop!.dailyDealsView);
    }
}
