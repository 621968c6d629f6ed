namespace QuarnProj;

/// <summary>Rings a slot's coin bag and keeps it there until the player taps it; the tap collects it at once.</summary>
public class TapOnCustomerChargeCollect : TutorialStepWithView
{
    public CustomerSlot? customerSlot;
    public bool isSetHandReference;

    public override void StartStep(Action? onComplete)
    {
        var held = customerSlot?.customerOrderChargeSlot;
        if (held == null || held.orderCharge == 0)
        {
            // Nothing left to tap (already collected): ringing an empty spot would stall the lesson.
            this.onComplete = onComplete;
            OnStepComplete();
            return;
        }

        // The customer collects a bag by itself a moment after paying; the lesson keeps it for the player's tap.
        held.isHeldByTutorial = true;
        viewData.transformCircleTarget = held.Transform;
        if (isSetHandReference)
        {
            viewData.transformHandTarget = held.Transform;
        }

        actionCircleClick = OnTap;
        base.StartStep(onComplete);
        StepOverlay.LogRing(viewData);
    }

    private void OnTap()
    {
        StepOverlay.Hide();
        if (customerSlot?.customerOrderChargeSlot is { } bag)
        {
            bag.isHeldByTutorial = false;
            bag.OnOrderChargeCollect();
        }

        OnStepComplete();
    }
}
