namespace QuarnProj;

/// <summary>What the progress comparison reads of one downloaded restaurant record.</summary>
public readonly record struct CloudRestaurantState(int worldId, int restaurantId, RestaurantProgressData? progress, CompletedTaskListData? tasks);
