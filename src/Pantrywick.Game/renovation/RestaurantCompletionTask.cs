using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>
/// The last task of a restaurant's list: free, shown once few tasks remain, completable when it is the last one
/// left and the restaurant's levels are all played; completing it completes the restaurant.
/// </summary>
public class RestaurantCompletionTask : Task
{
    public int targetRestaurantIndex;
    public int targetRestaurantWorld = 1;
    public int unlockTaskAtNumberOfTasksRemaining = 3;

    public RestaurantCompletionTask()
    {
        taskType = TaskType.RESTAURANT_COMPLETION;
    }

    /// <summary>PENDING or LOCKED entries of the target list, this task included while open; −1 without a list.</summary>
    private int Remaining => Player?.GetRemainingTaskCount(targetRestaurantIndex, targetRestaurantWorld) ?? -1;

    public override int GetRequiredStarsToComplete() => 0;

    public override bool CanShowTask() => Remaining >= 1 && Remaining <= unlockTaskAtNumberOfTasksRemaining + 1;

    public override bool CanShowTask(CompletedTaskListData list)
    {
        var remaining = list.currentTasks.Count(t => t.taskState is TaskState.PENDING or TaskState.LOCKED);
        return remaining >= 1 && remaining <= unlockTaskAtNumberOfTasksRemaining + 1;
    }

    public bool IsRestaurantCompleted() =>
        Player?.GetRestaurantData(targetRestaurantIndex, targetRestaurantWorld) is { } progress && progress.IsRestaurantCompleted();

    public override bool CanCompleteTask() => Remaining == 1 && IsRestaurantCompleted();

    /// <summary>
    /// While the next restaurant is open in the catalogue but its map content is not on the device, the row offers
    /// its download: tappable unless that download already runs. Otherwise as <see cref="CanCompleteTask"/>.
    /// </summary>
    public override bool IsTaskInteractable()
    {
        var next = GameInfoManager.Instance?.GetNextRestaurantInfo(targetRestaurantWorld, targetRestaurantIndex);
        if (next != null && !GameInfoManager.IsComingSoon(next) &&
            TaskManager.Map is { } map && !map.IsRestaurantDataAvailable(targetRestaurantWorld, targetRestaurantIndex + 1))
        {
            return DownloadManager.Instance?.IsBundleDownloadingOn(targetRestaurantIndex + 1, targetRestaurantWorld) != true;
        }

        return CanCompleteTask();
    }

    /// <summary>Counts the completion and marks the entry; no stars move and no event is raised.</summary>
    public override TaskBooking? OnCompleteTask()
    {
        BookCompletion(this, 0);
        return new TaskBooking(this, true);
    }

    public override void OnPlayTaskClip() => TaskManager.Instance?.OnRestaurantComplete();

    public Sprite? GetNextRestaurantSprite() =>
        GameInfoManager.Instance?.GetNextRestaurantInfo(targetRestaurantWorld, targetRestaurantIndex)?.restaurantImage;
}
