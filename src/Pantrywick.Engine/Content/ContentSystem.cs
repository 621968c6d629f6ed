/*
 * Keeps one step delegate per running operation, creating the system on demand, and drops a
 * delegate once it returns false.
 */
using Pantrywick.Engine.Core;

namespace Pantrywick.Engine.Content;

/// <summary>Advances every running content operation once per frame, before components update.</summary>
public sealed class ContentSystem : IFrameSystem
{
    private readonly List<Func<bool>> _running = new();
    private readonly List<Func<bool>> _stepping = new();

    public int RunningCount => _running.Count;

    internal static void Add(Func<bool> step) =>
        Runtime.EnsureSystem<ContentSystem>(FramePhase.Input, 100)._running.Add(step);

    public void RunFrame()
    {
        // Iterating a copy lets the loop remove from _running and steps add to it; additions wait
        // until next frame.
        _stepping.Clear();
        _stepping.AddRange(_running);
        foreach (var step in _stepping)
        {
            if (!step())
            {
                _running.Remove(step);
            }
        }
    }
}
