namespace QuarnProj;

/// <summary>Switches a seated customer's own tap target; an empty slot is left alone.</summary>
public class SetCustomerInputButtonInteractableStateStep : TutorialStep
{
    public CustomerSlot? customerOfSlot;
    public bool isInteractable;

    public override void StartStep(Action? onComplete)
    {
        base.StartStep(onComplete);
        if (customerOfSlot != null && customerOfSlot.IsThereCustomerInSlot() && customerOfSlot.customer!.inputButton is { } button)
        {
            button.isInteractable = isInteractable;
        }

        OnStepComplete();
    }
}
