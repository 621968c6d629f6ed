using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>One goal's progress in the level being played.</summary>
public class LevelGoalStatistics
{
    public LevelGoalTypeInfo levelGoalTypeInfo;

    /// <summary>The HUD counter of this goal; it sets itself here when bound.</summary>
    public LevelGoalGameplayView? levelGoalGameplayView;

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
        if (count > 0 && levelGoalGameplayView.IsAlive())
        {
            levelGoalGameplayView!.OnStatisticsChange();
        }
    }

    public bool IsGoalSuccess() => (long)currentCount + gameoverCalculationAddedCount >= levelGoalTypeInfo.goalTarget;

    public void OnAddGameOverCalculationCount(int count) =>
        gameoverCalculationAddedCount = SaturatingMath.Add(gameoverCalculationAddedCount, count);

    public void OnResetGameOverCalculcationCount() => gameoverCalculationAddedCount = 0;
}
