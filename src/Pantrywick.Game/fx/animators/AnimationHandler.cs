using System.Collections;
using Pantrywick.Engine.Animation;
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>Calls back after a delay of scaled time.</summary>
public class AnimationHandler : Behaviour
{
    static AnimationHandler()
    {
        Runtime.RegisterResetHook(() => Instance = null);
    }

    public static AnimationHandler? Instance { get; private set; }

    /// <summary>Length in seconds of the first clip of the animator's controller named exactly <paramref name="animationName"/>; 0 when none is.</summary>
    public static float GetAnimatorClipLength(Animator? animator, string animationName) =>
        animator?.Controller?.GetClipLength(animationName) ?? 0f;

    /// <summary>Waits the length of the named clip in scaled seconds (the next frame when there is none), then calls the action.</summary>
    public void WaitAndCall(Animator? animator, string animationName, Action? action) =>
        WaitAndCall(GetAnimatorClipLength(animator, animationName), action);

    /// <summary>Waits <paramref name="delayTime"/> scaled seconds (at least until the next frame), then calls the action.</summary>
    public void WaitAndCall(float delayTime, Action? action)
    {
        if (SceneObject.ActiveInHierarchy)
        {
            StartRoutine(WaitThenCall(delayTime, action));
        }
    }

    protected override void Awake() => Instance = SceneSingleton.Claim(Instance, this);

    protected override void OnDestroy() => Instance = SceneSingleton.Release(Instance, this);

    private static IEnumerator WaitThenCall(float delay, Action? action)
    {
        yield return Wait.Seconds(delay);
        action?.Invoke();
    }
}
