namespace QuarnProj;

/// <summary>A customer's order: ids of the ordered servables, in order.</summary>
public class CustomerOrder
{
    public List<string> orderItems;

    public CustomerOrder()
    {
        orderItems = new List<string>();
    }

    public CustomerOrder(CustomerOrder other)
    {
        orderItems = new List<string>(other.orderItems);
    }

    /// <summary>Uses <paramref name="orderItems"/> as it is, without copying.</summary>
    public CustomerOrder(List<string> orderItems)
    {
        this.orderItems = orderItems;
    }
}
