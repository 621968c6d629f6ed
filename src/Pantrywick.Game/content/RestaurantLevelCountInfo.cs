namespace QuarnProj;

/// <summary>One restaurant of the game-info catalogue.</summary>
public sealed class RestaurantLevelCountInfo
{
    public int worldId;
    public int restaurantId;
    public string restaurantName = string.Empty;
    public RestaurantAvailabilityState restaurantAvailabilityState;
    public int numberOfLevelsInRestaurant;

    /// <summary>Upgrade states that can be reached in the restaurant.</summary>
    public int numberOfUpgradesInRestaurant;

    /// <summary>Upgrade states counted for a new player.</summary>
    public int defaultNumberOfUpgradesInRestaurant;

    public bool IsAvailable => restaurantAvailabilityState == RestaurantAvailabilityState.AVAILABLE;
}
