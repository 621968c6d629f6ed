using System.Globalization;

namespace QuarnProj;

/// <summary>One step of the weekly event's road: claimable once the event progress has reached <see cref="openAtLevel"/>.</summary>
public sealed class EventRewardDataInfo
{
    public const string RewardPrefsKeyPrefix = "FoodTruckEventReward";

    public int openAtLevel;
    public RewardType rewardType;
    public int qunatity;

    /// <summary>Not read by the event.</summary>
    public string rewardVanityItemId = string.Empty;

    public bool isGrandPrize;
    public ChestData chestData = new();
    public RewardType participationReward;
    public int participationRewardQuantity;

    /// <summary>Not read.</summary>
    public ChestCapacityType mysteryBoxCapacityType;

    /// <summary>The step's claim key: "FoodTruckEventReward" and its level number.</summary>
    public string GetRewardPrefsKey() => RewardPrefsKeyPrefix + openAtLevel.ToString(CultureInfo.InvariantCulture);

    /// <summary>Turns the step into the participation prize.</summary>
    public void SetDataToParticipationReward()
    {
        rewardType = participationReward;
        qunatity = participationRewardQuantity;
    }
}
