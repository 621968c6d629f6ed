/*
 * Plugs the snack case into PlaceholderOrderCustomer: GenSnackDish types the placeholder as SNACK,
 * and TakeFromChef requests food of that type from the chef.
 */
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>Takes any snack for each entry of its order.</summary>
public class OnlySnackCustomer : PlaceholderOrderCustomer
{
    public List<SceneObject> snackDishes = new();
    public float snackDishSize = 0.8f;

    public OnlySnackCustomer()
    {
        customerType = CustomerType.ONLY_SNACKS_CUSTOMER;
    }

    protected override List<SceneObject> Dishes => snackDishes;

    protected override float DishSize => snackDishSize;

    protected override ServableObject GenPlaceholder() => GenSnackDish();

    public ServableObject GenSnackDish() => new(PlaceholderSignature(r => r.snacksCustomerDishSignature, "AnySnack"), ServableType.SNACK);

    /// <summary>
    /// Asks by type and ignores the placeholder, so a change of type here has to be made in
    /// GenSnackDish too.
    /// </summary>
    protected override ServableObject? TakeFromChef(BasePlayer chef, ServableObject placeholder) => chef.GiveServableFood(ServableType.SNACK);
}
