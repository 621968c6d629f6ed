namespace QuarnProj.LevelEditor;

/// <summary>A picky customer, whose order items come in pairs: adding adds two, removing an item also removes the one after it.</summary>
public sealed class PickyCustomerInfoView : CustomerInfoView
{
    public override void OnAddFoodOrder()
    {
        if (customerInfo.customerOrder.orderItems.Count + 2 > SlotCount)
        {
            return;
        }

        customerInfo.customerOrder.orderItems.Add(string.Empty);
        customerInfo.customerOrder.orderItems.Add(string.Empty);
        OrderChanged();
    }

    public override void OnRemoveOrder(int index)
    {
        var items = customerInfo.customerOrder.orderItems;
        if (index < 0 || index >= items.Count)
        {
            return;
        }

        items.RemoveRange(index, Math.Min(2, items.Count - index));
        OrderChanged();
    }
}
