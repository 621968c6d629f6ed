/*
 * Maps goal types and event constraints to translation keys through two separate lists.
 * CreateDefault fills both, and the two getters scan them in order, so the first row of a type
 * wins. A new instance starts with empty lists and answers every look-up with an empty string
 * until rows are added.
 */
namespace QuarnProj;

/// <summary>Texts shown for goal and constraint types by the goal views.</summary>
public class LevelGoalUIDisplayData
{
    public List<LevelGoalDisplayDescriptionInfo> levelGoalDisplayDescriptionInfos = new();
    public List<LevelConstraintDisplayDescriptionInfo> levelConstraintDisplayDescriptionInfos = new();

    /// <summary>The shipped descriptions: one translation key per goal and event constraint type.</summary>
    public static LevelGoalUIDisplayData CreateDefault() => new()
    {
        levelGoalDisplayDescriptionInfos =
        {
            new() { levelGoalType = LevelGoalType.COINS, levelGoalDescription = "GoalDescription_Coins" },
            new() { levelGoalType = LevelGoalType.DISHES, levelGoalDescription = "GoalDescription_Dishes" },
            new() { levelGoalType = LevelGoalType.LIKES, levelGoalDescription = "GoalDescription_Likes" },
        },
        levelConstraintDisplayDescriptionInfos =
        {
            new() { levelConstraint = EventBasedConstraintType.NO_FOOD_BURN, levelGoalDescription = "ConstraintDescription_NoFoodBurn" },
            new() { levelConstraint = EventBasedConstraintType.NO_ANGRY_CUSTOMER, levelGoalDescription = "ConstraintDescription_NoAngryCustomer" },
            new() { levelConstraint = EventBasedConstraintType.NO_DUSTBIN, levelGoalDescription = "ConstraintDescription_NoDustbin" },
            new() { levelConstraint = EventBasedConstraintType.NO_CLIENT_LOSS, levelGoalDescription = "ConstraintDescription_NoClientLoss" },
        },
    };

    /// <summary>
    /// NONE has no row in the default set, so it gives an empty string, as does any type added to
    /// the enum without a row here.
    /// </summary>
    public string GetGoalDescription(LevelGoalType type) =>
        levelGoalDisplayDescriptionInfos.Find(d => d.levelGoalType == type)?.levelGoalDescription ?? string.Empty;

    /// <summary>
    /// The key sits in levelGoalDescription here too, though the row describes a constraint:
    /// NO_DUSTBIN gives "ConstraintDescription_NoDustbin".
    /// </summary>
    public string GetConstraintDescription(EventBasedConstraintType type) =>
        levelConstraintDisplayDescriptionInfos.Find(d => d.levelConstraint == type)?.levelGoalDescription ?? string.Empty;
}
