using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;

namespace QuarnProj;

/// <summary>
/// The map's task clip player: finds the clip of a task in the map's areas, plays it and calls the caller back
/// once it is over (idle again by then, so the continuation may start another clip). A task without a clip calls
/// back within the call.
/// </summary>
public class CustomPlayableDirector : Behaviour, ManagerInitBehaviour
{
    public PlayableDirectorState playableDirectorState;
    public Action? actionToCallOnPlayOver;
    public PlayableClip? currentPlayingPlayableClip;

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
        var clip = FindClip(task);
        if (clip != null)
        {
            playableDirectorState = PlayableDirectorState.RUNNING;
            currentPlayingPlayableClip = clip;
            Log.Info($"Task clip: \"{task!.taskID}\" plays ({clip.playableSteps.Count} steps)");
            clip.OnPlayClip(OnClipOver);
            return;
        }

        playableDirectorState = PlayableDirectorState.IDEAL;
        currentPlayingPlayableClip = null;
        CallPlayOver();
    }

    /// <summary>Abandons the running clip without calling its action.</summary>
    public void OnClipPlayAbort()
    {
        if (currentPlayingPlayableClip.IsAlive())
        {
            currentPlayingPlayableClip!.OnAbortClip();
        }

        playableDirectorState = PlayableDirectorState.IDEAL;
        currentPlayingPlayableClip = null;
        actionToCallOnPlayOver = null;
    }

    /// <summary>The clip of the first area, in map order, that holds one for this task; none without a map.</summary>
    public static PlayableClip? FindClip(Task? task) => task == null ? null : TaskManager.Map?.FindTaskClip(task);

    private void OnClipOver()
    {
        playableDirectorState = PlayableDirectorState.IDEAL;
        currentPlayingPlayableClip = null;
        CallPlayOver();
    }

    private void CallPlayOver()
    {
        var action = actionToCallOnPlayOver;
        actionToCallOnPlayOver = null;
        action?.Invoke();
    }

    protected override void Awake() => Instance = SceneSingleton.Claim(Instance, this);

    protected override void OnDestroy() => Instance = SceneSingleton.Release(Instance, this);
}
