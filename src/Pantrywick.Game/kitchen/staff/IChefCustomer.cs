namespace QuarnProj;

/// <summary>What the chef needs of a customer: offered an item, it takes it when a pending order slot accepts it.</summary>
public interface IChefCustomer
{
    bool OnServeFood(ServableObject food);
}
