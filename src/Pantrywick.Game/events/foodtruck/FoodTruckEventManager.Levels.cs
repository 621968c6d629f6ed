using Pantrywick.Engine.Diagnostics;

namespace QuarnProj;

/// <summary>The event level's preparation: the event mode, the level to play and the event kitchen's content and upgrades.</summary>
public sealed partial class FoodTruckEventManager
{
    /// <summary>The event's game mode, on the game manager's object.</summary>
    public FoodTruckEventMode? foodTruckEventMode;

    public Action? actionToCallOnDataLoaded;

    /// <summary>
    /// Makes the event mode current and the event progress level the level to play, in the event's kitchen with a
    /// fresh upgrade state; then the continuation. Without content nothing is prepared, the continuation is not run
    /// and the answer is false.
    /// </summary>
    public bool OnLoadRestaurantDataOfLevel(Action? actionToCallOnDataLoaded)
    {
        this.actionToCallOnDataLoaded = actionToCallOnDataLoaded;
        var game = GameManager.Instance;
        var restaurants = RestaurantManager.Instance;
        if (eventData == null || game == null || restaurants == null || Player is not { } player)
        {
            Log.Warning("Weekly event: the event level cannot be prepared (no content, game manager or save); nothing is loaded");
            return false;
        }

        SetEventMode();
        game.isExtraShiftLevel = false;
        game.currentLevel = new Level(player.GetCurrentEventProgressLevel());
        restaurants.currentRestaurantData = eventData.restaurantData;
        restaurants.currentRestaurantLevelsData = eventData.levelsInfo;
        restaurants.InitRestaurantUpgradeInfoForEvent();
        actionToCallOnDataLoaded?.Invoke();
        return true;
    }

    public void OnLevelDataLoad() => actionToCallOnDataLoaded?.Invoke();

    /// <summary>The event mode becomes the game manager's current mode.</summary>
    public void SetEventMode()
    {
        if (foodTruckEventMode != null)
        {
            GameManager.Instance?.SetMode(foodTruckEventMode);
        }
    }
}
