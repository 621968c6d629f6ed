namespace QuarnProj;

/// <summary>The player's current progress level is the target level or later (reached counts).</summary>
public sealed class IsLevelPassedCondition : BaseConditionSO
{
    public Level targetLevel = new();

    public override bool IsConditionPassed() => Utility.IsLevelReachedOrPassed(targetLevel);
}
