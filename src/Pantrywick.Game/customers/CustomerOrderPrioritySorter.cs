/*
 * Turns an order's item ids into a new, sorted order and leaves the input's list unchanged.
 * SortNames looks each id up in the current restaurant's food data, keeps a row with its total in
 * customerOrderItemsPriorityInfos, and returns the ids by descending total. A total is the
 * servable's index in the food data plus the additions configured in orderItemPriorityInfos.
 */
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>Puts an order's items into the order the customer shows them: highest configured priority first, ties as listed.</summary>
public sealed class CustomerOrderPrioritySorter : Behaviour
{
    public List<OrderItemPriorityInfo> orderItemPriorityInfos = new();
    public List<CustomerOrderItemPriorityInfo> customerOrderItemsPriorityInfos = new();

    private static RestaurantFoodData? Food => RestaurantManager.Instance?.currentRestaurantData?.restaurantFoodData;

    public CustomerOrder SortByOrderPriority(CustomerOrder inputCustomerOrder) => new(SortNames(inputCustomerOrder.orderItems));

    /// <summary>The first <paramref name="maxItemsInOneOrder"/> items and the rest, each part sorted on its own.</summary>
    public CustomerOrder SortByOrderPriority(CustomerOrder inputCustomerOrder, int maxItemsInOneOrder)
    {
        var items = inputCustomerOrder.orderItems;
        // With a limit of 2 and 5 items, positions 0-1 and 2-4 are sorted apart, so a later item
        // can't move ahead of the split. A negative limit becomes 0, an oversized one the item
        // count.
        var split = Math.Clamp(maxItemsInOneOrder, 0, items.Count);
        var result = SortNames(items.Take(split).ToList());
        result.AddRange(SortNames(items.Skip(split).ToList()));
        return new CustomerOrder(result);
    }

    /// <summary>
    /// Index 4, a type addition of 100 and two cooking elements adding 10 each give 124; elements
    /// count only for main dishes.
    /// </summary>
    public int CalculateTotalPriorityForOrder(Servable? servable)
    {
        var total = Food?.GetServableIndex(servable) ?? 0;
        total += GetPriorityForServable(servable);
        if (servable is Dish { servableType: ServableType.MAIN_DISH } dish)
        {
            foreach (var element in dish.cookingElementList)
            {
                total += GetPriorityForCookingElementType(element.cookingElementType);
            }
        }

        return total;
    }

    public int GetPriorityForServable(Servable? servable) =>
        servable == null ? 0 : orderItemPriorityInfos.Find(r => r.servableTypeOfOrder == servable.servableType)?.priorityToAdd ?? 0;

    public int GetPriorityForCookingElementType(CookingElementType type) =>
        orderItemPriorityInfos.Find(r => r.cookingElementType == type)?.priorityToAdd ?? 0;

    private List<string> SortNames(List<string> names)
    {
        // Replaced on each call, so after a two-part sort the field holds only the second part's
        // rows.
        customerOrderItemsPriorityInfos = new List<CustomerOrderItemPriorityInfo>();
        foreach (var name in names)
        {
            // Without food data the servable is null and its total 0, so the listed order stands.
            var servable = Food?.GetServable(name);
            customerOrderItemsPriorityInfos.Add(new CustomerOrderItemPriorityInfo
            {
                customerOrderItem = name,
                orderItemServable = servable,
                totalOrderPriority = CalculateTotalPriorityForOrder(servable),
            });
        }

        // OrderByDescending is stable: equal totals keep their listed order.
        return customerOrderItemsPriorityInfos.OrderByDescending(i => i.totalOrderPriority).Select(i => i.customerOrderItem).ToList();
    }
}
