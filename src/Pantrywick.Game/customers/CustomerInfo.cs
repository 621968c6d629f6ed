namespace QuarnProj;

/// <summary>One customer entry of a level's wave.</summary>
public class CustomerInfo
{
    public CustomerType customerType;
    public CustomerOrder customerOrder = new();

    /// <summary>The slot this customer is kept for, when one is; set while play runs, never stored.</summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public CustomerSlot? nextAssignableSlot;

    public CustomerInfo()
    {
    }

    public CustomerInfo(CustomerInfo other)
    {
        customerType = other.customerType;
        customerOrder = new CustomerOrder(other.customerOrder);
    }
}
