using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Random;

namespace QuarnProj;

/// <summary>
/// The road of level rewards and the two end prizes. Every claim checks that it may be made, grants through
/// <see cref="DataManager.OnClaimQuantityReward"/>, records itself and saves before it answers, so a view shows only
/// what is already stored; a second claim is refused.
/// </summary>
public sealed partial class FoodTruckEventManager
{
    /// <summary>
    /// The event's own generator (seeded in tests): the prizes are rolled on a clock tick, and drawing from the shared
    /// generator there would shift the rolls of whatever level is being played.
    /// </summary>
    public IRng? rng;

    private IRng Rolls => rng ??= new Rng(Environment.TickCount);

    private List<EventRewardDataInfo> Road => eventData?.eventRewardDataSO?.eventRewardDataInfos ?? new List<EventRewardDataInfo>();

    private static int ProgressLevel => Player?.GetCurrentEventProgressLevel().levelNumber ?? 0;

    /// <summary>
    /// A road step not yet claimed whose level the progress has reached. The grand-prize step is claimed only as the
    /// grand prize, once the event has ended.
    /// </summary>
    public bool CanCollectReward(EventRewardDataInfo rewardInfo) =>
        Player != null && !rewardInfo.isGrandPrize && !IsRewardCollected(rewardInfo) && ProgressLevel >= rewardInfo.openAtLevel;

    public bool IsRewardCollected(EventRewardDataInfo rewardInfo) =>
        Player?.eventRewardsCollected?.Contains(rewardInfo.GetRewardPrefsKey()) == true;

    public bool CanCollectAnyReward() => CountCollectable(stopAtFirst: true) > 0;

    public int GetNumberOfRewardsThatCanBeCollected() => CountCollectable(stopAtFirst: false);

    public int GetMaxRoadsToGenerate() => Road.Count;

    /// <summary>Stores the step as the pending claim of the latest event win, and saves.</summary>
    public void SetLastRewardCollected(EventRewardDataInfo rewardInfo)
    {
        if (Player is not { } player)
        {
            return;
        }

        player.lastEventRewardCollected = rewardInfo.GetRewardPrefsKey();
        DataManager.SavePlayerData();
    }

    /// <summary>
    /// Claims a road step: refused (false) when it is claimed, not reached or the grand prize. Grants it, records the
    /// step's own key, clears the pending claim when it was this step, and saves.
    /// </summary>
    public bool OnRewardCollect(EventRewardDataInfo rewardInfo)
    {
        var player = Player;
        var key = rewardInfo.GetRewardPrefsKey();
        if (player == null || !CanCollectReward(rewardInfo))
        {
            Log.Warning($"Weekly event: the road step \"{key}\" cannot be claimed (claimed, not reached or the grand prize); nothing is granted");
            return false;
        }

        GrantStep(rewardInfo);
        RecordStep(key);
        DataManager.SavePlayerData();
        Log.Info($"Weekly event: road step \"{key}\" claimed ({rewardInfo.rewardType})");
        return true;
    }

    public ChestRewardData? GetClaimedChestRewardData() => claimedChestRewardData;

    public bool CanCollectGrandPrize() => IsEventEnded() && Record?.isEligibleForCompletionReward == true;

    public bool CanCollectParticipationPrize() => IsEventEnded() && !CanCollectGrandPrize() && Record?.isEligibleForParticipationReward == true;

    public bool CanCollectAnyPrize() => CanCollectGrandPrize() || CanCollectParticipationPrize();

    /// <summary>A fresh roll of the grand-prize step's chest; null without content or when that step is not a chest.</summary>
    public ChestRewardData? GetGrandPrizeReward()
    {
        var step = GrandPrizeStep;
        return step is { rewardType: RewardType.CHEST } ? step.chestData.GetRewardData(Rolls) : null;
    }

    /// <summary>The grand-prize step's participation prize as one entry; null without content.</summary>
    public ChestRewardData? GetParticipationReward()
    {
        var step = GrandPrizeStep;
        if (step == null)
        {
            return null;
        }

        var data = new ChestRewardData();
        data.chestRewardQuantityInfos.Add(new RewardQuantityInfo(step.participationReward, step.participationRewardQuantity));
        return data;
    }

    /// <summary>
    /// Claims the grand prize: refused (null) unless the event has ended with the prize earned and not yet claimed.
    /// Grants the prize kept with the record, clears the flag, records the step and saves; answers what was granted.
    /// </summary>
    public ChestRewardData? OnCollectGrandPrize()
    {
        var record = Record;
        if (record == null || !CanCollectGrandPrize())
        {
            Log.Warning("Weekly event: the grand prize cannot be claimed now; nothing is granted");
            return null;
        }

        var prize = record.grandPrizeReward ?? GetGrandPrizeReward() ?? new ChestRewardData();
        GrantAll(prize);
        claimedChestRewardData = prize;
        record.isEligibleForCompletionReward = false;
        if (GrandPrizeStep is { } step)
        {
            RecordStep(step.GetRewardPrefsKey());
        }

        DataManager.SavePlayerData();
        AnalyticsManager.FoodTruck_LogGrandPrizeClaim();
        Log.Info("Weekly event: grand prize claimed");
        return prize;
    }

    /// <summary>Claims the participation prize the same way; refused (null) unless it is claimable.</summary>
    public ChestRewardData? OnCollectParticipationReward()
    {
        var record = Record;
        if (record == null || !CanCollectParticipationPrize())
        {
            Log.Warning("Weekly event: the participation prize cannot be claimed now; nothing is granted");
            return null;
        }

        var prize = record.participationPrizeReward ?? GetParticipationReward() ?? new ChestRewardData();
        GrantAll(prize);
        record.isEligibleForParticipationReward = false;
        DataManager.SavePlayerData();
        AnalyticsManager.FoodTruck_LogParticipationRewardClaim();
        Log.Info("Weekly event: participation prize claimed");
        return prize;
    }

    private EventRewardDataInfo? GrandPrizeStep => eventData == null ? null : Road.FirstOrDefault(s => s.isGrandPrize);

    /// <summary>Walks the road in order, passing over claimed steps, until the first step the progress has not reached.</summary>
    private int CountCollectable(bool stopAtFirst)
    {
        var count = 0;
        foreach (var step in Road)
        {
            if (ProgressLevel < step.openAtLevel)
            {
                break;
            }

            if (CanCollectReward(step))
            {
                count++;
                if (stopAtFirst)
                {
                    break;
                }
            }
        }

        return count;
    }

    /// <summary>The step's reward: a chest is rolled and kept as <see cref="claimedChestRewardData"/>; customer unlocks, outfits and mystery boxes grant nothing here.</summary>
    private void GrantStep(EventRewardDataInfo step)
    {
        switch (step.rewardType)
        {
            case RewardType.CUSTOMER_TYPE_UNLOCK:
            case RewardType.VANITY_ITEM:
            case RewardType.MYSTERY_BOX:
                break;
            case RewardType.CHEST:
                claimedChestRewardData = step.chestData.GetRewardData(Rolls);
                GrantAll(claimedChestRewardData);
                break;
            default:
                DataManager.OnClaimQuantityReward(step.rewardType, step.qunatity, string.Empty);
                break;
        }
    }

    private static void GrantAll(ChestRewardData rewards)
    {
        foreach (var reward in rewards.chestRewardQuantityInfos)
        {
            DataManager.OnClaimQuantityReward(reward.rewardType, reward.quantity, string.Empty);
        }
    }

    private static void RecordStep(string key)
    {
        var player = Player!;
        if (!player.eventRewardsCollected.Contains(key))
        {
            player.eventRewardsCollected.Add(key);
        }

        if (player.lastEventRewardCollected == key)
        {
            player.lastEventRewardCollected = string.Empty;
        }
    }
}
