using Pantrywick.Engine.Core;
using Pantrywick.Engine.Input;
using QuarnProj;

namespace Pantrywick.LevelBot;

// The topping maker, as a player uses it: it fills its portions by itself, and a carried item on its way to an
// order is taken there while a portion is ready (with none ready the item waits in the hand).
public sealed partial class ServingPolicy
{
    /// <summary>Topping makers on screen that take a tap.</summary>
    private static List<ToppingMaker> ToppingMakers(KitchenView view) =>
        RestaurantManager.Instance?.currentOpenRestaurant is { } restaurant && restaurant.IsAlive()
            ? restaurant.SceneObject.GetComponentsInChildren<ToppingMaker>().Where(m => view.TapTargetOf(m) != null).ToList()
            : [];

    private static IEnumerable<List<CookingElementAddProcessConditions>> ToppingMakerRules(KitchenView view) =>
        ToppingMakers(view).Select(m => new List<CookingElementAddProcessConditions> { m.toppingSignature });

    /// <summary>The maker with a ready portion that takes the carried item a step on its way to an order; null when none.</summary>
    private Collider2D? ToppingMakerFor(KitchenView view, ServableObject item, List<ServableObject> orders, List<List<CookingElementAddProcessConditions>> rules)
    {
        foreach (var maker in ToppingMakers(view))
        {
            if (maker.FoodSlots.Any(s => !s.IsEmpty()) && StepsOn([maker.toppingSignature], item, orders, rules))
            {
                return view.TapTargetOf(maker);
            }
        }

        return null;
    }
}
