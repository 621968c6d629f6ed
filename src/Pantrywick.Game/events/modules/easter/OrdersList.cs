/*
 * Looks orders up by orderIndex, not list position; an unknown id gives null.
 */
namespace Brask.EasterEvent;

/// <summary>The looping order supply.</summary>
public sealed class OrdersList
{
    public List<Order> orders = new();

    public Order? GetOrderByIndex(int id) => orders.FirstOrDefault(o => o.orderIndex == id);
}
