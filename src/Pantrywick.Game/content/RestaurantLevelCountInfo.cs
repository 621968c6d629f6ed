using System.Text.Json.Serialization;
using Pantrywick.Engine.Rendering;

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

    /// <summary>The components counted on the player profile.</summary>
    public List<RestaurantMaxUpgradeInfo> restaurantMaxUpgradeInfos = new();

    /// <summary>The restaurant's picture (an art asset id in the catalogue file).</summary>
    [JsonConverter(typeof(SpriteJsonConverter))]
    public Sprite? restaurantImage;

    /// <summary>
    /// States the player has reached here, for the profile: per listed component, its stored state (or the
    /// target of its delivery) + 1, so a component not owned counts none. 0 without a stored record.
    /// </summary>
    public int GetCurrentDoneUpgradesOfRestaurant()
    {
        var data = DataManager.Instance?.playerData?.GetUpgradeStateData(worldId, restaurantId);
        if (data == null)
        {
            return 0;
        }

        var done = 0;
        foreach (var info in data.upgradeStateInfos)
        {
            if (!restaurantMaxUpgradeInfos.Exists(m => m.upgradableID == info.upgradableId))
            {
                continue;
            }

            var state = data.GetMyTimeUpgrade(info.upgradableId)?.targetUpgradeIndex ?? info.upgradableState;
            done += state + 1;
        }

        return done;
    }

    public bool IsAvailable => restaurantAvailabilityState == RestaurantAvailabilityState.AVAILABLE;
}
