using System.Numerics;
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// What the idle hint and its checkers read of the level: the chef's held items, the waiting customers and
/// their orders, and the next element an item needs on the way to an ordered one. Reads only; it changes nothing.
/// </summary>
public static class HintSearch
{
    public static BasePlayer? Chef => GameplayManager.Instance.IsAlive() ? GameplayManager.Instance!.player : null;

    public static Restaurant? CurrentRestaurant => RestaurantManager.Instance?.currentOpenRestaurant;

    public static RestaurantReferences? References => CurrentRestaurant?.restaurantReferences;

    public static CustomerHandler? Customers => CurrentRestaurant?.customerHandler;

    /// <summary>The items of the chef's non-empty hands, in hand order.</summary>
    public static List<ServableObject> HeldItems()
    {
        var items = new List<ServableObject>();
        if (Chef.IsAlive())
        {
            foreach (var slot in Chef!.foodSlots)
            {
                if (slot.IsAlive() && slot.food != null)
                {
                    items.Add(slot.food);
                }
            }
        }

        return items;
    }

    public static int HeldCount() => Chef.IsAlive() ? Chef!.GetCurrentFoodCount() : 0;

    /// <summary>The seated customers waiting to be served, in slot order.</summary>
    public static IEnumerable<BaseCustomer> WaitingCustomers()
    {
        if (Customers is not { } handler)
        {
            yield break;
        }

        foreach (var slot in handler.customerSlots)
        {
            if (slot.IsAlive() && slot.customer.IsAlive() && slot.customer!.myCustomerState == CustomerState.WAITING_TO_BE_SERVED)
            {
                yield return slot.customer;
            }
        }
    }

    public static float Mood(BaseCustomer customer) => customer.CurrentMood;

    /// <summary>An order slot that still shows an item (served and emptied slots show none).</summary>
    public static bool HasItem(CustomerFoodOrderSlot slot) => slot.IsAlive() && slot.foodSlot.IsAlive() && slot.foodSlot!.food != null;

    /// <summary>An ordered item contains another when its comparable text contains the other's.</summary>
    public static bool Contains(ServableObject whole, ServableObject part) =>
        whole.comparableString.Contains(part.comparableString, StringComparison.Ordinal);

    /// <summary>Every element of <paramref name="part"/> occurs in <paramref name="whole"/>.</summary>
    public static bool IsPartOf(ServableObject part, ServableObject whole) => ServableObject.DoesContainAllElements(part, whole);

    /// <summary>The waiting customer with an item on order and the lowest mood; the earlier one on equal moods.</summary>
    public static BaseCustomer? MostImpatientCustomer(Func<BaseCustomer, bool>? also = null)
    {
        BaseCustomer? best = null;
        foreach (var customer in WaitingCustomers())
        {
            if (!customer.customerFoodOrderSlots.Exists(HasItem) || (also != null && !also(customer)))
            {
                continue;
            }

            if (best == null || Mood(customer) < Mood(best))
            {
                best = customer;
            }
        }

        return best;
    }

    /// <summary>The waiting customer, lowest mood first, with an order the item serves as it is.</summary>
    public static BaseCustomer? ServeSearch(ServableObject item)
    {
        BaseCustomer? best = null;
        foreach (var customer in WaitingCustomers())
        {
            var takes = customer.customerFoodOrderSlots.Exists(slot => HasItem(slot) &&
                (ServableObject.AreServableObjectsEqual(slot.foodSlot!.food, item) ||
                 (slot.foodSlot!.food!.dishType == ServableType.ANY_SERVABLE && item.dishType != ServableType.RAW)));
            if (takes && (best == null || Mood(customer) < Mood(best)))
            {
                best = customer;
            }
        }

        return best;
    }

    /// <summary>The food slot of the customer's first pending order the item would fill; any pending one for a magic dish.</summary>
    public static Transform? OrderSlotFor(BaseCustomer? customer, ServableObject item)
    {
        if (!customer.IsAlive())
        {
            return null;
        }

        foreach (var slot in customer!.customerFoodOrderSlots)
        {
            if (!slot.IsAlive() || slot.orderSlotState != CustomerFoodOrderSlotState.ORDER_PENDING || !slot.foodSlot.IsAlive())
            {
                continue;
            }

            var ordered = slot.foodSlot!.food;
            if (item.dishType == ServableType.MAGIC_DISH ||
                (ordered != null && (ServableObject.AreServableObjectsEqual(ordered, item) || ordered.dishType == ServableType.ANY_SERVABLE)))
            {
                return slot.foodSlot.Transform;
            }
        }

        return null;
    }

    /// <summary>The ordered items of the customer's pending order slots, in order.</summary>
    public static List<ServableObject> PendingItems(BaseCustomer customer) =>
        customer.customerFoodOrderSlots
            .Where(s => s.IsAlive() && s.orderSlotState == CustomerFoodOrderSlotState.ORDER_PENDING && s.foodSlot.IsAlive() && s.foodSlot!.food != null)
            .Select(s => s.foodSlot!.food!)
            .ToList();

    /// <summary>
    /// The element that follows, in the ordered item's list, the latest element the held item shares with it;
    /// none when the held item has as many elements as the order or none of them matches.
    /// </summary>
    public static Signature? NextStepSignature(ServableObject held, ServableObject ordered)
    {
        var wanted = ordered.servableDishSignatures;
        if (held.servableDishSignatures.Count >= wanted.Count)
        {
            return null;
        }

        Signature? next = null;
        for (var i = 0; i < wanted.Count - 1; i++)
        {
            foreach (var have in held.servableDishSignatures)
            {
                if (Signature.AreSignaturesEqual(wanted[i], have))
                {
                    next = wanted[i + 1];
                }
            }
        }

        return next;
    }

    /// <summary>Where the element is taken or made, as a world point.</summary>
    public static Vector3? DeviceOf(Signature? signature) => References?.GetTransformFromSignature(signature);

    public static bool IsInPlay(Behaviour device) => device.IsAlive() && device.Enabled && device.SceneObject.ActiveInHierarchy;

    /// <summary>The first tray in play with an empty slot.</summary>
    public static FoodTray? FreeTray() =>
        References?.foodTrayList.FirstOrDefault(t => IsInPlay(t) && t.foodTrayFoodSlot.IsAlive() && t.foodTrayFoodSlot!.IsEmpty());

    public static bool IsDustbinForbidden() =>
        LevelManager.Instance?.currentLevelInfo?.levelConstraintInfo.otherConstraints.Contains(EventBasedConstraintType.NO_DUSTBIN) == true;

    /// <summary>A marker object under <paramref name="owner"/>, moved to a world point, for the overlay to target.</summary>
    public static Transform Marker(SceneObject owner, string name, Vector3 worldPosition)
    {
        var marker = owner.FindChild(name) ?? new SceneObject(name, owner);
        marker.Transform.Position = worldPosition;
        return marker.Transform;
    }
}
