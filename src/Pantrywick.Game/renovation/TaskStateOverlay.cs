using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// Task states held in memory only, over the saved lists: while a task's clip plays, the task shows as done on
/// the map without its saved entry changing, so no save made meanwhile can store it done with no stars spent.
/// Decor conditions read task states through here; the task rules read the saved lists.
/// </summary>
public static class TaskStateOverlay
{
    private static readonly Dictionary<string, TaskState> Held = new(StringComparer.Ordinal);

    static TaskStateOverlay()
    {
        Runtime.RegisterResetHook(Held.Clear);
    }

    public static bool HasAny => Held.Count > 0;

    public static void Hold(string taskId, TaskState state) => Held[taskId] = state;

    public static void Release(string taskId) => Held.Remove(taskId);

    public static void ReleaseAll() => Held.Clear();

    public static bool TryGetHeldState(string taskId, out TaskState state) => Held.TryGetValue(taskId, out state);

    /// <summary>The held state, else the saved one (<see cref="PlayerData.GetTaskStateOf"/>: LOCKED in no list).</summary>
    public static TaskState GetTaskStateOf(string taskId) =>
        Held.TryGetValue(taskId, out var state) ? state : DataManager.Instance?.playerData?.GetTaskStateOf(taskId) ?? TaskState.LOCKED;

    /// <summary>Held COMPLETED, else the current list holds it completed.</summary>
    public static bool IsTaskCompleted(string taskId) =>
        Held.TryGetValue(taskId, out var state) ? state == TaskState.COMPLETED : DataManager.Instance?.playerData?.IsTaskCompleted(taskId) == true;
}
