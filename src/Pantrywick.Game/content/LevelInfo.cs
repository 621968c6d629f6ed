namespace QuarnProj;

/// <summary>One level's content. Read-only at play time.</summary>
public class LevelInfo
{
    public Level level = new();
    public LevelType levelType;
    public LevelConstraintInfo levelConstraintInfo = new();
    public LevelGoalInfo levelGoalInfo = new();
    public CustomerLevelInfo customerLevelInfo = new();
    public List<LevelRewardInfo> levelRewardInfos = new();

    /// <summary>Localisation key of the pre-level popup's note on what this level brings new; empty when nothing.</summary>
    public string introText = string.Empty;
}
