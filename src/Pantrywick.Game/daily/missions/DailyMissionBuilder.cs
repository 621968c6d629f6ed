using Pantrywick.Engine.Core;
using QuarnProj;

namespace Brask.DailyMission;

/// <summary>
/// Builds the daily missions' manager object as the start scene holds it: the manager with its
/// configuration, the remote-record parser and the task-engine adapter with its table.
/// </summary>
public static class DailyMissionBuilder
{
    /// <summary>The mission kinds the weekday missions count (their <c>dailyMissionType</c> texts).</summary>
    public const string ClearLevel = "Clear_Level";
    public const string EarnCoins = "Earn_Coins";
    public const string EarnStars = "Earn_Stars";
    public const string CollectGems = "Collect_Gems";
    public const string ServeDishes = "Serve_Dishes";
    public const string ServeCustomers = "Serve_Customers";

    public static DailyMissionManager Build(SceneObject managers, DailyMissionSO? configuration = null)
    {
        var missionObject = ManagerObjects.Add(managers, "DailyMissionManager");
        var manager = missionObject.AddComponent<DailyMissionManager>();
        manager.dailyMissionSO = configuration ?? DailyMissionSO.Load();
        var parser = missionObject.AddComponent<DailyMissionRCParser>();
        parser._dailyMissionSo = manager.dailyMissionSO;
        manager.dailyMissionRCParser = parser;
        missionObject.AddComponent<DailyMissionProgressAdder>().taskEngineToDailyTasks = ProgressTable();
        return manager;
    }

    /// <summary>
    /// The producers' ids (the level loop's <c>GameManager</c> and <c>CustomerManager</c> fields) to the kinds:
    /// each id counts for the kind of the same name.
    /// </summary>
    public static List<TaskEngineToDailyMission> ProgressTable() => new()
    {
        new(ClearLevel, ClearLevel),
        new(EarnCoins, EarnCoins),
        new(EarnStars, EarnStars),
        new(CollectGems, CollectGems),
        new(ServeDishes, ServeDishes),
        new(ServeCustomers, ServeCustomers),
    };
}
