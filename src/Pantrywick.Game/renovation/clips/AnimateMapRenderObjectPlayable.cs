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
    protected virtual void OnStartCameraTranslate()
    {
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
