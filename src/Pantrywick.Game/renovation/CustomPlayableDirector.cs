using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// The map's task clip player. No task has a clip yet, so every play ends at once: the state stays idle and the
/// caller's continuation runs within the call. The running state, abort and the clip-playing hook are in place
/// for the clips.
/// </summary>
public class CustomPlayableDirector : Behaviour, ManagerInitBehaviour
{
    public PlayableDirectorState playableDirectorState;
    public Action? actionToCallOnPlayOver;

    static CustomPlayableDirector()
    {
        Runtime.RegisterResetHook(() => Instance = null);
    }

    public static CustomPlayableDirector? Instance { get; private set; }

    public bool IsRunning => playableDirectorState == PlayableDirectorState.RUNNING;

    public void OnInitManager() => playableDirectorState = PlayableDirectorState.IDEAL;

    /// <summary>Plays the task's clip and calls <paramref name="actionToCallOnPlayOver"/> once it is over; at once when the task has none.</summary>
    public void OnPlayClip(Task? task, Action? actionToCallOnPlayOver)
    {
        this.actionToCallOnPlayOver = actionToCallOnPlayOver;

        // No area holds task clips yet: the not-found path.
        playableDirectorState = PlayableDirectorState.IDEAL;
        var action = this.actionToCallOnPlayOver;
        this.actionToCallOnPlayOver = null;
        action?.Invoke();
    }

    /// <summary>Abandons the running clip without calling its action.</summary>
    public void OnClipPlayAbort()
    {
        playableDirectorState = PlayableDirectorState.IDEAL;
        actionToCallOnPlayOver = null;
    }

    protected override void Awake()
    {
        if (!Instance.IsAlive())
        {
            Instance = this;
        }
    }

    protected override void OnEnable() => MapSceneUIManager.isTaskClipPlaying = IsClipPlaying;

    protected override void OnDisable()
    {
        if (MapSceneUIManager.isTaskClipPlaying == IsClipPlaying)
        {
            MapSceneUIManager.isTaskClipPlaying = null;
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }

    private bool IsClipPlaying() => IsRunning;
}
