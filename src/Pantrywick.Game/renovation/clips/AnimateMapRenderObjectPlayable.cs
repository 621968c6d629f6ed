using System.Collections;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;

namespace QuarnProj;

/// <summary>
/// The three decor-animation steps: the object's behaviour hides its look and plays its state animation; once the
/// animation's length has passed the animation goes and the look shows again. The step ends then, or at once when
/// it does not wait.
/// </summary>
public abstract class AnimateMapRenderObjectPlayable : BasePlayable
{
    public MapRenderObject? renderObjectToAnimate;
    public bool isWaitForAnimationToEnd = true;
    public CameraTranslate? cameraTranslate;

    public override void OnStartPlayable(Action actionToCallOnPlayOver)
    {
        base.OnStartPlayable(actionToCallOnPlayOver);
        OnStartCameraTranslate();
        var behaviour = renderObjectToAnimate.IsAlive() ? renderObjectToAnimate!.currentObjectRenderBehaviour : null;
        if (!Accepts(behaviour))
        {
            Log.Error($"{GetType().Name}: \"{SceneObject.Name}\" animates \"{renderObjectToAnimate?.mapRenderObjectData.mapRenderObjectID}\", whose behaviour is {behaviour?.GetType().Name ?? "missing"}; the step is skipped");
            OnPlayableEnd();
            return;
        }

        InitAndPlay(behaviour!);
        StartRoutine(WaitForAnimation(behaviour!, GetAnimationTime(behaviour!)));
        if (!isWaitForAnimationToEnd)
        {
            OnPlayableEnd();
        }
    }

    /// <summary>Starts the camera's fly-through alongside the animation, when the step has one.</summary>
    protected void OnStartCameraTranslate()
    {
        if (cameraTranslate.IsAlive())
        {
            cameraTranslate!.OnStartTranslation();
        }
    }

    /// <summary>
    /// Authoring: gives the step a camera fly-through when it has none: a follower on this object with one route
    /// of four control points, followed at 0.5 per second.
    /// </summary>
    public CameraTranslate AddCameraTranslate()
    {
        if (cameraTranslate.IsAlive())
        {
            return cameraTranslate!;
        }

        var translate = GetComponent<CameraTranslate>() ?? SceneObject.AddComponent<CameraTranslate>();
        if (GetComponent<BezierFollow>() == null)
        {
            var follow = SceneObject.AddComponent<BezierFollow>();
            follow.AddRoute();
            follow.speedModifier = 0.5f;
            translate.bezierFollow = follow;
        }

        translate.bezierFollow ??= GetComponent<BezierFollow>();
        cameraTranslate = translate;
        return translate;
    }

    protected abstract bool Accepts(BaseRenderBehaviour? behaviour);

    protected abstract void InitAndPlay(BaseRenderBehaviour behaviour);

    protected abstract float GetAnimationTime(BaseRenderBehaviour behaviour);

    protected abstract void FinishAnimation(BaseRenderBehaviour behaviour);

    private IEnumerator WaitForAnimation(BaseRenderBehaviour behaviour, float seconds)
    {
        yield return Wait.Seconds(seconds);
        if (behaviour.IsAlive())
        {
            FinishAnimation(behaviour);
        }

        if (isWaitForAnimationToEnd)
        {
            OnPlayableEnd();
        }
    }
}
