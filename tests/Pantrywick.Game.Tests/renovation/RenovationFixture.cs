/*
 * Builds small task lists from JSON text and places them in a started save, so task rules can be
 * tested without the map. Plain, Group, Multi and Completion write fragments, Holder wraps and
 * parses them, StartList makes the result the save's current list, and Manager fills a task
 * manager from that list. StartList therefore has to run before Manager or StateOf. The static
 * helpers work on the save started by the Scope, so a fixture must be alive while they are used.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Serialization;
using Pantrywick.Game.Tests.Data;
using QuarnProj;
using Task = QuarnProj.Task;

namespace Pantrywick.Game.Tests.Renovation;

/// <summary>A started save with a task list built from list text, and a task manager over it without a map.</summary>
public sealed class RenovationFixture : IDisposable
{
    public readonly SaveTestScope Scope = new();

    public RenovationFixture()
    {
        Scope.StartRun();
    }

    /// <summary>
    /// Reads through to the scope on each use, so no reference is held here across a later
    /// StartRun.
    /// </summary>
    public static PlayerData Player => SaveTestScope.Player;

    /// <summary>A list as content writes it: <paramref name="tasks"/> are task objects (JSON text).</summary>
    public static TaskDataHolder Holder(params string[] tasks) =>
        Json.Deserialize<TaskDataHolder>($$$"""{"taskListRestaurantId":{"baseSignature":{"signature":"W1R1MetaData"}},"tasks":[{{{string.Join(",", tasks)}}}]}""")
        ?? throw new InvalidOperationException("the list did not parse");

    /// <summary>
    /// The deps text goes in raw: pass the result of Group, or several joined with commas. An empty
    /// string leaves the task without dependency groups.
    /// </summary>
    public static string Plain(string id, int price = 0, int batch = 0, int threshold = 0, string deps = "") =>
        $$$"""{"taskID":"{{{id}}}","requiredStarsToComplete":{{{price}}},"taskBatchNumber":{{{batch}}},"unlockAtNumberOfTaskPointsSpent":{{{threshold}}},"tasksDependency":{"taskDependencyInfos":[{{{deps}}}]}}""";

    /// <summary>
    /// The condition is a plain number so a test can also write one the game does not define, such
    /// as 7. Group(0, "a") gives {"tasks":["a"],"taskDependencyCondition":0}, where 0 asks for all
    /// of the tasks and 1 for any.
    /// </summary>
    public static string Group(int condition, params string[] ids) =>
        "{\"tasks\":[" + string.Join(",", ids.Select(i => $"\"{i}\"")) + "],\"taskDependencyCondition\":" + condition + "}";

    public static string Multi(string id, int batch, params string[] steps) =>
        $$$"""{"taskID":"{{{id}}}","taskType":1,"taskBatchNumber":{{{batch}}},"multiTasks":[{{{string.Join(",", steps)}}}]}""";

    public static string Completion(string id, int unlock = 3) =>
        $$$"""{"taskID":"{{{id}}}","taskType":2,"taskBatchNumber":9,"targetRestaurantIndex":1,"targetRestaurantWorld":1,"unlockTaskAtNumberOfTasksRemaining":{{{unlock}}}}""";

    /// <summary>Appends and initialises the current list of world 1 restaurant 1 from <paramref name="holder"/>.</summary>
    public static CompletedTaskListData StartList(TaskDataHolder holder)
    {
        // The save and the caller hold the same object, so a test can change an entry through the
        // returned list and the game code sees it.
        var list = new CompletedTaskListData();
        Player.activeTasksData.completedTasksData.Add(list);
        list.Init(holder, new Level(1, 1, 1));
        return list;
    }

    public static TaskManager Manager(TaskDataHolder holder)
    {
        var manager = new SceneObject("TaskManager").AddComponent<TaskManager>();
        manager.taskDataHolder = holder;
        foreach (var entry in Player.activeTasksData.GetCurrentActiveTasksListData().currentTasks)
        {
            // Pending entries alone become active, and an id for which GetTask gives null is
            // passed over.
            if (entry.taskState == TaskState.PENDING && holder.GetTask(entry.taskId) is { } task)
            {
                manager.currentActiveTasks.Add(task);
            }
        }

        manager.SortCurrentActiveTasks();
        return manager;
    }

    public static Task Find(TaskDataHolder holder, string id) => holder.FindTaskOrStep(id)!;

    public static TaskState StateOf(string id) => Player.activeTasksData.GetCurrentActiveTasksListData().GetTaskStateOf(id);

    public void Dispose() => Scope.Dispose();
}
