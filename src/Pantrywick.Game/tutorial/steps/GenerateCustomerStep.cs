using System.Collections;
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>Seats the level's next customer at once: it runs in fast and waits with a frozen patience bar.</summary>
public class GenerateCustomerStep : TutorialStep
{
    public CustomerSlot? customerSlotToInit;
    public float mood = 1f;
    public float customerArrivingSpeed = 6f;
    public float customerSpeed;

    public override void StartStep(Action? onComplete)
    {
        base.StartStep(onComplete);
        var customer = customerSlotToInit != null ? LevelManager.Instance?.levelPlayHandler?.GenerateCustomer(customerSlotToInit) : null;
        if (customer == null)
        {
            // No customer left in the wave for this slot: nothing to wait for.
            OnStepComplete();
            return;
        }

        customerSpeed = customer.runSpeed;
        customer.runSpeed = customerArrivingSpeed;
        customer.myMood?.SetMoodFallPause(true, mood);
        StartRoutine(WaitForSeated(customer));
    }

    private IEnumerator WaitForSeated(BaseCustomer customer)
    {
        while (customer.IsAlive() && customer.myCustomerState != CustomerState.WAITING_TO_BE_SERVED)
        {
            yield return null;
        }

        customer.runSpeed = customerSpeed;
        OnStepComplete();
    }
}
