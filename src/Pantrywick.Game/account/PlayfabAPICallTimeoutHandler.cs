using System.Collections;
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>Starts and stops time-outs of backend calls, each on real time so a paused game still times out.</summary>
public sealed class PlayfabAPICallTimeoutHandler : Behaviour
{
    /// <summary>Real seconds a call may take; the backend settings' login time-out unless set.</summary>
    public float timeOutPeriod = 5f;

    static PlayfabAPICallTimeoutHandler()
    {
        Runtime.RegisterResetHook(() => Instance = null);
    }

    public static PlayfabAPICallTimeoutHandler? Instance { get; private set; }

    /// <summary>A new time-out of <see cref="timeOutPeriod"/> that calls <paramref name="action"/> when it runs out.</summary>
    public TimeoutHandler StartTimeOut(Action action)
    {
        var handler = new TimeoutHandler { timeOutPeriod = timeOutPeriod, actionToCallOnTimeout = action };
        handler.routine = StartRoutine(WaitForTimeOut(handler));
        return handler;
    }

    /// <summary>Stops <paramref name="handler"/> when it still waits; its action is then never called.</summary>
    public void StopTimeOut(TimeoutHandler? handler)
    {
        if (handler == null || handler.isTimeOut)
        {
            return;
        }

        handler.isStopped = true;
        StopRoutine(handler.routine);
    }

    protected override void Awake() => Instance = SceneSingleton.Claim(Instance, this);

    protected override void OnDestroy() => Instance = SceneSingleton.Release(Instance, this);

    private static IEnumerator WaitForTimeOut(TimeoutHandler handler)
    {
        yield return Wait.RealSeconds(handler.timeOutPeriod);
        if (handler.isStopped)
        {
            yield break;
        }

        handler.isTimeOut = true;
        handler.actionToCallOnTimeout?.Invoke();
    }
}
