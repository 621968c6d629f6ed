namespace QuarnProj;

/// <summary>A glass that fills: the cooked clip is scheduled to end a set time before the run does, then an optional reset.</summary>
public sealed class FoodDispenserFXTimedAnimatorController : DispenserStateAnimator
{
    public float glassFillAnimationTime;
    public bool useResetAnimation;
    public string resetAnimation = string.Empty;

    public override void OnFoodCook_Begin()
    {
        Restart(cookingAnimation);
        var time = GetCookingTime();
        var cookedAt = time - Utility.GetClipRunTimeFromAnimator(animators, cookedAnimation) - glassFillAnimationTime;
        StartRoutine(Utility.WaitAndCall(cookedAt, () => Restart(cookedAnimation)));
        if (useResetAnimation)
        {
            StartRoutine(Utility.WaitAndCall(time, () => Restart(resetAnimation)));
        }
    }

    // Pending plays are left to run, as they were scheduled on scaled time.
    public override void StopAllFX()
    {
        if (useNoMotion)
        {
            Restart(noMotion);
        }
    }
}
