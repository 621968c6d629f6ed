/*
 * Turns a customer's state and mood into the looping body animation and the facing.
 * OnInitController registers the skeleton with the shared updater and OnDisableController takes it
 * out again, so the two belong in pairs. In between, OnChangeCharacterState reads the customer's
 * current state, picks one of three clips by mood and plays it on track 0. PlayExtraAnimations
 * runs the extra animations as a routine the caller can wait on.
 */
using System.Collections;
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Skeletons;

namespace QuarnProj;

/// <summary>
/// A customer's body: walk in, idle while waiting and walk out, each in the mood's group (happy, sad, angry),
/// facing the slot's way; a served customer plays its leaving animations before it walks away.
/// </summary>
public class CustomerCharacterAnimationController : Behaviour
{
    public BaseCustomer? myCustomer;
    public SkeletonAnimation? skeletonAnimation;
    public ExtraAnimationComponent? extraAnims;
    public string idleHappyAnimationId = "idle-happy";
    public string idleSadAnimationId = "idle-sad";
    public string idleAngryAnimationId = "idle-angry";
    public string walkHappyAnimationId = "walk-happy";
    public string walkSadAnimationId = "walk-sad";
    public string walkAngryAnimationId = "walk-angry";
    public Vector3 characterScale = Vector3.One;

    public void OnInitController(CustomerSlot slot)
    {
        if (skeletonAnimation == null)
        {
            return;
        }

        MainSkeletonAnimationUpdator.Instance?.OnRegisterSkeletonAnimation(skeletonAnimation);
        skeletonAnimation.SortingOrder = slot.slotSortOrder;
        if (myCustomer != null)
        {
            extraAnims?.InitExtraAnimations(myCustomer);
        }
    }

    public void OnDisableController()
    {
        if (skeletonAnimation != null)
        {
            MainSkeletonAnimationUpdator.Instance?.OnDeRegisterSkeletonAnimation(skeletonAnimation);
        }
    }

    public virtual void OnChangeCharacterState()
    {
        if (myCustomer == null)
        {
            return;
        }

        // A customer without a mood component counts as happy.
        var mood = myCustomer.myMood?.moodState ?? MoodState.HAPPY;
        switch (myCustomer.myCustomerState)
        {
            case CustomerState.COMING:
                ChangeDirectionAndAnimate(1, Pick(mood, walkHappyAnimationId, walkSadAnimationId, walkAngryAnimationId));
                break;
            case CustomerState.WAITING_TO_BE_SERVED:
                Animate(Pick(mood, idleHappyAnimationId, idleSadAnimationId, idleAngryAnimationId));
                break;
            // The IsMoving guard means a served customer that still stands matches no case, so its
            // current animation is not replaced by a walk.
            case CustomerState.SERVED when myCustomer.IsMoving:
                ChangeDirectionAndAnimate(-1, Pick(mood, walkHappyAnimationId, walkSadAnimationId, walkAngryAnimationId));
                break;
        }
    }

    public virtual Routine PlayExtraAnimations() => StartRoutine(ExtraSequence());

    private IEnumerator ExtraSequence()
    {
        if (extraAnims != null)
        {
            yield return extraAnims.PlayExtraAnimations();
        }
    }

    private void ChangeDirectionAndAnimate(int d, string? animation)
    {
        // The slot's facing times d gives the sign: facing -1 and d -1 (leaving) make X 1. X is
        // overwritten, so a width set in characterScale.X is lost, while Y and Z are kept.
        characterScale.X = (myCustomer?.mySlot?.facingDirection ?? 1) * d;
        Transform.LocalScale = characterScale;
        Animate(animation);
    }

    private void Animate(string? animation)
    {
        if (animation != null && skeletonAnimation != null)
        {
            skeletonAnimation.SetAnimation(0, animation, true);
        }
    }

    /// <summary>
    /// Moods outside the five listed give null, and Animate then leaves the running animation
    /// alone.
    /// </summary>
    private static string? Pick(MoodState mood, string happy, string sad, string angry) => mood switch
    {
        MoodState.HAPPY or MoodState.GLAD => happy,
        MoodState.NUETRAL or MoodState.TIRED => sad,
        MoodState.ANGRY => angry,
        _ => null,
    };
}
