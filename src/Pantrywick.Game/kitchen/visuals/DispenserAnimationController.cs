using Pantrywick.Engine.Animation;

namespace QuarnProj;

/// <summary>Animator states of a dispenser slot's art, each restarted from its beginning on one layer.</summary>
public sealed class DispenserAnimationController : FoodDispenserFX
{
    public Animator? animators;
    public bool useNoMotion;
    public string cookingAnimation = string.Empty;
    public string cookedAnimation = string.Empty;
    public string noMotion = string.Empty;
    public int layerIndex;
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

    public void SetAnimationData()
    {
        if (GetComponent<DispenserTimedAnimatorController>() is { } source)
        {
            animators = source.animators;
            useNoMotion = source.useNoMotion;
            cookingAnimation = source.cookingAnimation;
            cookedAnimation = source.cookedAnimation;
            noMotion = source.noMotion;
            layerIndex = source.layerIndex;
        }
    }

    private void Restart(string state)
    {
        if (animators != null && state.Length > 0)
        {
            animators.Play(state, layerIndex, 0f);
        }
    }
}
