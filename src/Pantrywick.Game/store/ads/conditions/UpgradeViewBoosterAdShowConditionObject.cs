namespace QuarnProj;

/// <summary>A free booster card's ad pays only while the map's upgrade shop, which holds the cards, is open.</summary>
public sealed class UpgradeViewBoosterAdShowConditionObject : BaseConditionObject
{
    public override bool IsConditionPassed() => AdShowCondition.IsOpen(MapSceneUIManager.Instance?.panelUpgradeShopView);
}
