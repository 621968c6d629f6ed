/*
 * Passes the same pause flag to each occupied slot's customer and completes within StartStep; with
 * no handler the loop runs over an empty list.
 */
namespace QuarnProj;

/// <summary>Freezes or thaws the patience of every seated customer.</summary>
public class PauseAllCustomerPatienceTime : TutorialStep
{
    public bool state;

    public override void StartStep(Action? onComplete)
    {
        base.StartStep(onComplete);
        var slots = RestaurantManager.Instance?.currentOpenRestaurant?.customerHandler?.customerSlots;
        foreach (var slot in slots ?? new List<CustomerSlot>())
        {
            if (slot.IsThereCustomerInSlot())
            {
                // Mood 1 is passed on thawing as well as on freezing.
                slot.customer!.myMood?.SetMoodFallPause(state, 1f);
            }
        }

        OnStepComplete();
    }
}
