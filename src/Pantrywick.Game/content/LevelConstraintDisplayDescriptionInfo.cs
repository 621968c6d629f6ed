/*
 * Pairs an event constraint with the translation key LevelGoalUIDisplayData finds for it.
 */
namespace QuarnProj;

public class LevelConstraintDisplayDescriptionInfo
{
    public EventBasedConstraintType levelConstraint;
    public string levelGoalDescription = string.Empty;
}
