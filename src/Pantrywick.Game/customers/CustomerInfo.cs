namespace QuarnProj;

/// <summary>One customer entry of a level's wave.</summary>
public class CustomerInfo
{
    public CustomerType customerType;
    public CustomerOrder customerOrder = new();

    public CustomerInfo()
    {
    }

    public CustomerInfo(CustomerInfo other)
    {
        customerType = other.customerType;
        customerOrder = new CustomerOrder(other.customerOrder);
    }
}
