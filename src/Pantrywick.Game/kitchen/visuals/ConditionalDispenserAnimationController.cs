/*
 * Picks the cooking state by counting the empty slots of the parent dispenser as a run begins, and
 * remembers in isCookedAnimationPlay whether any slot was filled. OnFoodCook_Complete relies on
 * that flag, so it reflects the start of the run and not its end. An optional spine animator is
 * started with the run and released by StopAllFX.
 */
using Pantrywick.Engine.Animation;

namespace QuarnProj;

/// <summary>A slot animation chosen by how many of the dispenser's slots are empty when a run begins.</summary>
public sealed class ConditionalDispenserAnimationController : FoodDispenserFX
{
    public Animator? animators;
    public bool useNoMotion;
    public string cookedAnimation = string.Empty;
    public string noMotion = string.Empty;
    public int layerIndex;
    public bool isCookedAnimationPlay;
    /// <summary>
    /// Indexed by the number of empty slots; entry 0 serves both a full dispenser and a wholly
    /// empty one.
    /// </summary>
    public List<string> animations = new();
    public SpineAnimatorController? spineAnimator;

    public override void OnFoodCook_Begin()
    {
        var dispenser = GetComponentInParent<FoodDispenser>();
        var slots = dispenser?.FoodSlots ?? new List<DeviceFoodSlot>();
        var empty = slots.Count(s => s.IsEmpty());
        // With three slots and one empty, the flag is true and animations[1] plays. With all three
        // empty, or with no dispenser found, the flag is false and entry 0 plays.
        isCookedAnimationPlay = empty != slots.Count;
        var index = isCookedAnimationPlay ? empty : 0;
        // A count beyond the list leaves the animator as it is.
        if (index < animations.Count)
        {
            Restart(animations[index]);
        }

        spineAnimator?.PlayFullAnimation();
    }

    public override void OnFoodCook_Complete()
    {
        if (isCookedAnimationPlay)
        {
            Restart(cookedAnimation);
        }
    }

    public override void StopAllFX()
    {
        if (useNoMotion)
        {
            Restart(noMotion);
        }

        spineAnimator?.BreakLoopingAnimation();
    }

    /// <summary>
    /// Copies the settings shared with the timed controller on the same object; animations has no
    /// counterpart there and is left alone, and without a source nothing changes.
    /// </summary>
    public void SetAnimationData()
    {
        if (GetComponent<DispenserTimedAnimatorController>() is { } source)
        {
            animators = source.animators;
            useNoMotion = source.useNoMotion;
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
