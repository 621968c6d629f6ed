using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Random;

namespace QuarnProj;

/// <summary>
/// The kitchen's devices by kind, as the template holds them; the lists shrink at level start to those in play.
/// Lessons and hints ask it where an element can be taken or made, to place their pointing hand.
/// </summary>
public sealed class RestaurantReferences : Behaviour
{
    /// <summary>Every device of the kitchen (working ones and plain ones), for tools that walk them all.</summary>
    public List<Behaviour> deviceList = new();

    public Dustbin? dustbin;
    public SideDishCounter? sideDishCounter;
    public List<FoodCooker> foodCookerList = new();
    public List<BaseIngredient> ingredientList = new();
    public List<ToppingAdder> toppingAdderList = new();
    public List<FoodTray> foodTrayList = new();
    public List<SoueChefToppingAdder> soueChefToppingAdderList = new();
    public List<FoodDispenser> foodDispenserList = new();

    public IRng random = Rng.Shared;

    public void Init() => CheckReferences();

    /// <summary>Drops every device that is not active and enabled now.</summary>
    public void CheckReferences()
    {
        deviceList.RemoveAll(NotInPlay);
        foodCookerList.RemoveAll(NotInPlay);
        ingredientList.RemoveAll(NotInPlay);
        toppingAdderList.RemoveAll(NotInPlay);
        foodTrayList.RemoveAll(NotInPlay);
        soueChefToppingAdderList.RemoveAll(NotInPlay);
        foodDispenserList.RemoveAll(NotInPlay);
    }

    private static bool NotInPlay(Behaviour d) => !d.IsAlive() || !d.Enabled || !d.SceneObject.ActiveInHierarchy;

    /// <summary>Refills every list with the devices under the template, in tree order.</summary>
    public void AddReferences()
    {
        var all = SceneObject.GetComponentsInChildren<Behaviour>(true);
        deviceList.Clear();
        deviceList.AddRange(all.Where(b => b is KitchenDevice or BaseDevice or FoodTray or ToppingAdder or SoueChefToppingAdder));
        Refill(foodCookerList, all);
        Refill(ingredientList, all);
        Refill(toppingAdderList, all);
        Refill(foodTrayList, all);
        Refill(soueChefToppingAdderList, all);
        Refill(foodDispenserList, all);
        sideDishCounter = all.OfType<SideDishCounter>().FirstOrDefault();
        dustbin = all.OfType<Dustbin>().FirstOrDefault();
    }

    private static void Refill<T>(List<T> list, IEnumerable<Behaviour> all)
    {
        list.Clear();
        list.AddRange(all.OfType<T>());
    }

    /// <summary>Where the element can be taken or made, in the kitchen's order of precedence; null when nowhere.</summary>
    public Vector3? GetTransformFromSignature(Signature? signature)
    {
        if (signature == null)
        {
            return null;
        }

        var id = signature.Id;
        var counter = sideDishCounter.IsAlive() ? sideDishCounter : null;
        if ((id == "loyal_dish" || id == "only_snack") && counter is { handPointerTransform.Count: > 0 })
        {
            return counter.handPointerTransform[random.Range(0, counter.handPointerTransform.Count)];
        }

        foreach (var dispenser in foodDispenserList)
        {
            for (var i = 0; i < dispenser.servableFoods.Count; i++)
            {
                if (dispenser.servableFoods[i].signature.Id == id &&
                    dispenser.dispenserSlotGroup?.GetSlotsFor(i).FirstOrDefault() is { } slot)
                {
                    return slot.Transform.Position;
                }
            }
        }

        foreach (var cooker in foodCookerList)
        {
            if (cooker.foodCookerState is FoodCookerState.IDLE or FoodCookerState.FOOD_COOKED && Adds(cooker.foodCookerSignatures, id))
            {
                return cooker.handPointerTransform;
            }
        }

        foreach (var ingredient in ingredientList)
        {
            if (ingredient.baseIngredientSignature.ID == id)
            {
                return ingredient.handPointerTransform;
            }
        }

        foreach (var adder in toppingAdderList)
        {
            if (Adds(adder.toppingSignature, id))
            {
                return adder.handPointerTransform;
            }
        }

        foreach (var adder in soueChefToppingAdderList)
        {
            if (adder.soueChefToppingAdderState == SoueChefToppingAdderState.IDLE && Adds(adder.toppingSignature, id))
            {
                return adder.handPointerTransform;
            }
        }

        if (counter != null)
        {
            var index = counter.sideDishSignatures.FindIndex(d => d.signature.Id == id);
            if (index >= 0 && index < counter.handPointerTransform.Count)
            {
                return counter.handPointerTransform[index];
            }
        }

        return null;
    }

    private static bool Adds(List<CookingElementAddProcessConditions> rows, string id) => rows.Any(r => r.cookingElementToAdd.ID == id);
}
