namespace QuarnProj;

/// <summary>
/// Whether the cloud copy and the device disagree enough that the player must choose which progress to keep.
/// The device may be ahead of the cloud by the upload period (its uploads come every so many wins); anything
/// else that differs asks.
/// </summary>
public static class ProgressConflict
{
    public static bool Check(PlayerData device, int cloudDataVersion, IReadOnlyList<CloudRestaurantState> cloud, int updateDataAfterNumberOfLevels)
    {
        var cloudCompletions = cloud.Count(r => IsCompletedList(r.tasks));
        if (device.dataVersion < cloudDataVersion)
        {
            return true;
        }

        var deviceLists = device.activeTasksData?.completedTasksData ?? new List<CompletedTaskListData>();
        if (deviceLists.Count(IsCompletedList) != cloudCompletions)
        {
            return true;
        }

        // The restaurant being renovated; a player who has not reached the map yet has no task list, and is
        // compared at its last progress entry, so a fresh device cannot pass for one in step with the cloud.
        var current = device.GetLastUncompletedTaskRestaurantData();
        var world = current?.taskListWorldId ?? device.GetLastProgressData()?.currentLevel.worldId ?? 0;
        var restaurant = current?.taskListRestaurantId ?? device.GetLastProgressData()?.currentLevel.restaurantId ?? 0;
        var deviceProgress = device.restaurantProgressDatas.Find(p => p.currentLevel.worldId == world && p.currentLevel.restaurantId == restaurant);
        var cloudRecord = cloud.FirstOrDefault(r => r.worldId == world && r.restaurantId == restaurant);
        if (deviceProgress == null || cloudRecord.progress == null)
        {
            return false;
        }

        var deviceLevel = deviceProgress.currentLevel.levelNumber;
        var cloudLevel = cloudRecord.progress.currentLevel.levelNumber;
        return cloudLevel > deviceLevel || deviceLevel - cloudLevel > updateDataAfterNumberOfLevels;
    }

    private static bool IsCompletedList(CompletedTaskListData? list) =>
        list != null && list.totalCompletedTasks >= 1 && list.AreAllTaskCompleted();
}
