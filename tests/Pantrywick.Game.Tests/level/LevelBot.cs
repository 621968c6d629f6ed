/*
 * Drives a level by choosing one button at a time from the current state of the kitchen. Play
 * loops over frames, and when the chef has nothing queued and stands idle it asks NextErrand for a
 * tap. NextErrand tries its choices in a fixed order (serve, bin, oven, dough, side dish) and
 * returns after the first that applies. The properties read the scene anew at each use, so no plan
 * is carried from one errand to the next; Taps keeps the sequence for failure messages.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Testing;
using QuarnProj;

namespace Pantrywick.Game.Tests.LevelPlay;

/// <summary>
/// Plays the bakery's level through the same world tap buttons a person clicks, one errand at a time: bake a
/// loaf when one is wanted, fetch side dishes, serve the customer whose order the hands hold. It waits for
/// the chef to finish each errand, as a person watches her walk.
/// </summary>
public sealed class LevelBot
{
    private readonly TestHost _host;
    private readonly Restaurant _restaurant;

    /// <summary>
    /// Needs an open restaurant already: the bot keeps that one for its lifetime, so make a new bot
    /// for each level.
    /// </summary>
    public LevelBot(TestHost host)
    {
        _host = host;
        _restaurant = RestaurantManager.Instance!.currentOpenRestaurant!;
    }

    public List<string> Taps { get; } = new();

    private static BasePlayer Chef => GameplayManager.Instance!.player!;

    private FoodCooker Oven => _restaurant.SceneObject.GetComponentsInChildren<FoodCooker>().Single();

    private BaseIngredient DoughCrate => _restaurant.SceneObject.GetComponentsInChildren<BaseIngredient>().Single(b => b.baseIngredientSignature.ID == "bread_dough");

    /// <summary>
    /// Null in a kitchen without a side dish counter; the other stations use Single and must exist.
    /// </summary>
    private SideDishCounter? Counter => _restaurant.SceneObject.GetComponentsInChildren<SideDishCounter>().SingleOrDefault();

    private Dustbin Bin => _restaurant.SceneObject.GetComponentsInChildren<Dustbin>().Single();

    private IEnumerable<BaseCustomer> Waiting =>
        _restaurant.customerHandler!.customerSlots.Select(s => s.customer).OfType<BaseCustomer>().Where(c => c.IsAlive() && c.IsWaitingToBeServed);

    /// <summary>
    /// OfType drops empty slots, whose food is null.
    /// </summary>
    private IEnumerable<ServableObject> Held => Chef.foodSlots.Select(s => s.Food).OfType<ServableObject>();

    private static bool Playing => GameplayManager.Instance is { gameplayState: GameplayState.PLAYING };

    /// <summary>Runs the level until play stops (won, lost or out of frames).</summary>
    public void Play(int maxFrames = 20_000)
    {
        var frames = 0;
        while (Playing && frames < maxFrames)
        {
            // Both checks are needed: a queued action or one still being carried out means the
            // last errand is not over.
            if (Chef.playerActionHandler!.playerActions.Count == 0 && Chef.playerActionHandler.actionState == ActionState.IDLE)
            {
                NextErrand();
            }

            _host.RunFrame();
            frames++;
        }
    }

    private void NextErrand()
    {
        // Copied to a list because it is counted several times below.
        var wanted = Waiting.SelectMany(c => c.PendingOrderItems).ToList();

        // Serve whoever the hands can fill, the least patient first.
        var customer = Waiting.OrderBy(c => c.CurrentMood)
            .FirstOrDefault(c => c.PendingOrderItems.Any(o => Held.Any(h => Servable.CanServableObjectBeServed(o, h))));
        if (customer != null)
        {
            Tap("customer", customer.inputButton!);
            return;
        }

        // Raw dough is not unwanted while orders are pending. With no orders the inner Any is
        // false, so even dough passes this test, and the check inside keeps hands holding nothing
        // but raw food away from the bin.
        if (Held.Any(h => h.comparableString.Contains("burnt", StringComparison.Ordinal) || !wanted.Any(o => Servable.CanServableObjectBeServed(o, h) || h.dishType == ServableType.RAW)))
        {
            if (Held.Any(h => h.dishType != ServableType.RAW))
            {
                Tap("bin", Bin.GetComponent<InputButton>()!);
                return;
            }
        }

        switch (Oven.foodCookerState)
        {
            // Spoiled food is taken out too, since a new loaf is started only while the oven is
            // idle.
            case FoodCookerState.FOOD_COOKED or FoodCookerState.FOOD_SPOILED when Chef.CanHandFood():
                Tap("oven", Oven.GetComponent<InputButton>()!);
                return;
            case FoodCookerState.IDLE when Held.Any(h => h.dishType == ServableType.RAW):
                Tap("oven", Oven.GetComponent<InputButton>()!);
                return;
        }

        var loavesWanted = wanted.Count(o => o.comparableString.StartsWith("bread_dough", StringComparison.Ordinal));
        var loavesComing = Held.Count(h => h.comparableString.StartsWith("bread_dough", StringComparison.Ordinal)) +
                           (Oven.foodCookerState is FoodCookerState.COOKING_FOOD or FoodCookerState.FOOD_COOKED ? 1 : 0);
        // With two loaves ordered and one in hand, 2 > 1 sends her to the crate; with one ordered
        // and one in hand she stays.
        if (Oven.foodCookerState == FoodCookerState.IDLE && loavesWanted > loavesComing && Chef.CanHandFood())
        {
            Tap("crate", DoughCrate.GetComponent<InputButton>()!);
            return;
        }

        if (Counter is { } counter && Chef.CanHandFood())
        {
            for (var i = 0; i < counter.sideDishSignatures.Count; i++)
            {
                var dish = counter.sideDishSignatures[i];
                if (wanted.Count(o => Servable.CanServableObjectBeServed(dish, o)) > Held.Count(h => Servable.CanServableObjectBeServed(dish, h)))
                {
                    // The button is found by the dish's index, so the counter's children must be
                    // named in the order of sideDishSignatures.
                    Tap("counter", counter.SceneObject.FindChild($"Dish {i}")!.GetComponent<InputButton>()!);
                    return;
                }
            }
        }
    }

    private void Tap(string what, InputButton button)
    {
        // Recorded before the tap, so the list also holds a tap that throws.
        Taps.Add(what);
        button.OnWorldTap();
    }
}
