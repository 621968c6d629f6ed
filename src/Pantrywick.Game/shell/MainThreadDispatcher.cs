using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// Delivers outside-service answers on the main thread, at the start of a later frame: an action posted now
/// runs next frame; an action waiting on a task runs in the first frame that finds the task ended.
/// Only the main thread posts; tasks are only polled here, never awaited.
/// </summary>
public sealed class MainThreadDispatcher : IFrameSystem
{
    private readonly List<(Func<bool> Ready, Action Action)> _pending = new();
    private readonly List<(Func<bool> Ready, Action Action)> _running = new();

    public static void Post(Action action) => When(() => true, action);

    public static void WhenDone(System.Threading.Tasks.Task task, Action action) => When(() => task.IsCompleted, action);

    public static void When(Func<bool> ready, Action action) =>
        Runtime.EnsureSystem<MainThreadDispatcher>(FramePhase.Input, 50)._pending.Add((ready, action));

    public void RunFrame()
    {
        _running.Clear();
        _running.AddRange(_pending);
        foreach (var item in _running)
        {
            if (!item.Ready())
            {
                continue;
            }

            _pending.Remove(item);
            item.Action();
        }
    }
}
