using System.Collections;
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// Watches the coin bags of one slot group: a while after a bag fills, when every bag of the group waits (four,
/// or three in the weekly event's mode) the matching hand shows how to collect them; a collected bag hides it.
/// </summary>
public sealed class HandAnimationController : Behaviour
{
    public HandAnimations? handAnimations;

    /// <summary>Scaled seconds between a bag filling and the check, so a hand never pops up while the player is still collecting.</summary>
    public float animationPlayWaitTime = 3f;

    public int targetSlotGroupID;

    public Routine? handAnimationWaitCoroutine;

    public const int AllBagsCount = 4;
    public const int EventModeBagsCount = 3;

    private static CustomerHandler? Handler => CustomerManager.Instance?.myCustomerHandler;

    public void OnOrderChargeActivated()
    {
        if (handAnimations is { isAnimationPlaying: true })
        {
            OnPlayHandAnimation();
            return;
        }

        if (handAnimationWaitCoroutine is not { IsRunning: true })
        {
            handAnimationWaitCoroutine = StartRoutine(WaitAndPlayHandAnimation());
        }
    }

    public void OnOrderChargeCollected()
    {
        if (handAnimations is { isAnimationPlaying: true })
        {
            handAnimations.OnResetAnimations();
        }

        // A wait with bags still out goes on and checks again when it ends.
        if (handAnimationWaitCoroutine is { IsRunning: true } && (Handler?.GetActiveOrderChargeCount() ?? 0) == 0)
        {
            StopWait();
        }
    }

    public void OnPlayHandAnimation()
    {
        var handler = Handler;
        if (handler == null || handAnimations == null)
        {
            return;
        }

        var waiting = handler.GetActiveChargeSlotIndexes(targetSlotGroupID);
        if (waiting.Count == 0)
        {
            return;
        }

        // At the watched group's first bag, whichever group that is.
        var first = handler.GetSlotOrderChargeTransform(waiting[0]);
        if (first == null)
        {
            return;
        }

        if (waiting.Count == AllBagsCount)
        {
            handAnimations.OnPlayAllCollectAnimation(first);
        }
        else if (waiting.Count == EventModeBagsCount && GameManager.Instance?.currentMode?.modeType == ModeType.FOODTRUCK_EVENT_MODE)
        {
            handAnimations.OnPlayThreeHandCollectAnimation(first);
        }
    }

    public IEnumerator WaitAndPlayHandAnimation()
    {
        yield return Wait.Seconds(animationPlayWaitTime);
        handAnimationWaitCoroutine = null;
        OnPlayHandAnimation();
    }

    protected override void OnEnable()
    {
        Own(CustomerOrderChargeSlot.OnCustomerOrderChargeActivateSource.Subscribe(OnOrderChargeActivated));
        Own(CustomerOrderChargeSlot.OnCustomerOrderChargeCollectSource.Subscribe(OnOrderChargeCollected));
        Own(EventManager.Sources.onGameEnd.Subscribe(OnGameEnd));
    }

    protected override void OnDisable()
    {
        // Deactivation has stopped the wait already; forget its handle.
        handAnimationWaitCoroutine = null;
    }

    private void OnGameEnd()
    {
        if (handAnimations is { isAnimationPlaying: true })
        {
            handAnimations.OnResetAnimations();
        }

        StopWait();
    }

    private void StopWait()
    {
        if (handAnimationWaitCoroutine != null)
        {
            StopRoutine(handAnimationWaitCoroutine);
            handAnimationWaitCoroutine = null;
        }
    }
}
