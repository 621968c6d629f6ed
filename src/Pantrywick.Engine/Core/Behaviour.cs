using System.Collections;
using Pantrywick.Engine.Diagnostics;

namespace Pantrywick.Engine.Core;

/// <summary>
/// Base of every component. Lifecycle: <see cref="Awake"/> once, the first time the object is active in the
/// hierarchy; <see cref="OnEnable"/> after it and on every re-activation; <see cref="Start"/> once before the
/// first <see cref="Update"/>. Deactivating the object stops its routines; disabling the component does not.
/// Teardown: <see cref="OnDisable"/> (if enabled), then <see cref="OnDestroy"/> (if awake), each once; from the
/// start of teardown the component reads as gone, and nothing it or others do brings it back to life.
/// A component whose destroy is pending gets no more <see cref="Start"/>, <see cref="Update"/> or
/// <see cref="LateUpdate"/>.
/// </summary>
public abstract partial class Behaviour
{
    private readonly List<RoutineCore> _routines = new();
    private bool _enabled = true;
    private bool _tornDown;

    public SceneObject SceneObject { get; internal set; } = null!;

    public Transform Transform => SceneObject.Transform;

    public string Name => SceneObject.Name;

    public bool IsDestroyed { get; internal set; }

    /// <summary>True from the start of this component's teardown.</summary>
    public bool IsBeingDestroyed { get; internal set; }

    /// <summary>Creation order across all components; ties in sorting are broken by it.</summary>
    public long Sequence { get; internal set; }

    /// <summary>True while the component is enabled and its object is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => IsRunning;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            if (!IsAwake || IsDestroyed || IsBeingDestroyed || SceneObject.IsBuilding)
            {
                return;
            }

            if (value)
            {
                if (SceneObject.ActiveInHierarchy)
                {
                    BeginRunning();
                }
            }
            else
            {
                EndRunning();
            }
        }
    }

    internal bool IsAwake { get; private set; }

    internal bool IsRunning { get; private set; }

    internal bool HasStarted { get; set; }

    /// <summary>A deferred destroy of this component waits for the end of the frame.</summary>
    internal bool PendingDestroy { get; set; }

    internal int UpdateSlot { get; set; } = -1;

    /// <summary>Whether this component's type overrides <see cref="Update"/>; the frame loop skips the empty one.</summary>
    internal bool HasUpdate => (FrameCallbacks & Overrides.Update) != 0;

    /// <summary>Whether this component's type overrides <see cref="LateUpdate"/>.</summary>
    internal bool HasLateUpdate => (FrameCallbacks & Overrides.LateUpdate) != 0;

    internal int RoutineCount => _routines.Count;

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public T AddComponent<T>() where T : Behaviour, new() => SceneObject.AddComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentInParent<T>(includeInactive);

    /// <summary>Starts a routine owned by this component; its first step runs inside this call.</summary>
    public Routine StartRoutine(IEnumerator body) => StartRoutineCore(body, false);

    /// <summary>Stops a routine; a null or finished handle is ignored.</summary>
    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => StopRoutines(includeInvokes: true);

    /// <summary>Calls <paramref name="action"/> after scaled seconds, unless cancelled or destroyed first.</summary>
    public Routine Invoke(Action action, float delaySeconds) =>
        StartRoutineCore(InvokeBody(action, delaySeconds), true);

    public void CancelInvoke()
    {
        for (var i = _routines.Count - 1; i >= 0; i--)
        {
            if (i < _routines.Count && _routines[i].IsInvoke)
            {
                _routines[i].Stop();
            }
        }
    }

    public bool IsInvoking()
    {
        foreach (var routine in _routines)
        {
            if (routine.IsInvoke)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Destroys this component at the end of the frame.</summary>
    public static void Destroy(Behaviour? component) => Runtime.ScheduleDestroy(component);

    public static void DestroyImmediate(Behaviour? component)
    {
        if (component.IsAlive())
        {
            component!.SceneObject.DestroyComponentNow(component);
        }
    }

    public override string ToString() => $"{GetType().Name} on '{SceneObject?.Name}'";

    protected internal virtual void Awake()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void Start()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void LateUpdate()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    protected internal virtual void OnApplicationPause(bool paused)
    {
    }

    protected internal virtual void OnApplicationFocus(bool focused)
    {
    }

    protected internal virtual void OnApplicationQuit()
    {
    }

    /// <summary>The object became active in the hierarchy (or the component was added to an active object).</summary>
    internal void HandleActivated()
    {
        if (IsDestroyed || IsBeingDestroyed)
        {
            return;
        }

        if (!IsAwake)
        {
            IsAwake = true;
            Call(static b => b.Awake(), this, nameof(Awake));
            if (IsDestroyed || IsBeingDestroyed || !SceneObject.ActiveInHierarchy)
            {
                return;
            }
        }

        if (_enabled)
        {
            BeginRunning();
        }
    }

    /// <summary>The object stopped being active in the hierarchy.</summary>
    internal void HandleDeactivated()
    {
        StopRoutines(includeInvokes: false);
        EndRunning();
    }

    /// <summary>Runs the teardown once; the caller has set <see cref="IsBeingDestroyed"/>.</summary>
    internal void HandleDestroyed()
    {
        if (_tornDown)
        {
            return;
        }

        _tornDown = true;
        IsBeingDestroyed = true;
        StopRoutines(includeInvokes: true);
        EndRunning();
        if (IsAwake)
        {
            Call(static b => b.OnDestroy(), this, nameof(OnDestroy));
        }

        IsDestroyed = true;
        EndSubscriptions();
        EndLifeSubscriptions();
    }

    internal void ForgetRoutine(RoutineCore routine) => _routines.Remove(routine);

    /// <summary><see cref="Call(Action, string)"/> with its argument passed along, so a caller needs no closure.</summary>
    internal void Call<T>(Action<T> callback, T argument, string what)
    {
        try
        {
            callback(argument);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"{GetType().Name}.{what} on '{SceneObject.Name}'");
        }
    }

    internal void Call(Action callback, string what)
    {
        try
        {
            callback();
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"{GetType().Name}.{what} on '{SceneObject.Name}'");
        }
    }

    private static IEnumerator InvokeBody(Action action, float delay)
    {
        yield return Wait.Seconds(delay);
        action();
    }

    private Routine StartRoutineCore(IEnumerator body, bool isInvoke)
    {
        var routine = RoutineCore.Start(this, body, isInvoke);
        var handle = routine.Handle;
        if (IsDestroyed || IsBeingDestroyed || SceneObject.IsBeingDestroyed || (!isInvoke && !SceneObject.ActiveInHierarchy))
        {
            Log.Warning($"A routine could not start because '{SceneObject.Name}' is inactive or destroyed");
            routine.Stop();
            routine.Recycle();
            return handle;
        }

        _routines.Add(routine);
        if (routine.Step())
        {
            Runtime.AddRoutine(routine);
        }
        else
        {
            // Ended in its first step: the frame loop never saw it.
            routine.Recycle();
        }

        return handle;
    }

    private void StopRoutines(bool includeInvokes)
    {
        for (var i = _routines.Count - 1; i >= 0; i--)
        {
            if (i >= _routines.Count)
            {
                continue;
            }

            var routine = _routines[i];
            if (includeInvokes || !routine.IsInvoke)
            {
                routine.Stop();
            }
        }
    }

    private void BeginRunning()
    {
        if (IsRunning || IsBeingDestroyed || IsDestroyed)
        {
            return;
        }

        IsRunning = true;
        HitTestVersion.BumpFor(SceneObject);
        Runtime.Register(this);
        Call(static b => b.OnEnable(), this, nameof(OnEnable));
    }

    private void EndRunning()
    {
        if (!IsRunning)
        {
            return;
        }

        IsRunning = false;
        HitTestVersion.BumpFor(SceneObject);
        Runtime.Unregister(this);
        Call(static b => b.OnDisable(), this, nameof(OnDisable));
        EndSubscriptions();
    }
}
