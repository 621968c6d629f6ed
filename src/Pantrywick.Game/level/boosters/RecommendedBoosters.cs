namespace QuarnProj;

/// <summary>One row of the recommendation table: a goal type's booster and a constraint type's booster.</summary>
public sealed class RecommendedBoosters
{
    public LevelGoalType levelGoalType;
    public BoosterType goalBoosterType;
    public EventBasedConstraintType constraintType;
    public BoosterType constraintBoosterType;
}
