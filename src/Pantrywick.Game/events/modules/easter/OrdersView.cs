/*
 * Builds the board and swaps orders in place. SetData creates slots from the template, while
 * UpdateOrderSlot reuses a delivered order's slot for the next one. Both go through
 * SetIngredientSprite, which redraws the slot and stamps it with the order's id, the key for later
 * lookups.
 */
using System.Globalization;
using Pantrywick.Engine.Core;
using QuarnProj;

namespace Brask.EasterEvent;

/// <summary>The order board: a slot per board order, each listing its ingredient lines.</summary>
public sealed class OrdersView : Behaviour
{
    public List<OrderSlot> orderSlots = new();
    public Func<Transform, OrderSlot>? orderSlotTemplate;
    public Transform? orderSlotParent;
    public Func<Transform, OrderIngredient>? ingredientTemplate;

    /// <summary>
    /// Appends to orderSlots and leaves earlier slots in place, so each call adds a further set.
    /// </summary>
    public void SetData(IEnumerable<Order> orders, IngredientImages images)
    {
        foreach (var order in orders)
        {
            if (orderSlotTemplate == null || orderSlotParent == null)
            {
                return;
            }

            var slot = orderSlotTemplate(orderSlotParent);
            SetIngredientSprite(images, order, slot);
            orderSlots.Add(slot);
        }
    }

    public void SetIngredientSprite(IngredientImages images, Order order, OrderSlot slot)
    {
        // The old lines are destroyed before the list is cleared, because the list is how they are
        // reached.
        foreach (var old in slot.ingredientImages)
        {
            SceneObject.DestroyImmediate(old.SceneObject);
        }

        slot.ingredientImages.Clear();
        if (slot.orderImage != null && order.orderImage != null)
        {
            slot.orderImage.Sprite = order.orderImage;
        }

        foreach (var line in order.order)
        {
            var sprite = images.GetSprite(line.tokenType);
            // A line without a picture is left out while the others still show, so an order of 3
            // lines may list 2.
            if (sprite == null || ingredientTemplate == null || slot.ingredientsViewParent == null)
            {
                continue;
            }

            var item = ingredientTemplate(slot.ingredientsViewParent);
            // The template must return an item with both image and count set; a null in either
            // throws here.
            item.image!.Sprite = sprite;
            item.count!.Value = "x" + line.qty.ToString(CultureInfo.InvariantCulture);
            slot.ingredientImages.Add(item);
        }

        slot.orderIndex = order.orderIndex;
    }

    public void UpdateOrderSlot(int deliveredId, Order newOrder, IngredientImages images)
    {
        if (orderSlots.Count > 0)
        {
            // The slot is found by the delivered id before SetIngredientSprite replaces that id
            // with the new order's.
            SetIngredientSprite(images, newOrder, orderSlots[FindSlotIndex(deliveredId)]);
        }
    }

    /// <summary>
    /// FindIndex gives -1 for an unknown id, raised here to 0, the first slot. An empty board also
    /// gives 0, hence the count check in UpdateOrderSlot.
    /// </summary>
    public int FindSlotIndex(int orderId) => Math.Max(0, orderSlots.FindIndex(s => s.orderIndex == orderId));

    public void OnOrderClicked()
    {
    }
}
