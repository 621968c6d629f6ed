using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// Subscriptions to the kitchen's and the customers' static events that level code listens to (the level's
/// rules and views), ended by the listener's owner (<c>Own(...)</c>).
/// </summary>
public static class KitchenSources
{
    public static readonly EventSource<Action> onCustomerGen =
        new(h => CustomerHandler.onCustomerGen += h, h => CustomerHandler.onCustomerGen -= h);

    public static readonly EventSource<Action<Customer, bool>> onCustomerServeComplete =
        new(h => CustomerHandler.onCustomerServeComplete += h, h => CustomerHandler.onCustomerServeComplete -= h);

    public static readonly EventSource<Action<Customer, MoodState>> onCustomerMoodStateChange =
        new(h => CustomerHandler.onCustomerMoodStateChange += h, h => CustomerHandler.onCustomerMoodStateChange -= h);

    public static readonly EventSource<Action> onFoodBurn =
        new(h => FoodCooker.onFoodBurn += h, h => FoodCooker.onFoodBurn -= h);

    public static readonly EventSource<Action> onDustbinUse =
        new(h => Dustbin.onDustbinUse += h, h => Dustbin.onDustbinUse -= h);

    public static readonly EventSource<Action> onMagicDishDiscard =
        new(h => Dustbin.onMagicDishDiscard += h, h => Dustbin.onMagicDishDiscard -= h);
}
