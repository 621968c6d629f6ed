/*
 * Plugs the any-dish case into PlaceholderOrderCustomer: GenPlaceholder builds an ANY_SERVABLE
 * placeholder, and TakeFromChef asks the chef for food to match it.
 */
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>Takes any cooked item for each entry of its order; a raw ingredient never.</summary>
public class LoyalCustomer : PlaceholderOrderCustomer
{
    public List<SceneObject> emptyDishes = new();
    public float emptyDishSize = 0.8f;

    public LoyalCustomer()
    {
        customerType = CustomerType.LOYAL_CUSTOMER;
    }

    protected override List<SceneObject> Dishes => emptyDishes;

    protected override float DishSize => emptyDishSize;

    protected override ServableObject GenPlaceholder() => GenAnyDishFood();

    public ServableObject GenAnyDishFood() => new(PlaceholderSignature(r => r.loyalCustomerDishSignature, "AnyDish"), ServableType.ANY_SERVABLE);

    /// <summary>
    /// Passes the placeholder itself, where the drink and snack customers ask by a single
    /// ServableType.
    /// </summary>
    protected override ServableObject? TakeFromChef(BasePlayer chef, ServableObject placeholder) => chef.GiveServableFood(placeholder);
}
