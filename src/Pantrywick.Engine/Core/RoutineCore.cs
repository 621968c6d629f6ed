using System.Collections;
using Pantrywick.Engine.Diagnostics;

namespace Pantrywick.Engine.Core;

/// <summary>
/// The state of a running routine: a stack of enumerators resumed once per frame. Cores are pooled: one that
/// ended goes back to the pool once the frame loop has let go of it, and its <see cref="Generation"/> moves on,
/// so the <see cref="Routine"/> handle of its earlier routine no longer reaches it.
/// </summary>
internal sealed class RoutineCore
{
    private const int PoolLimit = 256;
    private static readonly Stack<RoutineCore> Pool = new();

    // Allowance for float accumulation of frame times, so a 1 s wait on 0.1 s steps ends on frame 10.
    private const double TimeEpsilon = 1e-6;

    private readonly List<IEnumerator> _stack = new(2);
    private WaitKind _waitKind;
    private double _waitTarget;
    private Func<bool>? _waitCondition;
    private Routine? _waitRoutine;
    private int _yieldFrame;

    private RoutineCore()
    {
    }

    public Behaviour Owner { get; private set; } = null!;

    /// <summary>The handle of the routine this core runs now.</summary>
    public Routine Handle { get; private set; } = null!;

    /// <summary>Moves on each time the core is taken for another routine.</summary>
    public int Generation { get; private set; }

    /// <summary>True until the routine finishes or is stopped.</summary>
    public bool IsRunning { get; private set; }

    public bool IsInvoke { get; private set; }

    /// <summary>A core from the pool (or a new one) running <paramref name="body"/>, with a fresh handle.</summary>
    public static RoutineCore Start(Behaviour owner, IEnumerator body, bool isInvoke)
    {
        var core = Pool.Count > 0 ? Pool.Pop() : new RoutineCore();
        core.Generation++;
        core.Owner = owner;
        core.IsInvoke = isInvoke;
        core.IsRunning = true;
        core._waitKind = WaitKind.NextFrame;
        core._waitTarget = 0;
        core._yieldFrame = 0;
        core._stack.Add(body);
        core.Handle = new Routine(core);
        return core;
    }

    /// <summary>Hands an ended core back to the pool; only once nothing walks it any more (the frame loop, its start).</summary>
    public void Recycle()
    {
        if (IsRunning)
        {
            return;
        }

        Owner = null!;
        Handle = null!;
        _stack.Clear();
        _waitCondition = null;
        _waitRoutine = null;
        if (Pool.Count < PoolLimit)
        {
            Pool.Push(this);
        }
    }

    public static void ClearPool() => Pool.Clear();

    /// <summary>Stops the routine if it still runs.</summary>
    public void Stop()
    {
        if (!IsRunning)
        {
            return;
        }

        IsRunning = false;
        _stack.Clear();
        _waitCondition = null;
        _waitRoutine = null;
        Handle.End(completed: false);
        Owner.ForgetRoutine(this);
    }

    public bool IsReady(bool endOfFramePhase)
    {
        if (!IsRunning)
        {
            return false;
        }

        var frame = GameTime.FrameCount;
        if (endOfFramePhase)
        {
            return _waitKind == WaitKind.EndOfFrame;
        }

        if (_waitKind == WaitKind.EndOfFrame || frame <= _yieldFrame)
        {
            return false;
        }

        switch (_waitKind)
        {
            case WaitKind.NextFrame:
                return true;
            case WaitKind.Frames:
                return frame >= _waitTarget;
            case WaitKind.Seconds:
                return GameTime.TimeAsDouble + TimeEpsilon >= _waitTarget;
            case WaitKind.RealSeconds:
                return GameTime.RealTimeAsDouble + TimeEpsilon >= _waitTarget;
            case WaitKind.Until:
                return Evaluate(_waitCondition, true);
            case WaitKind.While:
                return !Evaluate(_waitCondition, false);
            case WaitKind.Routine:
                return _waitRoutine == null || !_waitRoutine.IsRunning;
            default:
                return true;
        }
    }

    /// <summary>Runs the routine up to its next wait. Returns false once it is no longer running.</summary>
    public bool Step()
    {
        while (IsRunning && _stack.Count > 0)
        {
            var top = _stack[^1];
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"Routine on '{Owner.SceneObject.Name}' ({Owner.GetType().Name}) failed");
                Stop();
                return false;
            }

            if (!IsRunning)
            {
                // Stopped from inside its own step.
                return false;
            }

            if (!moved)
            {
                _stack.RemoveAt(_stack.Count - 1);
                continue;
            }

            var yielded = top.Current;
            if (yielded is IEnumerator nested)
            {
                _stack.Add(nested);
                continue;
            }

            if (yielded is Routine awaited && WaitsOn(awaited, Handle))
            {
                // Waiting on itself (directly or round a ring of routines) would never end.
                Log.Error($"A routine on '{Owner.SceneObject.Name}' ({Owner.GetType().Name}) waited on its own handle and was ended");
                Stop();
                return false;
            }

            BeginWait(yielded);
            return true;
        }

        if (IsRunning)
        {
            IsRunning = false;
            Handle.End(completed: true);
            Owner.ForgetRoutine(this);
        }

        return false;
    }

    private static bool WaitsOn(Routine start, Routine target)
    {
        // The ring is walked a bounded number of steps: a wait chain is short in practice.
        var routine = start;
        for (var steps = 0; routine != null && steps < 64; steps++)
        {
            if (ReferenceEquals(routine, target))
            {
                return true;
            }

            var core = routine.Core;
            routine = core != null && core._waitKind == WaitKind.Routine ? core._waitRoutine : null;
        }

        return false;
    }

    private static bool Evaluate(Func<bool>? condition, bool whenMissing)
    {
        if (condition == null)
        {
            return whenMissing;
        }

        try
        {
            return condition();
        }
        catch (Exception ex)
        {
            Log.Exception(ex, "Routine wait condition failed");
            return whenMissing;
        }
    }

    private void BeginWait(object? yielded)
    {
        _yieldFrame = GameTime.FrameCount;
        _waitCondition = null;
        _waitRoutine = null;
        switch (yielded)
        {
            case WaitInstruction wait:
                _waitKind = wait.Kind;
                _waitCondition = wait.Condition;
                _waitTarget = wait.Kind switch
                {
                    WaitKind.Frames => _yieldFrame + wait.Amount,
                    WaitKind.Seconds => GameTime.TimeAsDouble + wait.Amount,
                    WaitKind.RealSeconds => GameTime.RealTimeAsDouble + wait.Amount,
                    _ => 0,
                };
                break;
            case Routine routine:
                _waitKind = WaitKind.Routine;
                _waitRoutine = routine;
                break;
            default:
                _waitKind = WaitKind.NextFrame;
                break;
        }
    }
}
