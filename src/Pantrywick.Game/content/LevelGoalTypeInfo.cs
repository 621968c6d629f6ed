/*
 * Pairs a goal type with the amount to reach; both are plain values, so a copy shares nothing.
 */
namespace QuarnProj;

public class LevelGoalTypeInfo
{
    public LevelGoalType levelGoalType;
    public int goalTarget;

    public LevelGoalTypeInfo()
    {
    }

    public LevelGoalTypeInfo(LevelGoalTypeInfo other)
    {
        levelGoalType = other.levelGoalType;
        goalTarget = other.goalTarget;
    }
}
