using System.Globalization;
using System.Text;
using Pantrywick.Engine.Diagnostics;
using QuarnProj.LevelEditor;

namespace QuarnProj.StoryEditor;

/// <summary>The build from the rows read: checks, task records, decor set-up, the task list.</summary>
public sealed partial class AutoSetRenderData
{
    /// <summary>
    /// Builds from <see cref="taskDataList"/>. Every row is checked first (numbers, task numbers unique, links
    /// beyond the rows), so a sheet with a bad cell writes nothing.
    /// </summary>
    public void Build()
    {
        succeeded = false;
        var text = new StringBuilder();
        if (CheckRows() is { } problem)
        {
            Stop(problem);
            return;
        }

        var list = LevelEditorUtility.LoadAssetAtPath<TaskDataHolder>(taskListPath);
        var area = LevelEditorUtility.LoadAssetAtPath<MapAreaMetaData>(areaPath);
        if (list == null || area == null)
        {
            Stop($"Restaurant {restNo}: its task list \"{taskListPath}\" or area \"{areaPath}\" could not be loaded");
            return;
        }

        // Each build starts its chain afresh: a task of an earlier build would close it into a loop of ids.
        tasks = new List<Task>();
        currentTask = null;
        currentMultiTask = null;
        var created = new List<Task>();
        for (var n = 0; n < taskDataList.Count; n++)
        {
            created.Add(CreateTask(n, list));
            if (n < taskObjects.Count)
            {
                foreach (var decor in taskObjects[n].objects)
                {
                    GetFolderPath(decor, area, n, text);
                }
            }
        }

        WriteList(list, area, created);
        LevelEditorUtility.SaveAssets();
        LevelEditorUtility.Refresh();
        succeeded = true;
        text.Insert(0, $"{created.Count} task{(created.Count == 1 ? string.Empty : "s")} written to {taskListPath} and {areaPath}\n");
        report = text.ToString().TrimEnd();
        Log.Info(report);
    }

    /// <summary>The first fault of the rows (sheet row numbers count the header as row 1), or null.</summary>
    private string? CheckRows()
    {
        if (taskDataList.Count == 0)
        {
            return $"Sheet \"{SheetName}\" has no rows";
        }

        var seen = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var n = 0; n < taskDataList.Count; n++)
        {
            var row = taskDataList[n];
            var where = $"Sheet \"{SheetName}\" row {n + 2}";
            if (row.Task_No.Trim().Length == 0)
            {
                return $"{where}, column Task_No: empty";
            }

            if (!IsNumber(row.Leaves))
            {
                return $"{where}, column Leaves: \"{row.Leaves}\" is not a whole number";
            }

            if (!IsNumber(row.Sequence))
            {
                return $"{where}, column Sequence: \"{row.Sequence}\" is not a whole number";
            }

            if (!seen.TryAdd(row.Task_No.Trim(), n + 2))
            {
                return $"{where}, column Task_No: \"{row.Task_No}\" is also the task number of row {seen[row.Task_No.Trim()]}; a restaurant's task ids are unique";
            }
        }

        return taskObjects.Count > taskDataList.Count
            ? $"{taskObjects.Count} rows of decor links for {taskDataList.Count} sheet rows: entry n belongs to row n"
            : null;
    }

    private static bool IsNumber(string text) => int.TryParse(text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out _);

    private static int Number(string text) => int.Parse(text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture);

    /// <summary>
    /// Row n's task record at the unique form of rootDir/Task List Data/Task {Task_No}.asset. A single task depends on
    /// the single task before it; a multi task keeps the steps its id has in the current list, or gets one step of its own.
    /// </summary>
    public Task CreateTask(int n, TaskDataHolder current)
    {
        var row = taskDataList[n];
        var path = LevelEditorUtility.GenerateUniqueAssetPath(rootDir + "/Task List Data/Task " + row.Task_No.Trim() + RepositoryAssetDatabase.AssetExtension);
        var id = TaskIdOf(restNo, row.Task_No.Trim());
        Task task;
        if (row.Task_Type == MultiTaskType)
        {
            var multi = new MultiTask { taskType = TaskType.MULTI_TASK };
            var steps = (current.GetTask(id) as MultiTask)?.multiTasks;
            multi.multiTasks = steps is { Count: > 0 }
                ? steps
                : [new Task { taskID = id + "_1", taskInfo = row.Task, requiredStarsToComplete = Number(row.Leaves), taskBatchNumber = Number(row.Sequence) }];
            currentMultiTask = multi;
            task = multi;
        }
        else
        {
            task = new Task();
            Log.Info(row.Task);
            if (currentTask != null)
            {
                task.tasksDependency.taskDependencyInfos =
                    [new TaskDependencyInfo { tasks = [currentTask], taskDependencyCondition = TaskDependencyCondition.MUST_ALL }];
            }

            currentTask = task;
            tasks.Add(task);
        }

        task.taskInfo = row.Task;
        task.requiredStarsToComplete = Number(row.Leaves);
        task.taskID = id;
        task.taskBatchNumber = Number(row.Sequence);
        if (path.Length > 0)
        {
            LevelEditorUtility.CreateAsset(task, path);
        }

        LevelEditorUtility.SetDirty(task);
        return task;
    }

    /// <summary>
    /// The restaurant's list becomes the generated tasks in row order, then its restaurant completion; ids it had
    /// and no longer has are retired, so saved lists naming them are rebuilt. The area keeps the same list.
    /// </summary>
    private void WriteList(TaskDataHolder list, MapAreaMetaData area, List<Task> created)
    {
        var before = list.GetListTaskIds();
        var completion = list.tasks.Where(t => t.taskType == TaskType.RESTAURANT_COMPLETION).ToList();
        list.tasks = created.Concat(completion).ToList();
        var now = list.GetListTaskIds().ToHashSet(StringComparer.Ordinal);
        list.retiredTaskIds = list.retiredTaskIds.Concat(before).Where(id => !now.Contains(id)).Distinct(StringComparer.Ordinal).ToList();
        area.areaTaskData = list;
        LevelEditorUtility.SetDirty(list);
        LevelEditorUtility.SetDirty(area);
    }
}
