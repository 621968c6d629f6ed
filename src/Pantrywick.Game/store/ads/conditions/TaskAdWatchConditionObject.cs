namespace QuarnProj;

/// <summary>A daily task card's ad pays only while the daily task view is open on the map.</summary>
public sealed class TaskAdWatchConditionObject : BaseConditionObject
{
    public override bool IsConditionPassed() => AdShowCondition.IsOpen(StoreMap.Current?.DailyTaskPanel);
}
