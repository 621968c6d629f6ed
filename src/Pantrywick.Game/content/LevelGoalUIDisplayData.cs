namespace QuarnProj;

/// <summary>Texts shown for goal and constraint types by the goal views.</summary>
public class LevelGoalUIDisplayData
{
    public List<LevelGoalDisplayDescriptionInfo> levelGoalDisplayDescriptionInfos = new();
    public List<LevelConstraintDisplayDescriptionInfo> levelConstraintDisplayDescriptionInfos = new();
}
