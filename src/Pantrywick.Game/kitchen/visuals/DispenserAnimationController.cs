namespace QuarnProj;

/// <summary>Animator states of a dispenser slot's art, each restarted from its beginning on one layer.</summary>
public sealed class DispenserAnimationController : DispenserStateAnimator
{
    public SpineAnimatorController? spineAnimator;

    public override void OnFoodCook_Begin()
    {
        Restart(cookingAnimation);
        spineAnimator?.PlaySpineAnimator(cookingAnimation);
    }

    public override void OnFoodCook_Complete()
    {
        Restart(cookedAnimation);
        spineAnimator?.PlaySpineAnimator(cookedAnimation);
    }

    public override void StopAllFX()
    {
        if (useNoMotion)
        {
            Restart(noMotion);
        }

        spineAnimator?.PlaySpineAnimator(noMotion);
    }
}
