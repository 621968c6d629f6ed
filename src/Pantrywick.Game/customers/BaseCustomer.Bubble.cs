/*
 * Shows and hides the order bubble with the mood bar, turns the customer to face its slot's way,
 * and answers questions about the order. Showing is immediate, while hiding plays the closing
 * animation first and switches the objects off afterwards. The queries read the food slots live,
 * so their answers change as items are served or emptied.
 */
using System.Collections;
using System.Numerics;
using Pantrywick.Engine.Core;

namespace QuarnProj;

// The order bubble, patience bar and facing.
public partial class BaseCustomer
{
    /// <summary>
    /// The bubble is found as the parent of the first order slot, so that slot has to sit directly
    /// under the object to be switched.
    /// </summary>
    public SceneObject? Bubble => customerFoodOrderSlots.Count > 0 ? customerFoodOrderSlots[0].Transform.Parent?.SceneObject : null;

    public void OnCustomerUIStateChange(bool state)
    {
        if (state)
        {
            myMood?.SceneObject.SetActive(true);
            Bubble?.SetActive(true);
            PlayPopUp(inAnimation);
        }
        else
        {
            StartRoutine(WatiForAnimationToEnd());
        }
    }

    /// <summary>
    /// Both objects stay active for BubbleOutSeconds, because switching them off at once would cut
    /// the closing animation short.
    /// </summary>
    private IEnumerator WatiForAnimationToEnd()
    {
        PlayPopUp(outAnimation);
        yield return Wait.Seconds(BubbleOutSeconds);
        myMood?.SceneObject.SetActive(false);
        Bubble?.SetActive(false);
    }

    private void PlayPopUp(string state)
    {
        if (popUpAnimation != null && popUpAnimation.HasState(0, state))
        {
            popUpAnimation.Play(state);
        }
    }

    public void OnRefreshOrderBG() => orderBGSizeSetter?.OnRefreshSize(GetCurrentFoodCount(), 1f);

    /// <summary>
    /// The absolute value makes repeated calls harmless: an X scale of -2 with facing 1 becomes 2,
    /// and with facing -1 stays -2.
    /// </summary>
    public void OnMultiplyDirectionScaleToObjects()
    {
        var facing = mySlot?.facingDirection ?? 1;
        foreach (var obj in objectsToMultiplyDirectionScale)
        {
            var scale = obj.Transform.LocalScale;
            obj.Transform.LocalScale = new Vector3(MathF.Abs(scale.X) * facing, scale.Y, scale.Z);
        }
    }

    public void ResetOrderSlots() => customerFoodOrderSlots.ForEach(s => s.OnResetOrderSlot());

    public void EmptyOrderSlots() => customerFoodOrderSlots.ForEach(s => s.OnEmptyOrderSlot());

    // ---- queries ----

    public CustomerSlot? GetMyCustomerSlot() => mySlot;

    public CustomerOrder GetCustomerFoodOrder() => foodOrder;

    /// <summary>
    /// Serving and leaving both treat a count of 0 as a fully served order.
    /// </summary>
    public int GetCurrentFoodCount() => customerFoodOrderSlots.Count(s => s.foodSlot is { } f && !f.IsEmpty());

    public string GetOrderComparableString() =>
        string.Concat(customerFoodOrderSlots.Where(s => s.orderSlotState == CustomerFoodOrderSlotState.ORDER_PENDING && s.OrderedItem != null)
            .Select(s => s.OrderedItem!.GetComparableString() + " "));

    /// <summary>
    /// Keeps one entry per order slot, with 0 where the food slot is missing, so indexes match the
    /// slots; GetActiveChildSizes drops the empty ones instead.
    /// </summary>
    public virtual List<float> GetAllChildSizes() => customerFoodOrderSlots.Select(s => s.foodSlot?.GetFoodWidth() ?? 0f).ToList();

    public List<float> GetActiveChildSizes() =>
        customerFoodOrderSlots.Where(s => s.foodSlot is { } f && !f.IsEmpty()).Select(s => s.foodSlot!.GetFoodWidth()).ToList();
}
