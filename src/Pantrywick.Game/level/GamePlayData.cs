namespace QuarnProj;

/// <summary>The result record of one level play; a new one is made at every game start.</summary>
public class GamePlayData
{
    public int levelCoins;
    public bool isWin;
    public ConstraintType violatedConstraint = ConstraintType.NONE;
    public EventBasedConstraintType violatedEventBasedConstraint = EventBasedConstraintType.NONE;
    public System.Numerics.Vector3? violatedEventBasedConstraintPositionTransform;
    public List<LevelGoalTypeInfo> failedLevelGoalStatistics = new();
    public List<LevelRewardInfo> levelRewards = new();
    public int noDustbinCount;
    public int noFoodBurnCount;
    public int losingCustomerCount;
}
