using System.Collections;
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// The level's own clock: the in-game time scale (1 while a level plays, 0 while it is stopped for a result or
/// a popup) and the in-game waits of customers, devices and the wave. The gameplay scene's singleton.
/// </summary>
public sealed class InGameTimeManager : Behaviour
{
    public float inGameTimeScale = 1f;

    public List<InGameWaitForSeconds> currentRunningInGameWaitForSeconds = new();

    /// <summary>The frame time waits advance by; the engine's scaled frame time unless a test or host gives another.</summary>
    public Func<float> frameDeltaTime = () => GameTime.DeltaTime;

    static InGameTimeManager()
    {
        Runtime.RegisterResetHook(() =>
        {
            Instance = null;
            onInGameTimeChange = null;
        });
    }

    /// <summary>Raised after every change of the scale.</summary>
    public static event Action? onInGameTimeChange;

    /// <summary>Subscriptions to the static events above, ended by the listener's owner (<c>Own(...)</c>).</summary>
    public static class Sources
    {
        public static readonly EventSource<Action> onInGameTimeChange =
            new(h => InGameTimeManager.onInGameTimeChange += h, h => InGameTimeManager.onInGameTimeChange -= h);
    }

    public static InGameTimeManager? Instance { get; private set; }

    /// <summary>The live scale, 1 when no level scene is up.</summary>
    public static float CurrentScale => Instance.IsAlive() ? Instance!.inGameTimeScale : 1f;

    public void OnSetInGameTimeScale(float timeScale)
    {
        inGameTimeScale = timeScale;
        onInGameTimeChange?.Invoke();
    }

    public Routine WaitForInGameSecondsCoroutine(float waitTime) => WaitForInGameSeconds(waitTime).waitForSecondsCorotine!;

    public InGameWaitForSeconds WaitForInGameSeconds(float waitTime)
    {
        var wait = new InGameWaitForSeconds(waitTime, this);

        // A wait whose first step already ended it has removed itself; only a running one is listed.
        if (wait.waitForSecondsCorotine is { IsRunning: true })
        {
            currentRunningInGameWaitForSeconds.Add(wait);
        }

        return wait;
    }

    public void StopInGameCoroutine(InGameWaitForSeconds? wait)
    {
        if (wait == null)
        {
            return;
        }

        wait.isStopped = true;
        currentRunningInGameWaitForSeconds.Remove(wait);
    }

    public void StopAllInGameCoroutines()
    {
        foreach (var wait in currentRunningInGameWaitForSeconds)
        {
            wait.isStopped = true;
        }

        currentRunningInGameWaitForSeconds.Clear();
    }

    public Routine StartInGameCoroutine(IEnumerator routine) => StartRoutine(routine);

    protected override void Awake()
    {
        Instance = SceneSingleton.Claim(Instance, this);
        MainSkeletonAnimationUpdator.inGameTimeScale = () => CurrentScale;
    }

    protected override void OnDestroy() => Instance = SceneSingleton.Release(Instance, this);
}
