namespace QuarnProj;

/// <summary>The player's reached game-wide level is at least the game-wide number of the configured level.</summary>
public sealed class LevelReachedOrPassedMonoConditionWithSO : BaseConditionMono
{
    public LevelNumberData levelNumberData = new();

    public override bool IsConditionPassed() =>
        Utility.IsLevelReachedOrPassed(Utility.GetGlobalLevelNumber(levelNumberData.levelNumber));
}
