namespace QuarnProj;

/// <summary>Shows a picky customer's order flipped to its second list for good.</summary>
public class PickyCustomerOrderStep : CustomerOrderShowStep
{
    public override void StartStep(Action? onComplete)
    {
        if (slotCustomer?.customer is PickyCustomer picky)
        {
            picky.StopAllRoutines();
            picky.OnFlipOrderForTutorial();
        }

        base.StartStep(onComplete);
    }
}
