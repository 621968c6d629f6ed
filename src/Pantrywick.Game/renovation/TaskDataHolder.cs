using System.Text.Json.Serialization;

namespace QuarnProj;

/// <summary>
/// The renovation task list of one restaurant area (content key "W{0}R{1}MetaTaskData", also the area content's
/// <c>areaTaskData</c>). <see cref="tasks"/> are the top-level tasks in list order; a multi task's steps are not
/// among them. Read and written by <see cref="TaskDataHolderJsonConverter"/>: tasks by kind, dependencies by id.
/// </summary>
[JsonConverter(typeof(TaskDataHolderJsonConverter))]
public class TaskDataHolder
{
    /// <summary>The list's identity: its signature text is the area key "W{0}R{1}MetaData".</summary>
    public Signature taskListRestaurantId = new();

    public List<Task> tasks = new();

    /// <summary>
    /// Ids that earlier versions of this list had and this one no longer has: a saved list naming one is an older
    /// list and is rebuilt; a saved id that is neither here nor in <see cref="tasks"/> is damage.
    /// </summary>
    public List<string> retiredTaskIds = new();

    /// <summary>The first top-level task with that id, or none (steps are not looked at).</summary>
    public Task? GetTask(string taskID) => tasks.Find(t => t.taskID == taskID);

    public List<Task> GetAllTasks() => tasks;

    /// <summary>Every task and step in saved-list order: each task, a multi task followed by its steps.</summary>
    public IEnumerable<Task> GetTasksInListOrder()
    {
        foreach (var task in tasks)
        {
            yield return task;
            if (task is MultiTask multi)
            {
                foreach (var step in multi.multiTasks)
                {
                    yield return step;
                }
            }
        }
    }

    /// <summary>The saved-list ids a fresh list of this holder has, in order.</summary>
    public List<string> GetListTaskIds() => GetTasksInListOrder().Select(t => t.taskID).ToList();

    /// <summary>The first task or step with that id, or none.</summary>
    public Task? FindTaskOrStep(string taskID) => GetTasksInListOrder().FirstOrDefault(t => t.taskID == taskID);

    /// <summary>The first restaurant completion task of the list, or none.</summary>
    public RestaurantCompletionTask? GetRestaurantCompletionTask() =>
        tasks.Find(t => t.taskType == TaskType.RESTAURANT_COMPLETION) as RestaurantCompletionTask;
}
