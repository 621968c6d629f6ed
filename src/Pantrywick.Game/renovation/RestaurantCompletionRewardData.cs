namespace QuarnProj;

/// <summary>
/// A completed restaurant's reward box owed to the player, stored under its own preference in the same write as
/// the completion, and cleared in the same write as the grant: a launch that finds it grants it then.
/// </summary>
public class RestaurantCompletionRewardData
{
    public const string PrefsKey = "PendingRestaurantReward";

    public int worldId;
    public int restaurantId;
    public List<RewardQuantityInfo> rewards = new();
}
