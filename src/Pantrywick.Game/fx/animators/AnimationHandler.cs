using System.Collections;
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>Calls back after a delay of scaled time; the first instance to wake is <see cref="Instance"/>.</summary>
public class AnimationHandler : Behaviour
{
    static AnimationHandler()
    {
        Runtime.RegisterResetHook(() => Instance = null);
    }

    public static AnimationHandler? Instance { get; private set; }

    /// <summary>Waits <paramref name="delayTime"/> scaled seconds (at least until the next frame), then calls the action.</summary>
    public void WaitAndCall(float delayTime, Action? action)
    {
        if (SceneObject.ActiveInHierarchy)
        {
            StartRoutine(WaitThenCall(delayTime, action));
        }
    }

    protected override void Awake()
    {
        if (Instance == null || !Instance.IsAlive())
        {
            Instance = this;
        }
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    private static IEnumerator WaitThenCall(float delay, Action? action)
    {
        yield return Wait.Seconds(delay);
        action?.Invoke();
    }
}
