/*
 * Fits the cooking state to the length of the cook by setting the animator's speed once, either at
 * the start or after an optional pre-cook wait. The speed belongs to the animator and not to one
 * state, so the later handlers set it back to 1 before playing the cooked, burnt or resting state.
 */
using System.Collections;
using Pantrywick.Engine.Animation;
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// A cooker animation whose one-second cooking state is stretched over the cook (speed fixed at the start),
/// with an optional short pre-cook state first.
/// </summary>
public sealed class FoodCookSpeedAnimatorController : FoodCookerFX
{
    public Animator? animators;
    public float preCookTime = 0.5f;
    public bool usePreCookAnimation;
    public string preCookingAnimation = string.Empty;
    public string cookingAnimation = string.Empty;
    public string cookedAnimation = string.Empty;
    public string burnAnimation = string.Empty;
    public string noMotion = string.Empty;

    public override void OnFoodCook_Begin()
    {
        if (!usePreCookAnimation)
        {
            Cook(GetCookingTime());
            return;
        }

        Play(preCookingAnimation);
        StartRoutine(AfterPreCook());
    }

    public override void OnFoodCook_Complete()
    {
        // Cancels a pre-cook wait that is still pending; otherwise its Cook call would replace the
        // cooked state and change the speed again.
        StopAllRoutines();
        SetSpeed(1f);
        Play(cookedAnimation);
    }

    public override void OnFoodCook_Burned()
    {
        SetSpeed(1f);
        Play(burnAnimation);
    }

    public override void OnDeviceEmpty()
    {
        base.OnDeviceEmpty();
        SetSpeed(1f);
        Play(noMotion);
    }

    private IEnumerator AfterPreCook()
    {
        yield return Wait.Seconds(preCookTime);
        // The pre-cook has used part of the time, so the rest is shorter: a 5 s cook with the
        // default 0.5 s leaves 4.5 s.
        Cook(GetCookingTime() - preCookTime);
    }

    private void Cook(float seconds)
    {
        // With no cooking state named, the speed is left alone too.
        if (cookingAnimation.Length == 0)
        {
            return;
        }

        // Four seconds give a speed of 0.25, stretching a one-second clip over all four; a time of
        // zero or less falls back to normal speed.
        SetSpeed(seconds > 0f ? 1f / seconds : 1f);
        Play(cookingAnimation);
    }

    private void SetSpeed(float speed)
    {
        if (animators != null)
        {
            animators.Speed = speed;
        }
    }

    private void Play(string state)
    {
        if (animators != null && state.Length > 0)
        {
            animators.Play(state);
        }
    }
}
