using System.Globalization;
using Brask.ClosetSystem;

namespace QuarnProj;

/// <summary>One road reward: it unlocks once the player's spent stars reach <see cref="openAtStarsSpent"/>.</summary>
public class RewardRoadDataInfo
{
    public const string DefaultPrefsKeyPrefix = "RewardDellmoorReward";

    public int openAtStarsSpent;
    public RewardType rewardType;
    public bool isAdReward;
    public bool isOverridePrefs;
    public string prefsKey = string.Empty;
    public int qunatity;
    public List<CosmeticId> rewardVanityItemsId = new();
    public ChestCapacityType mysteryBoxCapacityType;

    public string GetRewardPrefsKey() => DefaultPrefsKeyPrefix + openAtStarsSpent.ToString(CultureInfo.InvariantCulture);

    /// <summary>The content's format with the star count in its one placeholder; a broken format falls back to the default key.</summary>
    public string GetOverridePrefsKey()
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, prefsKey ?? string.Empty, openAtStarsSpent);
        }
        catch (FormatException)
        {
            return GetRewardPrefsKey();
        }
    }

    public string GetPrefsKey() => isOverridePrefs ? GetOverridePrefsKey() : GetRewardPrefsKey();
}
