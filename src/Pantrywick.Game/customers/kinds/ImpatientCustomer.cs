/*
 * Replaces the base order routine: the mood turns angry before the walk begins, and once the
 * customer reaches the order point its bubble opens and patience starts at startingMood instead of
 * the default.
 */
using System.Collections;

namespace QuarnProj;

/// <summary>Walks in angry and starts its patience bar partly empty, at <see cref="startingMood"/>.</summary>
public class ImpatientCustomer : BaseCustomer
{
    public float startingMood = 0.5f;

    public ImpatientCustomer()
    {
        customerType = CustomerType.IMPATIENT_CUSTOMER;
    }

    protected override IEnumerator OnNewOrder_Coroutine()
    {
        myCustomerState = CustomerState.NONE;
        CustomerHandler.RaiseOnCustomerGen();
        if (myMood != null)
        {
            myMood.moodState = MoodState.ANGRY;
        }

        myCustomerState = CustomerState.COMING;
        GetFoodList();
        isMoving = true;
        OnChangeCustomerAnimationState();
        // Without an order point the target is the customer's own position.
        yield return StartRoutine(TranslateCustomer(orderPoint?.Position ?? Transform.Position));

        OnCustomerUIStateChange(true);
        myMood?.OnOrderOver();
        myMood?.OnPlaceOrder(startingMood);
        myCustomerState = CustomerState.WAITING_TO_BE_SERVED;
        OnChangeCustomerAnimationState();
        // Cleared before the event, so its handlers find no order routine in progress.
        orderCo = null;
        CustomerHandler.RaiseOnCustomerOrder(this);
    }
}
