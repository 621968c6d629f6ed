namespace QuarnProj;

/// <summary>
/// The catalogue of worlds and restaurants: one row per restaurant, world by world and by restaurant number
/// within a world; restaurants shown as coming soon are listed as <see cref="RestaurantAvailabilityState.COMMING_SOON"/>.
/// Every search walks the list in order.
/// </summary>
public sealed class GameInfoData
{
    public List<RestaurantLevelCountInfo> restaurantLevelCountInfos = new();

    public int GetNumberOfAvailableRestaurantCount() => restaurantLevelCountInfos.Count(r => r.IsAvailable);

    /// <summary>The first row of the restaurant, whatever its availability.</summary>
    public RestaurantLevelCountInfo? GetRestaurantLevelInfo(int worldId, int restaurantId) =>
        restaurantLevelCountInfos.Find(r => r.worldId == worldId && r.restaurantId == restaurantId);

    public List<RestaurantLevelCountInfo> GetAllAvailableRestaurants() => restaurantLevelCountInfos.FindAll(r => r.IsAvailable);

    public List<RestaurantLevelCountInfo> GetAllAvailableRestaurants(int worldId) =>
        restaurantLevelCountInfos.FindAll(r => r.IsAvailable && r.worldId == worldId);

    public bool IsRestaurantAvailable(int worldId, int restaurantId) =>
        restaurantLevelCountInfos.Exists(r => r.IsAvailable && r.worldId == worldId && r.restaurantId == restaurantId);
}
