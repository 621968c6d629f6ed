/*
 * Passes once the player's progress record for the configured world and restaurant reports
 * completion; missing player data or no matching record fails.
 */
namespace QuarnProj;

public class RestaurantCompletedTutorialCondition : BaseTutorialCondition
{
    public int worldIDToCheck = 1;
    public int restaurantIdToCheck;

    public override bool IsConditionPassed() =>
        DataManager.Instance?.playerData?.restaurantProgressDatas
            .Find(p => p.currentLevel.worldId == worldIDToCheck && p.currentLevel.restaurantId == restaurantIdToCheck) is { } progress &&
        progress.IsRestaurantCompleted();
}
