/*
 * Pairs a goal type with the translation key LevelGoalUIDisplayData finds for it.
 */
namespace QuarnProj;

public class LevelGoalDisplayDescriptionInfo
{
    public LevelGoalType levelGoalType;
    public string levelGoalDescription = string.Empty;
}
