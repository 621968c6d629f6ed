using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// The map's renovation task flow. Here only the two steps the map calls while it loads and releases; the
/// task rows, their completion and the clips come with the renovation loop.
/// </summary>
public class TaskManager : Behaviour
{
    static TaskManager()
    {
        Runtime.RegisterResetHook(() => Instance = null);
    }

    public static TaskManager? Instance { get; private set; }

    /// <summary>True once the current task lists were set up for the shown world.</summary>
    public bool areCurrentTasksInitialised;

    public void OnInitCurrentTasks() => areCurrentTasksInitialised = true;

    public void OnReleaseTasksData() => areCurrentTasksInitialised = false;

    protected override void Awake()
    {
        if (!Instance.IsAlive())
        {
            Instance = this;
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }
}
