namespace QuarnProj;

/// <summary>One order item while it is sorted.</summary>
public class CustomerOrderItemPriorityInfo
{
    public string customerOrderItem = string.Empty;
    public int totalOrderPriority;
    public Servable? orderItemServable;
}
