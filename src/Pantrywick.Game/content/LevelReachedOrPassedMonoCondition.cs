namespace QuarnProj;

/// <summary>The player's reached game-wide level is at least <see cref="globalLevelNumber"/>.</summary>
public sealed class LevelReachedOrPassedMonoCondition : BaseConditionMono
{
    public int globalLevelNumber;

    public override bool IsConditionPassed() => Utility.IsLevelReachedOrPassed(globalLevelNumber);
}
