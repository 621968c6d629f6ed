using Brask.DailyTask;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using QuarnProj;

namespace Brask.DailyMission;

/// <summary>
/// Listens to the task engine while enabled and forwards the reports its table maps to a mission kind to the
/// mission manager, which counts only today's kind. The table is read at the start step, so a report between
/// the first enable and the start is dropped.
/// </summary>
public sealed class DailyMissionProgressAdder : Behaviour
{
    public List<TaskEngineToDailyMission> taskEngineToDailyTasks = new();

    public Dictionary<TaskEngineId, TaskId> taskIdsDict = new();

    protected override void OnEnable() => TaskEngine.AddAction(AddProgress);

    protected override void OnDisable() => TaskEngine.RemoveAction(AddProgress);

    protected override void Start()
    {
        foreach (var row in taskEngineToDailyTasks)
        {
            // An id listed twice keeps its first kind: the table is authored, so the repeat is reported, not fatal.
            if (!taskIdsDict.TryAdd(row.taskEngineId, row.taskId))
            {
                Log.Warning($"Daily missions: task-engine id \"{row.taskEngineId.id}\" is listed twice in the progress table; \"{taskIdsDict[row.taskEngineId].id}\" is kept and \"{row.taskId.id}\" ignored");
            }
        }
    }

    protected override void OnDestroy() => taskIdsDict.Clear();

    public void AddProgress(TaskEngineId taskEngineId, int quantity)
    {
        if (taskIdsDict.TryGetValue(taskEngineId, out var taskId))
        {
            DailyMissionManager.Instance?.AddProgress(taskId, quantity);
        }
    }
}
