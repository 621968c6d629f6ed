namespace QuarnProj;

/// <summary>Passes while the level's goal-not-reached popup is open: its rewarded ad pays out only then.</summary>
public sealed class GoalNotReachedShowConditionObject : BaseConditionObject
{
    public override bool IsConditionPassed() => GameplayUIManager.Instance?.panelGoalNotReachedView is { ActiveInHierarchy: true };
}
