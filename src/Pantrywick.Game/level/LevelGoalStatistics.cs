namespace QuarnProj;

/// <summary>One goal's progress in the level being played.</summary>
public class LevelGoalStatistics
{
    public LevelGoalTypeInfo levelGoalTypeInfo;

    /// <summary>The HUD widget of this goal; it sets itself here when bound. The goal strip comes with the HUD.</summary>
    public object? levelGoalGameplayView;

    /// <summary>Progress collected during play.</summary>
    public int currentCount;

    /// <summary>Progress earned but not yet collected, added at the final check.</summary>
    public int gameoverCalculationAddedCount;

    public LevelGoalStatistics(LevelGoalTypeInfo levelGoalTypeInfo)
    {
        this.levelGoalTypeInfo = levelGoalTypeInfo;
    }

    public void OnCountAdd(int count, LevelGoalType levelGoalType)
    {
        if (levelGoalType != levelGoalTypeInfo.levelGoalType)
        {
            return;
        }

        currentCount = SaturatingMath.Add(currentCount, count);
    }

    public bool IsGoalSuccess() => (long)currentCount + gameoverCalculationAddedCount >= levelGoalTypeInfo.goalTarget;

    public void OnAddGameOverCalculationCount(int count) =>
        gameoverCalculationAddedCount = SaturatingMath.Add(gameoverCalculationAddedCount, count);

    public void OnResetGameOverCalculcationCount() => gameoverCalculationAddedCount = 0;
}
