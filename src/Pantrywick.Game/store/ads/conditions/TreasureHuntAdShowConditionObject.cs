namespace QuarnProj;

/// <summary>A treasure hunt card's ad pays only while the treasure hunt popup is open on the map.</summary>
public sealed class TreasureHuntAdShowConditionObject : BaseConditionObject
{
    public override bool IsConditionPassed() => AdShowCondition.IsOpen(StoreMap.Current?.TreasureHuntPanel);
}
