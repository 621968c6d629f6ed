/*
 * Looks up two records of one restaurant in the player's data, its level progress and its
 * completed-task list, and passes only when both exist and both report completion.
 */
namespace QuarnProj;

/// <summary>The restaurant's levels are all played and its renovation list is all done.</summary>
public class RestaurantTaskCompletionTutorialCondition : BaseTutorialCondition
{
    public int worldIDToCheck = 1;
    public int restaurantIdToCheck;

    public override bool IsConditionPassed()
    {
        var player = DataManager.Instance?.playerData;
        var progress = player?.restaurantProgressDatas
            .Find(p => p.currentLevel.worldId == worldIDToCheck && p.currentLevel.restaurantId == restaurantIdToCheck);
        var list = player?.activeTasksData.completedTasksData
            .Find(l => l.taskListWorldId == worldIDToCheck && l.taskListRestaurantId == restaurantIdToCheck);
        // A restaurant without a recorded task list fails, even with its levels all played.
        return progress != null && list != null && progress.IsRestaurantCompleted() && list.AreAllTaskCompleted();
    }
}
