/*
 * Plays a named animator state for each stage of a cook, plus a timed one that OnFoodCook_Begin
 * schedules ahead from the cooking time. An optional spine animator starts with the cook and
 * leaves its loop when the device is emptied.
 */
using Pantrywick.Engine.Animation;

namespace QuarnProj;

/// <summary>A cooker animation with a timed state that starts a set time before the cook ends.</summary>
public sealed class FoodCookTimedAnimatorController : FoodCookerFX
{
    public Animator? animators;
    /// <summary>
    /// Seconds before the end of the cook, not after its start.
    /// </summary>
    public float waitTime;
    public bool useTimedAnimation = true;
    public string cookingAnimation = string.Empty;
    public string timedAnimation = string.Empty;
    public string cookedAnimation = string.Empty;
    public string burnAnimation = string.Empty;
    public string noMotion = string.Empty;
    public SpineAnimatorController? spineAnimator;

    public override void OnFoodCook_Begin()
    {
        Play(cookingAnimation);
        if (useTimedAnimation)
        {
            // A 10 s cook with a waitTime of 3 plays the timed state after 7 s.
            StartRoutine(Utility.WaitAndCall(GetCookingTime() - waitTime, () => Play(timedAnimation)));
        }

        spineAnimator?.PlayFullAnimation();
    }

    public override void OnFoodCook_Complete() => Play(cookedAnimation);

    public override void OnFoodCook_Burned() => Play(burnAnimation);

    public override void OnDeviceEmpty()
    {
        base.OnDeviceEmpty();
        Play(noMotion);
        spineAnimator?.BreakLoopingAnimation();
    }

    /// <summary>
    /// Whether the animator is active is checked at the moment of playing, which for the timed
    /// state is when its wait ends and not when it was scheduled.
    /// </summary>
    private void Play(string state)
    {
        if (animators != null && state.Length > 0 && animators.SceneObject.ActiveInHierarchy)
        {
            animators.Play(state);
        }
    }
}
