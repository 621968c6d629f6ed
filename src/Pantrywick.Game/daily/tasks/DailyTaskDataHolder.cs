namespace QuarnProj;

/// <summary>
/// Every daily task kind the game ships; its order is the order of the swap pool. The kinds are added by
/// <see cref="AddShippedKinds"/>, which the kinds' own file implements beside them.
/// </summary>
public sealed partial class DailyTaskDataHolder
{
    public List<BaseDailyTask> dailyTasks = new();

    public List<BaseDailyTask> GetAllTasks() => dailyTasks;

    /// <summary>The kind with that id, first match; none for an id no kind has.</summary>
    public BaseDailyTask? Find(string taskID) => dailyTasks.Find(t => t.taskID == taskID);

    /// <summary>The holder as the game ships it, with every kind.</summary>
    public static DailyTaskDataHolder CreateShipped()
    {
        var holder = new DailyTaskDataHolder();
        AddShippedKinds(holder.dailyTasks);
        return holder;
    }

    static partial void AddShippedKinds(List<BaseDailyTask> kinds);
}
