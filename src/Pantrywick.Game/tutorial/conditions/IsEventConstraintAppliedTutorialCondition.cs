namespace QuarnProj;

/// <summary>Whether the level being played carries (or does not carry) one event rule such as "burn no food".</summary>
public class IsEventConstraintAppliedTutorialCondition : BaseTutorialCondition
{
    public EventBasedConstraintType eventBasedConstraintType;
    public bool shouldConstraintApply;

    public override bool IsConditionPassed()
    {
        var constraints = LevelManager.Instance?.levelConstraintHandler?.GetCurrentLevelEventBasedConstraints();
        var applied = constraints != null && constraints.Contains(eventBasedConstraintType);
        return applied == shouldConstraintApply;
    }
}
