namespace QuarnProj;

/// <summary>Rings a slot's coin bag; the tap collects it at once.</summary>
public class TapOnCustomerChargeCollect : TutorialStepWithView
{
    public CustomerSlot? customerSlot;
    public bool isSetHandReference;

    public override void StartStep(Action? onComplete)
    {
        if (customerSlot?.customerOrderChargeSlot is { } bag)
        {
            viewData.transformCircleTarget = bag.Transform;
            if (isSetHandReference)
            {
                viewData.transformHandTarget = bag.Transform;
            }
        }

        actionCircleClick = OnTap;
        base.StartStep(onComplete);
        StepOverlay.LogRing(viewData);
    }

    private void OnTap()
    {
        StepOverlay.Hide();
        customerSlot?.customerOrderChargeSlot?.OnOrderChargeCollect();
        OnStepComplete();
    }
}
