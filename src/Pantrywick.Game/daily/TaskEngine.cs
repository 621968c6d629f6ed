using Pantrywick.Engine.Core;
using QuarnProj;

namespace Brask.DailyTask;

/// <summary>
/// The daily missions' progress bus. Gameplay reports what it did as an id and an amount; every registered
/// listener hears every report, in order of registration. Producers never learn who listens.
/// </summary>
public static class TaskEngine
{
    private static readonly List<Action<TaskEngineId, int>> _progressAddActionList = new();

    static TaskEngine()
    {
        // The game keeps its listeners for the whole run; only a test host resets the runtime.
        Runtime.RegisterResetHook(_progressAddActionList.Clear);
    }

    /// <summary>
    /// Registers a listener once: a second registration of the same method on the same object is ignored, so a
    /// component may hand over a fresh delegate each time it enables.
    /// </summary>
    public static void AddAction(Action<TaskEngineId, int>? action)
    {
        if (action == null || _progressAddActionList.Contains(action))
        {
            return;
        }

        _progressAddActionList.Add(action);
    }

    /// <summary>Removes the first registered listener equal to <paramref name="action"/>; nothing happens for an unknown one.</summary>
    public static void RemoveAction(Action<TaskEngineId, int>? action)
    {
        if (action != null)
        {
            _progressAddActionList.Remove(action);
        }
    }

    /// <summary>
    /// Reports progress to every listener in order. The list is walked by index and its length re-read before
    /// each call, so a listener that unregisters itself or adds another mid-report does not break the walk.
    /// A null id (its holder is not in the scene) reports nothing.
    /// </summary>
    public static void AddProgress(TaskEngineId? taskEngineId, int quantity)
    {
        if (taskEngineId == null)
        {
            return;
        }

        for (var i = 0; i < _progressAddActionList.Count; i++)
        {
            _progressAddActionList[i](taskEngineId, quantity);
        }
    }
}
