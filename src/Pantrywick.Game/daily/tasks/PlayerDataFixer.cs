using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;

namespace QuarnProj;

/// <summary>Start-up repair of the daily-task record: one that never rolled a chest starts over as a new record.</summary>
public sealed class PlayerDataFixer : Behaviour, ManagerInitBehaviour
{
    public void OnInitManager() => CheckDailyTaskPlayerData();

    public static void CheckDailyTaskPlayerData()
    {
        if (DailyTaskManager.Record is not { } record || record.chestReward.Count > 0)
        {
            return;
        }

        Log.Info("Daily task data Reset");
        record.SetInitPlayerData();
        record.resetTasks.Clear();
        record.currentTask.Clear();
        record.completedTask.Clear();
    }
}
