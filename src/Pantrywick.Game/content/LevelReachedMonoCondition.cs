namespace QuarnProj;

/// <summary>The player's reached game-wide level is at least the level's game-wide number.</summary>
public sealed class LevelReachedMonoCondition : BaseConditionMono
{
    public Level level = new();

    public override bool IsConditionPassed() => Utility.IsLevelReachedOrPassed(Utility.GetGlobalLevelNumber(level));
}
