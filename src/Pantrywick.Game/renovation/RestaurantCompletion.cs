namespace QuarnProj;

/// <summary>The restaurant-completed test both completion conditions share.</summary>
public static class RestaurantCompletion
{
    /// <summary>The restaurant's progress record says its levels are all played, and its task list is all completed.</summary>
    public static bool IsCompleted(int worldID, int restaurantID)
    {
        var player = DataManager.Instance?.playerData;
        var progress = player?.restaurantProgressDatas.Find(p => p.currentLevel.worldId == worldID && p.currentLevel.restaurantId == restaurantID);
        var list = player?.GetActiveTaskListData(worldID, restaurantID);
        return progress != null && list != null && progress.IsRestaurantCompleted() && list.AreAllTaskCompleted();
    }
}
