using System.Collections;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;

namespace QuarnProj;

/// <summary>
/// The customers that do not show the level's items: one placeholder per entry of their order, drawn as a dish
/// of their kind, each filled by any hand item of the kind's sort. Only the count of the order's entries is read.
/// </summary>
public abstract class PlaceholderOrderCustomer : BaseCustomer
{
    /// <summary>One dish visual per order slot, in slot order.</summary>
    protected abstract List<SceneObject> Dishes { get; }

    /// <summary>The bubble width of every filled placeholder slot.</summary>
    protected abstract float DishSize { get; }

    /// <summary>A new placeholder item of the kind.</summary>
    protected abstract ServableObject GenPlaceholder();

    /// <summary>Takes the first hand item the kind accepts from the chef, or none.</summary>
    protected abstract ServableObject? TakeFromChef(BasePlayer chef, ServableObject placeholder);

    protected static Signature PlaceholderSignature(Func<CommonSignatureReferences, Signature> pick, string fallbackId) =>
        RestaurantManager.Instance?.commonSignatureReferences is { } refs && pick(refs) is { Id.Length: > 0 } signature ? signature : new Signature(fallbackId);

    public override void InitCustomer(CustomerSlot customerSlot)
    {
        ResetOrderSlots();
        InitSeatedCustomer(customerSlot);
    }

    protected override IEnumerator OnNewOrder_Coroutine()
    {
        myCustomerState = CustomerState.NONE;
        CustomerHandler.RaiseOnCustomerGen();
        isMoving = true;
        myCustomerState = CustomerState.COMING;
        OnChangeCustomerAnimationState();
        ResetEmptyDishes();
        yield return StartRoutine(TranslateCustomer(orderPoint?.Position ?? Transform.Position));

        OnCustomerUIStateChange(true);
        BuildPlaceholderOrder();
        orderBGSizeSetter?.OnInitBG();
        myMood?.OnOrderOver();
        myMood?.OnPlaceOrder();
        myCustomerState = CustomerState.WAITING_TO_BE_SERVED;
        OnChangeCustomerAnimationState();
        orderCo = null;
        CustomerHandler.RaiseOnCustomerOrder(this);
    }

    public void ResetEmptyDishes() => Dishes.ForEach(d => d.SetActive(false));

    private void BuildPlaceholderOrder()
    {
        ResetEmptyDishes();
        var places = Math.Min(customerFoodOrderSlots.Count, Dishes.Count);
        var count = foodOrder.orderItems.Count;
        if (count > places)
        {
            Log.Warning($"Customer '{Name}': the order has {count} entries but only {places} dish places; it asks for {places}");
            count = places;
        }

        for (var k = 0; k < count; k++)
        {
            var slot = customerFoodOrderSlots[k];
            slot.OnInitOrder(GenPlaceholder());

            // The dish stands in for the item; no item picture under it.
            if (slot.foodSlot is CustomerFoodSlot food)
            {
                food.itemPicture?.SceneObject.SetActive(false);
            }

            Dishes[k].SetActive(true);
        }
    }

    public override List<float> GetAllChildSizes() =>
        customerFoodOrderSlots.Select(s => s.foodSlot == null || s.foodSlot.IsEmpty() ? 0f : DishSize).ToList();

    public override void GetFoodFromPlayer()
    {
        if (CheckForMagicDish())
        {
            return;
        }

        var served = false;
        if (Chef is { } chef)
        {
            for (var k = 0; k < customerFoodOrderSlots.Count; k++)
            {
                var slot = customerFoodOrderSlots[k];
                if (slot.OrderedItem is not { } placeholder || TakeFromChef(chef, placeholder) is not { } taken)
                {
                    continue;
                }

                OnServedFoodInSlot(slot, taken);
                if (k < Dishes.Count)
                {
                    Dishes[k].SetActive(false);
                }

                served = true;
            }
        }

        CheckForOrderOver();
        if (!served)
        {
            ChefTap.Refuse();
        }
    }
}
