/*
 * Turns items handed over, boosters and the magic dish into served order slots. Each route picks
 * its pending slots, passes them through OnServedFoodInSlot to BookServed, and then calls
 * CheckForOrderOver to see whether the visit can end. BookServed holds the shared effects:
 * counters, mood, combo, the slot's own change and the bubble size. Only a waiting customer can
 * have its order closed, so the final check may be repeated freely.
 */
using Brask.DailyTask;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;

namespace QuarnProj;

// Serving: items the chef hands over, the magic dish and the instant-serve booster.
public partial class BaseCustomer
{
    /// <summary>The chef's step on arrival after a tap: hand over every carried item a pending slot accepts.</summary>
    public virtual void GetFoodFromPlayer()
    {
        // The state is tested first, so a customer that is not waiting never takes the magic dish.
        // When the dish is used it has filled the order, and ordinary serving is skipped.
        if (myCustomerState != CustomerState.WAITING_TO_BE_SERVED || CheckForMagicDish())
        {
            return;
        }

        var served = false;
        if (Chef is { } chef)
        {
            foreach (var slot in customerFoodOrderSlots)
            {
                if (slot.IsPending && chef.FindServableFood(slot.OrderedItem!) != null)
                {
                    OnServedFoodInSlot(slot);
                    served = true;
                }
            }
        }

        // Runs even when nothing was handed over, because the check looks only at the food left in
        // the bubble and the customer's state.
        CheckForOrderOver();
        if (!served)
        {
            ChefTap.Refuse();
        }
    }

    /// <summary>
    /// Returns whether a pending slot took the item; a refused item leaves the order untouched.
    /// </summary>
    public virtual bool OnServeFood(ServableObject foodsToServe)
    {
        if (!ServeThisFood(foodsToServe))
        {
            return false;
        }

        CheckForOrderOver();
        return true;
    }

    /// <summary>
    /// Items no slot accepts are passed over silently, and the order is checked once after the
    /// whole list.
    /// </summary>
    public virtual void OnServeFood(List<ServableObject> foodsToServe)
    {
        foreach (var food in foodsToServe)
        {
            if (ServeThisFood(food))
            {
                Log.Info($"Food Served : {food.GetComparableString()}");
            }
        }

        CheckForOrderOver();
    }

    /// <summary>Only pending slots take an item: a slot whose item is held back (not pending) must not swallow it.</summary>
    public bool ServeThisFood(ServableObject food)
    {
        // One item fills one slot, the first that accepts it in list order. With two slots waiting
        // for the same dish, two items are needed.
        foreach (var slot in customerFoodOrderSlots)
        {
            var accepts = slot.IsPending && Servable.CanServableObjectBeServed(slot.OrderedItem, food);
            if (accepts)
            {
                OnServedFoodInSlot(slot);
                return true;
            }
        }

        return false;
    }

    public virtual void OnForceOrderFullFill()
    {
        // The list fixes the pending slots before the first is served, so changes made by serving
        // cannot alter which slots are handled.
        foreach (var slot in customerFoodOrderSlots.Where(s => s.IsPending).ToList())
        {
            OnServedFoodInSlot(slot);
        }

        CheckForOrderOver();
    }

    public virtual void BoostersHandler_onBoosterActivate(BoosterType boosterType)
    {
        if (boosterType == BoosterType.INSTANT_SERVE_ALL)
        {
            OnActivateInstantServeAll();
        }
    }

    /// <summary>
    /// Needs no food from the chef: each pending slot is booked as if its own ordered item had
    /// arrived, so its normal charge path applies.
    /// </summary>
    public void OnActivateInstantServeAll()
    {
        foreach (var slot in customerFoodOrderSlots.Where(s => s.IsPending).ToList())
        {
            Log.Info($"Food Served : {slot.OrderedItem!.GetComparableString()}");
            OnServedFoodInSlot(slot);
        }

        CheckForOrderOver();
    }

    /// <summary>A magic dish in the chef's hands fills the whole order; one shared object carries the last non-zero cost.</summary>
    public virtual bool CheckForMagicDish()
    {
        if (TakeMagicDish() is not { } magic)
        {
            return false;
        }

        foreach (var slot in customerFoodOrderSlots.Where(s => s.IsPending).ToList())
        {
            OnServedFoodInSlot(slot, magic);
        }

        CheckForOrderOver();
        RaiseMagicDishUsed();
        return true;
    }

    /// <summary>The magic dish the chef gives up, or none when the chef holds none.</summary>
    protected static ServableObject? TakeMagicDish()
    {
        var signature = RestaurantManager.Instance?.commonSignatureReferences?.magicDishSignature;
        // The chef is asked for the dish only when the booster is active, the signature is known
        // and one of the chef's slots really holds a magic dish.
        if (!MagicDish.IsMagicDishActive() || Chef is not { } chef || signature == null || !chef.foodSlots.Exists(s => s.food?.dishType == ServableType.MAGIC_DISH))
        {
            return null;
        }

        var magic = new ServableObject(signature, ServableType.MAGIC_DISH) { cost = MagicDishEquivalentCoins };
        // The caller gets the object built here, which carries the coin worth, and not the one
        // found with the chef.
        return chef.FindServableFood(magic) == null ? null : magic;
    }

    /// <summary>The magic dish is used up, and every kind raises the booster-use counters for it.</summary>
    protected static void RaiseMagicDishUsed()
    {
        MagicDish.OnUseMagicDish();
        EventManager.RaiseOnUseBooster(1);
        EventManager.RaiseOnUseMagicDishBooster(1);
    }

    /// <summary>The magic dish's worth in coins, from the level's booster data.</summary>
    public static int MagicDishEquivalentCoins => BoostersHandler.Current?.boosterUnlockDataSO.magicDishEquivalentCoins ?? 0;

    /// <summary>
    /// Passing null means the ordered item itself was served; the other overload names a substitute
    /// such as the magic dish. Both are virtual, so a customer kind that changes one may need to
    /// change the other.
    /// </summary>
    public virtual void OnServedFoodInSlot(CustomerFoodOrderSlot foodSlotOfFood) => BookServed(foodSlotOfFood, null);

    public virtual void OnServedFoodInSlot(CustomerFoodOrderSlot foodSlotOfFood, ServableObject servableObject) => BookServed(foodSlotOfFood, servableObject);

    private void BookServed(CustomerFoodOrderSlot slot, ServableObject? served)
    {
        // The type counter follows what was ordered, not what was handed over: a magic dish given
        // for a beverage counts as a drink. Other types raise no counter here but still count as a
        // dish below.
        switch (slot.OrderedItem?.dishType)
        {
            case ServableType.BEVERAGE:
                EventManager.RaiseOnServeDrinks(1);
                break;
            case ServableType.SNACK:
                EventManager.RaiseOnServeSnacks(1);
                break;
            case ServableType.MAIN_DISH:
                EventManager.RaiseOnServeMainDishes(1);
                break;
        }

        // The mood rises before the order can close, so the last item served can still lift the
        // tip and the like that are judged from the current mood.
        myMood?.OnIncreaseMood(CustomerManager.Data.moodIncreaseOnOrderItemReceived);
        if (ComboManager.Instance.IsAlive())
        {
            ComboManager.Instance!.OnCombo(MoodIndicatorPosition);
        }

        if (served == null)
        {
            slot.OnOrderServed();
        }
        else
        {
            slot.OnOrderServed(served);
        }

        // The background is sized from the food still shown, so this has to follow the slot's own
        // serving step.
        OnRefreshOrderBG();
        EventManager.RaiseOnServeDishes(1);
        TaskEngine.AddProgress(CustomerManager.Instance?._serveDishesTaskIdForDailyMission, 1);
    }

    public virtual void CheckForOrderOver()
    {
        // The state test keeps a customer that is still walking in, or already leaving, from
        // closing its order.
        if (GetCurrentFoodCount() == 0 && myCustomerState == CustomerState.WAITING_TO_BE_SERVED)
        {
            OnOrderOver();
        }
    }
}
