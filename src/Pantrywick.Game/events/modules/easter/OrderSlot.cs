/*
 * Carries a delivery from tap to booking. OnDeliverOrder checks the order, turns the screen's taps
 * off and starts the basket animation with OnOrderDeliverd as its callback, which books the order
 * with the manager, clears the routine and turns taps back on.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace Brask.EasterEvent;

/// <summary>One order on the board; a tap delivers it when the inventory holds it and no delivery of it runs.</summary>
public sealed class OrderSlot : Behaviour
{
    public Image? orderImage;
    public List<OrderIngredient> ingredientImages = new();
    public Transform? ingredientsViewParent;
    public int orderIndex;
    public Routine? _deliverOrderProcess;

    public bool IsDelivering => _deliverOrderProcess != null;

    public void OnDeliverOrder()
    {
        var manager = EasterEventManager.Instance;
        var ui = EasterEventUIManager.Instance;
        if (!manager.IsAlive() || !ui.IsAlive() || IsDelivering || !manager!.IsOrderDeliverable(orderIndex))
        {
            return;
        }

        ui!.ToggleUiInteractibility(false);
        var basket = ui.basketMoveAnimation;
        // Without a basket the order is booked in the same call, which also turns the taps back
        // on.
        if (basket == null)
        {
            OnOrderDeliverd();
            return;
        }

        basket.SetBasketOrder(manager.OrdersSO.GetOrderByIndex(orderIndex), orderIndex);
        // The animation ends at the order's picture, or at the slot itself when it has none.
        var end = orderImage != null ? orderImage.Transform.Position : Transform.Position;
        _deliverOrderProcess = basket.StartAnimation(end, OnOrderDeliverd);
    }

    private void OnOrderDeliverd()
    {
        // Delivers the id the slot holds at this moment; OrdersView overwrites it when it puts
        // another order here.
        EasterEventManager.Instance?.DeliverOrder(orderIndex);
        _deliverOrderProcess = null;
        EasterEventUIManager.Instance?.ToggleUiInteractibility(true);
    }
}
