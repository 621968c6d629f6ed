using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// The daily missions' progress bus: progress of an id goes to that id's listeners in order. Nobody listens
/// until the daily missions exist, so progress goes nowhere.
/// </summary>
public static class TaskEngine
{
    private static readonly Dictionary<string, List<Action<int>>> Listeners = new(StringComparer.Ordinal);

    static TaskEngine()
    {
        Runtime.RegisterResetHook(Listeners.Clear);
    }

    public static void AddListener(TaskEngineId taskEngineId, Action<int> listener)
    {
        if (!Listeners.TryGetValue(taskEngineId.id, out var list))
        {
            Listeners[taskEngineId.id] = list = new List<Action<int>>();
        }

        list.Add(listener);
    }

    public static void RemoveListener(TaskEngineId taskEngineId, Action<int> listener)
    {
        if (Listeners.TryGetValue(taskEngineId.id, out var list))
        {
            list.Remove(listener);
        }
    }

    public static void AddProgress(TaskEngineId? taskEngineId, int quantity)
    {
        if (taskEngineId == null || !Listeners.TryGetValue(taskEngineId.id, out var list))
        {
            return;
        }

        foreach (var listener in list.ToList())
        {
            listener(quantity);
        }
    }
}
