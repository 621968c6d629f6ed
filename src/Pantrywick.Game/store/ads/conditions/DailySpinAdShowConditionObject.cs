namespace QuarnProj;

/// <summary>The daily spin's ad pays only while the spin view is open on the map.</summary>
public sealed class DailySpinAdShowConditionObject : BaseConditionObject
{
    public override bool IsConditionPassed() => AdShowCondition.IsOpen(StoreMap.Current?.DailySpinPanel);
}
