using Pantrywick.Engine.Core;
using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>
/// One place of a customer's order bubble: the item it waits for, a tick once served, and the coins it booked
/// (the item's cost plus the combo reward of the moment) until the customer pays.
/// </summary>
public class CustomerFoodOrderSlot : Behaviour
{
    public CustomerFoodOrderSlotState orderSlotState;
    public CustomerFoodSlot? foodSlot;
    public int serveCharge;
    public SpriteRenderer? tickSpriteObj;

    /// <summary>The item this slot waits for while pending.</summary>
    public ServableObject? OrderedItem => foodSlot?.food;

    public bool IsPending => orderSlotState == CustomerFoodOrderSlotState.ORDER_PENDING && foodSlot is { } slot && !slot.IsEmpty();

    public void OnInitOrder(ServableObject servableObject)
    {
        serveCharge = 0;
        OnInitOrderWithoutServeChargeReset(servableObject);
    }

    public void OnInitOrderWithoutServeChargeReset(ServableObject servableObject)
    {
        SetTick(false);
        foodSlot?.AddFood(servableObject);
        orderSlotState = CustomerFoodOrderSlotState.ORDER_PENDING;
    }

    public void OnOrderServed() => Book(OrderedItem?.cost ?? 0);

    /// <summary>Books the served object's cost; an ordered item with a cost writes it into the served object first.</summary>
    public void OnOrderServed(ServableObject servableObject)
    {
        if (OrderedItem is { cost: not 0 } ordered)
        {
            servableObject.cost = ordered.cost;
        }

        Book(servableObject.cost);
    }

    public void OnEmptyOrderSlot()
    {
        serveCharge = 0;
        foodSlot?.Empty();
        orderSlotState = CustomerFoodOrderSlotState.NONE;
    }

    public void OnResetOrderSlot()
    {
        SetTick(false);
        OnEmptyOrderSlot();
        SetFoodShown(true);
    }

    /// <summary>Shows or hides the item's picture only; a hidden item is still in the slot and still servable by state.</summary>
    public void SetFoodShown(bool shown) => foodSlot?.SceneObject.SetActive(shown);

    public bool IsFoodShown => foodSlot != null && foodSlot.SceneObject.ActiveSelf;

    private void Book(int cost)
    {
        SetTick(true);
        var combo = ComboManager.Instance.IsAlive() ? ComboManager.Instance!.currentComboReward : 0;
        serveCharge = SaturatingMath.Add(serveCharge, SaturatingMath.Add(cost, combo));
        orderSlotState = CustomerFoodOrderSlotState.ORDER_SERVERD;
        LevelGoalHandler.RaiseOnLevelGoalStatAdd(1, LevelGoalType.DISHES);
        foodSlot?.Empty();
        PlayDishCollectFeedback();
    }

    // The HUD's dish effect comes with the gameplay view; the sound follows its flight.
    private void PlayDishCollectFeedback()
    {
        if (LevelManager.Instance?.levelGoalHandler is { } goals && goals.DoesContainThisLevelGoal(LevelGoalType.DISHES))
        {
            SoundManager.Instance?.PlayCollectDishSFX();
        }
    }

    private void SetTick(bool state) => tickSpriteObj?.SceneObject.SetActive(state);
}
