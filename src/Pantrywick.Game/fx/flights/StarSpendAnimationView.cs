using System.Collections;
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// Stars spent on a task fly one after another from the stars counter to the task's button; the button can
/// bounce when the first star hits it, and the caller's continuation runs once the last star has landed.
/// Each call keeps its own target and continuation, so overlapping calls never swap or repeat them.
/// </summary>
public class StarSpendAnimationView : Behaviour, IStarSpendAnimation
{
    /// <summary>Builds one flying star (an object with a <see cref="StarSpendItem"/>).</summary>
    public Template? starSpendItemPrefeb;

    public ScaleWithCurve? scaleWithCurve;

    public Transform? startTransform;

    /// <summary>Scaled seconds between two stars.</summary>
    public float waitTime = 0.2f;

    /// <summary>The star template's flight time, read when the hit target's bounce is scheduled.</summary>
    public float itemAnimationTime = 1f;

    public float totalAnimationTime;
    public Transform? targetTrasform;
    public Action? thisAction;

    public void StartAnimation(Transform target, int starCount, Action? action)
    {
        targetTrasform = target;
        thisAction = action;
        starCount = Math.Max(0, starCount);
        totalAnimationTime = 1.5f + waitTime * (starCount - 1);
        StartRoutine(Spawn(target, starCount));
        if (action != null)
        {
            StartRoutine(Complete(action, totalAnimationTime));
        }
    }

    public void StartAnimation(Transform target, Transform collideTarget, int starCount, Action? action)
    {
        StartAnimation(target, starCount, action);
        if (scaleWithCurve != null)
        {
            scaleWithCurve.target = collideTarget;
            StartRoutine(Bounce(scaleWithCurve));
        }
    }

    void IStarSpendAnimation.StartAnimation(int starCount, Transform target, Action? action) =>
        StartAnimation(target, starCount, action);

    void IStarSpendAnimation.StartAnimation(int starCount, Transform target, Transform collideAnimationTarget, Action? action) =>
        StartAnimation(target, collideAnimationTarget, starCount, action);

    private IEnumerator Spawn(Transform target, int starCount)
    {
        for (var i = 0; i < starCount; i++)
        {
            if (i > 0)
            {
                yield return Wait.Seconds(waitTime);
            }

            SpawnStar(target);
        }
    }

    private void SpawnStar(Transform target)
    {
        if (starSpendItemPrefeb == null)
        {
            return;
        }

        var from = startTransform ?? Transform;
        var star = SceneObject.Instantiate(starSpendItemPrefeb, from.Position, from);
        star.Transform.Rotation = 0f;
        star.GetComponent<StarSpendItem>()?.StartAnimation(target);
    }

    private IEnumerator Complete(Action action, float seconds)
    {
        yield return Wait.Seconds(seconds);
        action();
    }

    private IEnumerator Bounce(ScaleWithCurve bounce)
    {
        yield return Wait.Seconds(itemAnimationTime);
        bounce.Play();
    }
}
