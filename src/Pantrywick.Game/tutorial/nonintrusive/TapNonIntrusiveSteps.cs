using System.Collections;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Input;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>Shows the overlay; the first tap from the next frame on completes it, wherever it lands.</summary>
public class WaitForTapWithViewStep : NonIntrusiveTutorialStepWithView
{
    public override void StartStep(Action? onComplete, Action? onAbort)
    {
        base.StartStep(onComplete, onAbort);
        StartRoutine(DoWait());
    }

    private IEnumerator DoWait()
    {
        yield return TutorialTapWait.WaitForRelease();
        OnStepComplete();
    }
}

/// <summary>
/// Shows the overlay and waits until the highlighted object's one-shot slot fires; taps elsewhere are ignored.
/// An abort takes the action out of the slot, so a later use of the object cannot advance the tutorial.
/// </summary>
public class OnClickCompulsoryNonIntrusiveStep : NonIntrusiveTutorialStepWithView
{
    public BaseEventRegisterComponent? baseEventRegisterComponent;
    public bool tutorialStepResult;

    public override void StartStep(Action? onComplete, Action? onAbort)
    {
        tutorialStepResult = false;
        base.StartStep(onComplete, onAbort);
        baseEventRegisterComponent?.OnRegisterEvent(() => tutorialStepResult = true);
        StartRoutine(DoWatch());
    }

    protected override void OnStepStopped()
    {
        if (!tutorialStepResult)
        {
            baseEventRegisterComponent?.OnDeRegisterEvent();
        }

        base.OnStepStopped();
    }

    private IEnumerator DoWatch()
    {
        while (!tutorialStepResult)
        {
            yield return null;
        }

        OnStepComplete();
    }
}

/// <summary>
/// Shows the overlay and decides one frame after the next tap: when the highlighted object's slot fired the
/// step completes, otherwise the player did something else and the whole tutorial aborts.
/// </summary>
public class OnClickNonIntrusiveTutorialStep : NonIntrusiveTutorialStepWithView
{
    public BaseEventRegisterComponent? baseEventRegisterComponent;
    public bool tutorialStepResult;

    public override void StartStep(Action? onComplete, Action? onAbort)
    {
        tutorialStepResult = false;
        base.StartStep(onComplete, onAbort);
        baseEventRegisterComponent?.OnRegisterEvent(() => tutorialStepResult = true);
        StartRoutine(DoWatch());
    }

    protected override void OnStepStopped()
    {
        baseEventRegisterComponent?.OnDeRegisterEvent();
        base.OnStepStopped();
    }

    private IEnumerator DoWatch()
    {
        // The release that started the tutorial (the Play tap) is not a tap elsewhere.
        do
        {
            yield return null;
        }
        while (!Input.PointerReleased);

        yield return null;
        if (tutorialStepResult)
        {
            OnStepComplete();
        }
        else
        {
            OnTutorialAbort();
        }
    }
}

/// <summary>Waits for the first slot (in the handler's order) with coins in its bag, then rings the bag until it is collected.</summary>
public class TapOnCustomerChargeNonIntrusiveStep : NonIntrusiveTutorialStepWithView
{
    private CustomerOrderChargeSlot? _bag;

    public override void StartStep(Action? onComplete, Action? onAbort)
    {
        _bag = null;
        StartHidden(onComplete, onAbort);
        StartRoutine(DoFind());
    }

    protected override void OnStepStopped()
    {
        if (_bag != null && _bag.actionToCallOnChargeClaim == (Action)OnStepComplete)
        {
            _bag.DeRegisterClickAction();
        }

        _bag = null;
        base.OnStepStopped();
    }

    private IEnumerator DoFind()
    {
        CustomerOrderChargeSlot? bag = null;
        while (bag == null)
        {
            bag = CustomerManager.Instance?.myCustomerHandler?.customerSlots
                .Select(s => s.customerOrderChargeSlot)
                .FirstOrDefault(b => b.IsAlive() && !b!.IsCollected());
            yield return null;
        }

        _bag = bag;
        viewData.transformCircleTarget = bag.Transform;
        viewData.transformHandTarget = bag.Transform;
        ShowOverlay();
        bag.RegisterClickAction(OnStepComplete);
    }
}

/// <summary>Waits for a waiting customer who ordered the item, then rings that order until the customer is tapped.</summary>
public class TapOnCustomerWithFoodOrderNonIntrusiveStep : NonIntrusiveTutorialStepWithView
{
    public Servable? orderIDToWaitFor;

    private BaseCustomer? _customer;

    public override void StartStep(Action? onComplete, Action? onAbort)
    {
        _customer = null;
        StartHidden(onComplete, onAbort);
        StartRoutine(DoFind());
    }

    protected override void OnStepStopped()
    {
        if (_customer.IsAlive() && _customer!.actionToCallOnCustomerTap == (Action)OnStepComplete)
        {
            _customer.DeRegisterClickAction();
        }

        _customer = null;
        base.OnStepStopped();
    }

    private IEnumerator DoFind()
    {
        var id = orderIDToWaitFor?.id ?? string.Empty;
        BaseCustomer? customer = null;
        var index = -1;
        while (customer == null)
        {
            foreach (var slot in CustomerManager.Instance?.myCustomerHandler?.customerSlots ?? new List<CustomerSlot>())
            {
                var candidate = slot.customer;
                if (candidate.IsAlive() && candidate!.IsWaitingToBeServed && candidate.foodOrder.orderItems.IndexOf(id) is var at && at >= 0)
                {
                    customer = candidate;
                    index = at;
                    break;
                }
            }

            yield return null;
        }

        _customer = customer;
        if (index < customer.customerFoodOrderSlots.Count && customer.customerFoodOrderSlots[index].foodSlot is { } food)
        {
            viewData.transformCircleTarget = food.Transform;
            viewData.transformHandTarget = food.Transform;
        }

        ShowOverlay();
        customer.RegisterClickAction(OnStepComplete);
    }
}

/// <summary>Shows the overlay; a tap on the circle calls the bound event, then the step completes.</summary>
public class QuarnEventCallNonIntrusiveStep : NonIntrusiveTutorialStepWithView
{
    public UiEvent? quarnEventToCall;

    public override void StartStep(Action? onComplete, Action? onAbort)
    {
        actionCircleClick = OnCircleTap;
        base.StartStep(onComplete, onAbort);
    }

    private void OnCircleTap()
    {
        if (!IsStepRunning)
        {
            return;
        }

        quarnEventToCall?.Invoke();
        OnStepComplete();
    }
}
