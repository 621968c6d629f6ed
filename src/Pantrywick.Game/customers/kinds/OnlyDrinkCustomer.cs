/*
 * Plugs the beverage case into PlaceholderOrderCustomer: the placeholder built for the order
 * carries the type BEVERAGE, and the chef is asked for that same type.
 */
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>Takes any beverage for each entry of its order.</summary>
public class OnlyDrinkCustomer : PlaceholderOrderCustomer
{
    public List<SceneObject> drinkDishes = new();
    public float drinkDishSize = 0.8f;

    public OnlyDrinkCustomer()
    {
        customerType = CustomerType.ONLY_DRINKS_CUSTOMER;
    }

    protected override List<SceneObject> Dishes => drinkDishes;

    protected override float DishSize => drinkDishSize;

    protected override ServableObject GenPlaceholder() => GenDrinkDish();

    public ServableObject GenDrinkDish() => new(PlaceholderSignature(r => r.drinkCustomerDishSignature, "AnyDrink"), ServableType.BEVERAGE);

    /// <summary>
    /// The request goes by type alone, so the placeholder argument plays no part in it; keep the
    /// type equal to the one in GenDrinkDish.
    /// </summary>
    protected override ServableObject? TakeFromChef(BasePlayer chef, ServableObject placeholder) => chef.GiveServableFood(ServableType.BEVERAGE);
}
