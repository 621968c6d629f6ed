using Brask.DailyTask;
using QuarnProj;

namespace Brask.DailyMission;

/// <summary>One row of the adapter's table: a task-engine id and the mission kind it counts for.</summary>
public class TaskEngineToDailyMission
{
    public TaskEngineId taskEngineId = new();
    public TaskId taskId = new();

    public TaskEngineToDailyMission()
    {
    }

    public TaskEngineToDailyMission(string taskEngineId, string taskId)
    {
        this.taskEngineId = new TaskEngineId(taskEngineId);
        this.taskId = new TaskId(taskId);
    }
}
