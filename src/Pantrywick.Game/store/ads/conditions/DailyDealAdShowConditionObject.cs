namespace QuarnProj;

/// <summary>
/// A deal's ad pays only while the upgrade shop is open on the map. The deals tab is not built yet; once it
/// is, the condition also asks that the tab is the active one.
/// </summary>
public sealed class DailyDealAdShowConditionObject : BaseConditionObject
{
    public override bool IsConditionPassed() => AdShowCondition.IsOpen(MapSceneUIManager.Instance?.panelUpgradeShopView);
}
