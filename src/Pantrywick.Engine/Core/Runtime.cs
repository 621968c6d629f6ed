using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Scenes;

namespace Pantrywick.Engine.Core;

/// <summary>
/// The frame loop. Each <see cref="Step"/>: time → input systems → scene activation → pending Starts →
/// Update → routines → LateUpdate → layout/animation systems → render systems → end-of-frame routines →
/// deferred destroys → end-of-frame systems (the preferences write). Deterministic: the same inputs give the same frames.
/// </summary>
public static class Runtime
{
    private static readonly SparseList<Behaviour> Behaviours = new(minHoles: 64);
    private static readonly List<Behaviour> PendingStarts = new();
    private static readonly SparseList<RoutineCore> Routines = new(minHoles: 64);
    private static readonly List<SystemEntry> Systems = new();
    private static readonly List<object> PendingDestroys = new();
    private static readonly List<(double Time, SceneObject Target)> DelayedDestroys = new();
    private static readonly List<SceneObject> Built = new();
    private static readonly List<Action> ResetHooks = new();
    private static int _buildDepth;

    // Bumped whenever the system list changes, so a cached look-up by type knows to look again.
    private static int _systemsVersion;
    private static long _componentSequence;

    /// <summary>Raised after a frame has completed.</summary>
    public static event Action? FrameCompleted;

    public static bool IsBuilding => _buildDepth > 0;

    /// <summary>Routines alive right now (for diagnostics and tests).</summary>
    public static int LiveRoutineCount
    {
        get
        {
            var count = 0;
            for (var i = 0; i < Routines.Count; i++)
            {
                if (Routines[i] is { IsRunning: true })
                {
                    count++;
                }
            }

            return count;
        }
    }

    /// <summary>Registers static state to clear in <see cref="Reset"/>; kept across resets.</summary>
    public static void RegisterResetHook(Action reset)
    {
        lock (ResetHooks)
        {
            ResetHooks.Add(reset);
        }
    }

    public static BuildScope BeginBuild()
    {
        _buildDepth++;
        return default;
    }

    public static void AddSystem(IFrameSystem system, FramePhase phase, int order = 0)
    {
        var index = Systems.Count;
        while (index > 0 && (Systems[index - 1].Phase > phase || (Systems[index - 1].Phase == phase && Systems[index - 1].Order > order)))
        {
            index--;
        }

        Systems.Insert(index, new SystemEntry(system, phase, order));
        _systemsVersion++;
    }

    public static void RemoveSystem(IFrameSystem system)
    {
        Systems.RemoveAll(e => e.System == system);
        _systemsVersion++;
    }

    /// <summary>Returns the registered system of a type, registering a new one the first time.</summary>
    public static T EnsureSystem<T>(FramePhase phase, int order = 0) where T : class, IFrameSystem, new()
    {
        if (GetSystem<T>() is { } existing)
        {
            return existing;
        }

        var system = new T();
        AddSystem(system, phase, order);
        return system;
    }

    public static T? GetSystem<T>() where T : class, IFrameSystem
    {
        // Systems are looked up by type many times a frame (every renderer, every pick): the answer is kept
        // until the system list changes.
        if (SystemOf<T>.Version == _systemsVersion)
        {
            return SystemOf<T>.System;
        }

        T? found = null;
        foreach (var entry in Systems)
        {
            if (entry.System is T existing)
            {
                found = existing;
                break;
            }
        }

        SystemOf<T>.System = found;
        SystemOf<T>.Version = _systemsVersion;
        return found;
    }

    /// <summary>Runs one frame of <paramref name="realDeltaSeconds"/> real seconds.</summary>
    public static void Step(float realDeltaSeconds)
    {
        if (!float.IsFinite(realDeltaSeconds) || realDeltaSeconds < 0f)
        {
            realDeltaSeconds = 0f;
        }

        GameTime.Advance(realDeltaSeconds);
        RunSystems(FramePhase.Input);
        SceneManager.StepLoads();
        RunStarts();
        RunUpdates(late: false);
        RunRoutines(endOfFrame: false);
        RunUpdates(late: true);
        RunSystems(FramePhase.PostLateUpdate);
        RunSystems(FramePhase.Render);
        RunRoutines(endOfFrame: true);
        RunDestroys();
        RunSystems(FramePhase.EndOfFrame);
        Compact();
        Listeners.Raise(FrameCompleted, nameof(FrameCompleted));
    }

    /// <summary>
    /// <see cref="Step"/> for a host's loop: a fault that still escapes the frame (the engine's own, or a log
    /// listener's) is logged and the loop goes on to draw and to the next frame. Returns false after such a fault.
    /// </summary>
    public static bool TryStep(float realDeltaSeconds)
    {
        try
        {
            Step(realDeltaSeconds);
            return true;
        }
        catch (Exception ex)
        {
            try
            {
                Log.Exception(ex, "Frame step failed");
            }
            catch
            {
                // A log listener that throws has nowhere left to report; the loop still goes on.
            }

            return false;
        }
    }

    public static void SendApplicationPause(bool paused) => Broadcast(b => b.OnApplicationPause(paused), nameof(Behaviour.OnApplicationPause));

    public static void SendApplicationFocus(bool focused) => Broadcast(b => b.OnApplicationFocus(focused), nameof(Behaviour.OnApplicationFocus));

    public static void SendApplicationQuit() => Broadcast(b => b.OnApplicationQuit(), nameof(Behaviour.OnApplicationQuit));

    /// <summary>Clears every object, scene, system, routine and registered static state; time starts over.</summary>
    public static void Reset()
    {
        Behaviours.Clear();
        PendingStarts.Clear();
        Routines.Clear();
        RoutineCore.ClearPool();
        Systems.Clear();
        _systemsVersion++;
        PendingDestroys.Clear();
        DelayedDestroys.Clear();
        Built.Clear();
        _buildDepth = 0;
        _componentSequence = 0;
        FrameCompleted = null;
        GameTime.Reset();
        HitTestVersion.Reset();
        SceneManager.Reset();
        Action[] hooks;
        lock (ResetHooks)
        {
            hooks = ResetHooks.ToArray();
        }

        foreach (var hook in hooks)
        {
            hook();
        }
    }

    internal static long NextComponentSequence() => ++_componentSequence;

    internal static void TrackBuilt(SceneObject obj) => Built.Add(obj);

    internal static void EndBuild()
    {
        if (_buildDepth == 0)
        {
            return;
        }

        _buildDepth--;
        if (_buildDepth > 0 || Built.Count == 0)
        {
            return;
        }

        var built = Built.ToArray();
        Built.Clear();
        foreach (var obj in built)
        {
            obj.IsBuilding = false;
            obj.WakePending = true;
        }

        foreach (var obj in built)
        {
            // Wake from the top of each built tree so parents wake before children.
            if (obj.Parent is not { WakePending: true })
            {
                obj.ActivateBuilt();
            }
        }

        foreach (var obj in built)
        {
            obj.WakePending = false;
        }
    }

    internal static void Register(Behaviour behaviour)
    {
        behaviour.UpdateSlot = Behaviours.Add(behaviour);
        if (!behaviour.HasStarted)
        {
            PendingStarts.Add(behaviour);
        }
    }

    internal static void Unregister(Behaviour behaviour)
    {
        var slot = behaviour.UpdateSlot;
        if (slot >= 0 && slot < Behaviours.Count && Behaviours[slot] == behaviour)
        {
            Behaviours.RemoveAt(slot);
        }

        behaviour.UpdateSlot = -1;
    }

    internal static void AddRoutine(RoutineCore routine) => Routines.Add(routine);

    internal static void ScheduleDestroy(SceneObject? obj, float delay)
    {
        if (!obj.IsAlive())
        {
            return;
        }

        if (delay > 0f)
        {
            DelayedDestroys.Add((GameTime.TimeAsDouble + delay, obj!));
            return;
        }

        if (!obj!.PendingDestroy)
        {
            obj.PendingDestroy = true;
            PendingDestroys.Add(obj);
        }
    }

    internal static void ScheduleDestroy(Behaviour? component)
    {
        if (component.IsAlive() && !component!.PendingDestroy)
        {
            component.PendingDestroy = true;
            PendingDestroys.Add(component);
        }
    }

    /// <summary>A pending deferred destroy of the component, its object or an ancestor.</summary>
    private static bool IsDoomed(Behaviour behaviour) =>
        behaviour.PendingDestroy || behaviour.SceneObject.IsDestroyPendingInHierarchy;

    private static void RunSystems(FramePhase phase)
    {
        for (var i = 0; i < Systems.Count; i++)
        {
            var entry = Systems[i];
            if (entry.Phase != phase)
            {
                continue;
            }

            try
            {
                entry.System.RunFrame();
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"Frame system {entry.System.GetType().Name}");
            }
        }
    }

    private static void RunStarts()
    {
        // Starts queued by other Starts run in the same pass, before anyone's first Update. A component
        // whose destroy is pending waits: it goes at the end of the frame, or starts later if it was
        // moved out of a doomed parent.
        var kept = 0;
        for (var i = 0; i < PendingStarts.Count; i++)
        {
            var behaviour = PendingStarts[i];
            if (behaviour.HasStarted || !behaviour.IsRunning)
            {
                continue;
            }

            if (PendingDestroys.Count > 0 && IsDoomed(behaviour))
            {
                PendingStarts[kept++] = behaviour;
                continue;
            }

            behaviour.HasStarted = true;
            behaviour.Call(static b => b.Start(), behaviour, nameof(Behaviour.Start));
        }

        PendingStarts.RemoveRange(kept, PendingStarts.Count - kept);
    }

    private static void RunUpdates(bool late)
    {
        var count = Behaviours.Count;
        for (var i = 0; i < count; i++)
        {
            var behaviour = Behaviours[i];
            if (behaviour == null || !behaviour.IsRunning || !behaviour.HasStarted || !(late ? behaviour.HasLateUpdate : behaviour.HasUpdate))
            {
                continue;
            }

            if (PendingDestroys.Count > 0 && IsDoomed(behaviour))
            {
                continue;
            }

            try
            {
                if (late)
                {
                    behaviour.LateUpdate();
                }
                else
                {
                    behaviour.Update();
                }
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"{behaviour.GetType().Name}.{(late ? "LateUpdate" : "Update")} on '{behaviour.SceneObject.Name}'");
            }
        }
    }

    private static void RunRoutines(bool endOfFrame)
    {
        var count = Routines.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = Routines[i];
            if (routine == null)
            {
                continue;
            }

            if (!routine.IsRunning)
            {
                Routines.RemoveAt(i);
                routine.Recycle();
                continue;
            }

            if (routine.IsReady(endOfFrame) && !routine.Step())
            {
                Routines.RemoveAt(i);
                routine.Recycle();
            }
        }
    }

    private static void RunDestroys()
    {
        if (DelayedDestroys.Count > 0)
        {
            var now = GameTime.TimeAsDouble;
            for (var i = DelayedDestroys.Count - 1; i >= 0; i--)
            {
                if (DelayedDestroys[i].Time <= now)
                {
                    ScheduleDestroy(DelayedDestroys[i].Target, 0f);
                    DelayedDestroys.RemoveAt(i);
                }
            }
        }

        // Destroy callbacks may schedule more destroys; they are handled in this same pass.
        for (var i = 0; i < PendingDestroys.Count; i++)
        {
            switch (PendingDestroys[i])
            {
                case SceneObject obj:
                    obj.PendingDestroy = false;
                    SceneObject.DestroyImmediate(obj);
                    break;
                case Behaviour component:
                    component.PendingDestroy = false;
                    Behaviour.DestroyImmediate(component);
                    break;
            }
        }

        PendingDestroys.Clear();
    }

    private static void Compact()
    {
        Behaviours.Compact(static (behaviour, slot) => behaviour.UpdateSlot = slot);
        Routines.Compact();
    }

    private static void Broadcast(Action<Behaviour> call, string what)
    {
        var count = Behaviours.Count;
        for (var i = 0; i < count; i++)
        {
            var behaviour = Behaviours[i];
            if (behaviour is { IsRunning: true })
            {
                var target = behaviour;
                target.Call(() => call(target), what);
            }
        }
    }

    private readonly record struct SystemEntry(IFrameSystem System, FramePhase Phase, int Order);

    private static class SystemOf<T>
        where T : class, IFrameSystem
    {
        public static T? System;
        public static int Version = -1;
    }
}
