using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>A device that cooks food and can burn it. Cooking comes with the devices; the burn event is heard by the level's rules.</summary>
public class FoodCooker : Behaviour
{
    static FoodCooker()
    {
        Runtime.RegisterResetHook(() => onFoodBurn = null);
    }

    public static event Action? onFoodBurn;

    public static void RaiseOnFoodBurn() => onFoodBurn?.Invoke();
}
