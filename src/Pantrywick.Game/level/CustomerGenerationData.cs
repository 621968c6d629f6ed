namespace QuarnProj;

/// <summary>The seating rule of one customer kind.</summary>
public class CustomerGenerationData
{
    public CustomerType customerType;
    public BaseCustomerGeneration? customerGeneration;
}
