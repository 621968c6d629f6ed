using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>A gift box's rewarded ad pays out only while its chest view is still open on the map.</summary>
public sealed class DailyMissionAdShowConditionObject : BaseConditionObject
{
    public override bool IsConditionPassed() =>
        DailyMap.Current?.MissionChest is { } chest && chest.IsAlive() && chest.SceneObject.ActiveInHierarchy;
}
