/*
 * Converts a restaurant's task list to JSON and back through private record classes that mirror
 * the stored shape, because live tasks refer to each other as objects while stored ones name ids.
 * Read deserialises the records, has Build create and register each task and step, then links the
 * dependencies in a second pass over the pending list that Build filled. Write takes the opposite
 * way through ToRecord. A JsonException leaves Read before the holder is returned, so a caller
 * never receives a half-linked list.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Pantrywick.Engine.Serialization;

namespace QuarnProj;

/// <summary>
/// A task list as stored in content: each task an object whose <c>taskType</c> picks its kind (0 plain, 1 multi
/// with its steps in <c>multiTasks</c>, 2 restaurant completion), dependency groups naming tasks by id. Ids are
/// resolved once the whole list is read, so a task may depend on any task or step of its list. A broken list
/// (unknown kind, unknown or repeated id, a multi task without steps) is refused with the field named.
/// </summary>
public sealed class TaskDataHolderJsonConverter : JsonConverter<TaskDataHolder>
{
    public override TaskDataHolder Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        // The record type carries no converter attribute, so this call does not come back into
        // Read, as deserialising TaskDataHolder itself would.
        var file = JsonSerializer.Deserialize<HolderRecord>(ref reader, Json.Options)
                   ?? throw new JsonException("a task list is null");
        var holder = new TaskDataHolder
        {
            taskListRestaurantId = file.taskListRestaurantId ?? new Signature(),
            retiredTaskIds = file.retiredTaskIds ?? new List<string>(),
        };
        // Top-level tasks and steps share this one map, so an id must be unique across both; with
        // ordinal comparison, ids that differ only in case are two ids.
        var byId = new Dictionary<string, Task>(StringComparer.Ordinal);
        var pending = new List<(Task Task, TaskRecord Record, string Path)>();
        for (var i = 0; i < file.tasks.Count; i++)
        {
            holder.tasks.Add(Build(file.tasks[i], $"tasks[{i}]", byId, pending, allowMulti: true));
        }

        foreach (var (task, record, path) in pending)
        {
            for (var g = 0; g < record.tasksDependency.taskDependencyInfos.Count; g++)
            {
                var group = record.tasksDependency.taskDependencyInfos[g];
                var info = new TaskDependencyInfo { taskDependencyCondition = group.taskDependencyCondition };
                foreach (var id in group.tasks)
                {
                    // The path kept with each task places the error: for the second group of the
                    // third task's first step it begins
                    // tasks[2].multiTasks[0].tasksDependency.taskDependencyInfos[1].
                    if (!byId.TryGetValue(id, out var dependency))
                    {
                        throw new JsonException($"{path}.tasksDependency.taskDependencyInfos[{g}].tasks names \"{id}\", which is no task of this list");
                    }

                    // Links the very instance that the holder or its multi task contains, not a
                    // copy.
                    info.tasks.Add(dependency);
                }

                task.tasksDependency.taskDependencyInfos.Add(info);
            }
        }

        return holder;
    }

    /// <summary>
    /// Creates one task from its record and enters it in byId and pending before turning to its
    /// steps. Its dependencies stay empty until Read links them. Steps come from a recursive call
    /// with allowMulti false, so nesting ends at one level.
    /// </summary>
    private static Task Build(TaskRecord record, string path, Dictionary<string, Task> byId, List<(Task, TaskRecord, string)> pending, bool allowMulti)
    {
        // The order of the arms matters: a top-level multi task takes the guarded arm, while one
        // found among steps fails the guard and falls to the arm that throws.
        Task task = record.taskType switch
        {
            TaskType.SINGLE_TASK => new Task(),
            TaskType.MULTI_TASK when allowMulti => new MultiTask(),
            TaskType.RESTAURANT_COMPLETION => new RestaurantCompletionTask
            {
                targetRestaurantIndex = record.targetRestaurantIndex,
                targetRestaurantWorld = record.targetRestaurantWorld,
                unlockTaskAtNumberOfTasksRemaining = record.unlockTaskAtNumberOfTasksRemaining,
            },
            TaskType.MULTI_TASK => throw new JsonException($"{path}.taskType: a step cannot be a multi task"),
            _ => throw new JsonException($"{path}.taskType {(int)record.taskType} is not a task kind (0 plain, 1 multi, 2 restaurant completion)"),
        };

        if (string.IsNullOrEmpty(record.taskID))
        {
            throw new JsonException($"{path}.taskID is empty");
        }

        // A step that reuses its own multi task's id is refused here too, since the parent was
        // registered first.
        if (!byId.TryAdd(record.taskID, task))
        {
            throw new JsonException($"{path}.taskID \"{record.taskID}\" is used twice in this list");
        }

        task.taskID = record.taskID;
        task.taskImage = record.taskImage;
        task.taskInfo = record.taskInfo;
        task.requiredStarsToComplete = record.requiredStarsToComplete;
        task.taskType = record.taskType;
        task.dialogueTaskType = record.dialogueTaskType;
        task.taskBatchNumber = record.taskBatchNumber;
        task.unlockAtNumberOfTaskPointsSpent = record.unlockAtNumberOfTaskPointsSpent;
        pending.Add((task, record, path));

        if (task is MultiTask multi)
        {
            if (record.multiTasks.Count == 0)
            {
                throw new JsonException($"{path}.multiTasks is empty: a multi task has at least one step");
            }

            for (var s = 0; s < record.multiTasks.Count; s++)
            {
                // Order counts: GetTasksInListOrder yields the steps as they are added here, and
                // RestaurantTaskFixes rebuilds a saved list whose ids differ from that sequence in
                // any position.
                multi.multiTasks.Add(Build(record.multiTasks[s], $"{path}.multiTasks[{s}]", byId, pending, allowMulti: false));
            }
        }

        return task;
    }

    public override void Write(Utf8JsonWriter writer, TaskDataHolder value, JsonSerializerOptions options)
    {
        var file = new HolderRecord
        {
            taskListRestaurantId = value.taskListRestaurantId,
            tasks = value.tasks.Select(ToRecord).ToList(),
            retiredTaskIds = value.retiredTaskIds,
        };
        JsonSerializer.Serialize(writer, file, Json.Options);
    }

    /// <summary>
    /// Copies a live task into its stored form, calling itself for a multi task's steps.
    /// Dependencies shrink to ids, so the output does not follow references from one task into
    /// another.
    /// </summary>
    private static TaskRecord ToRecord(Task task)
    {
        var record = new TaskRecord
        {
            taskID = task.taskID,
            taskImage = task.taskImage,
            taskInfo = task.taskInfo,
            requiredStarsToComplete = task.requiredStarsToComplete,
            taskType = task.taskType,
            dialogueTaskType = task.dialogueTaskType,
            taskBatchNumber = task.taskBatchNumber,
            unlockAtNumberOfTaskPointsSpent = task.unlockAtNumberOfTaskPointsSpent,
            tasksDependency = new DependencyListRecord
            {
                taskDependencyInfos = task.tasksDependency.taskDependencyInfos
                    .Select(g => new DependencyRecord { tasks = g.tasks.Select(t => t.taskID).ToList(), taskDependencyCondition = g.taskDependencyCondition })
                    .ToList(),
            },
        };
        if (task is MultiTask multi)
        {
            record.multiTasks = multi.multiTasks.Select(ToRecord).ToList();
        }

        // For other kinds these three fields keep the record's defaults, which Build does not
        // read.
        if (task is RestaurantCompletionTask completion)
        {
            record.targetRestaurantIndex = completion.targetRestaurantIndex;
            record.targetRestaurantWorld = completion.targetRestaurantWorld;
            record.unlockTaskAtNumberOfTasksRemaining = completion.unlockTaskAtNumberOfTasksRemaining;
        }

        return record;
    }

    private sealed class HolderRecord
    {
        /// <summary>
        /// A missing field keeps this empty signature, while an explicit null overwrites it; Read
        /// turns that null into a new Signature, and does the same for retiredTaskIds with an empty
        /// list.
        /// </summary>
        public Signature? taskListRestaurantId = new();
        public List<TaskRecord> tasks = new();
        public List<string>? retiredTaskIds = new();
    }

    /// <summary>
    /// One shape serves all kinds: Build looks at multiTasks only for a multi task and at the
    /// target fields only for a restaurant completion.
    /// </summary>
    private sealed class TaskRecord
    {
        public string taskID = string.Empty;
        public string taskImage = string.Empty;
        public string taskInfo = string.Empty;
        public int requiredStarsToComplete;
        public TaskType taskType;
        public DialogueTaskType dialogueTaskType;
        public int taskBatchNumber;
        public DependencyListRecord tasksDependency = new();
        public int unlockAtNumberOfTaskPointsSpent;
        public List<TaskRecord> multiTasks = new();
        public int targetRestaurantIndex;
        /// <summary>
        /// This 1 and the 3 below equal the initial values in RestaurantCompletionTask. Build
        /// copies the record's values over the task's, so when the JSON omits a field, the number
        /// here decides.
        /// </summary>
        public int targetRestaurantWorld = 1;
        public int unlockTaskAtNumberOfTasksRemaining = 3;
    }

    private sealed class DependencyListRecord
    {
        public List<DependencyRecord> taskDependencyInfos = new();
    }

    private sealed class DependencyRecord
    {
        public List<string> tasks = new();
        public TaskDependencyCondition taskDependencyCondition;
    }
}
