using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>One food picture per restaurant, in global restaurant order (the game's first restaurant at index 0): the bakery's cake, the noodle bar's noodles, the diner's pancakes, then the later worlds'.</summary>
public sealed class LoadingViewRestaurantFoodImage
{
    public List<string> listFoodImageSprites = new()
    {
        "art/loading/food-cupcake.svg",
        "art/loading/food-noodles.svg",
        "art/loading/food-pancakes.svg",
        "art/loading/food-burger.svg",
        "art/loading/food-pizza.svg",
        "art/loading/food-taco.svg",
    };

    /// <summary>Supplies the weekly event's loading picture while its mode plays; null otherwise.</summary>
    public static Func<string?>? eventLoadingSprite;

    static LoadingViewRestaurantFoodImage()
    {
        Runtime.RegisterResetHook(() => eventLoadingSprite = null);
    }

    /// <summary>The picture of the current progress level's restaurant (the first one before the save and catalogue are up).</summary>
    public string GetCurrentRestaurantFoodSprite()
    {
        var eventSprite = eventLoadingSprite?.Invoke();
        if (!string.IsNullOrEmpty(eventSprite))
        {
            return eventSprite;
        }

        var index = 0;
        var gameInfo = GameInfoManager.Instance;
        if (gameInfo.IsAlive() && DataManager.Instance.IsAlive() && DataManager.Instance!.playerData != null)
        {
            index = gameInfo!.GetGlobalRestaurantNumber(DataManager.GetCurrentProgressLevel()) - 1;
        }

        return listFoodImageSprites.Count == 0 ? string.Empty : listFoodImageSprites[Math.Clamp(index, 0, listFoodImageSprites.Count - 1)];
    }
}
