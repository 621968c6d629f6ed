using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>The daily task manager as the start scene configures it, on the keep-alive managers object.</summary>
public static class DailyTaskManagerBuilder
{
    public const int TasksPerDay = 3;
    public const int PlannedDays = 7;

    public static DailyTaskManager Build(SceneObject managers)
    {
        var manager = ManagerObjects.Add<DailyTaskManager>(managers, "DailyTaskManager");
        manager.dailyTaskData = DailyTaskDataHolder.CreateShipped();
        manager.dailyTaskAllDayData = DailyTaskAllDayData.Load(DailyTaskAllDayData.DefaultPath);
        manager.currentTaskCount = TasksPerDay;
        manager.totalDays = PlannedDays;
        return manager;
    }
}
