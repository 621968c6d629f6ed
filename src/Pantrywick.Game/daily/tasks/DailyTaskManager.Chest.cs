using System.Numerics;

namespace QuarnProj;

public sealed partial class DailyTaskManager
{
    /// <summary>Every task of the day is complete, so the chest is earned (paid or not).</summary>
    public bool IsChestEarned() => Record is { } record && record.totalCompleteTaskCount >= currentTaskCount;

    /// <summary>The chest is earned and not paid yet.</summary>
    public bool IsChestClaimable() => IsChestEarned() && Record?.isChestRewardCollected == false;

    /// <summary>Every task of today's cards has been claimed.</summary>
    public bool AreAllTasksClaimed() =>
        Record is { } record && record.currentTask.Take(currentTaskCount).Count(t => t.isRewardCollected) >= currentTaskCount;

    /// <summary>The progress bar's gift box shows open: every task complete and claimed.</summary>
    public bool IsChestOpen() => IsChestEarned() && AreAllTasksClaimed();

    /// <summary>
    /// Pays today's chest through the map's shared chest view: the task popup closes, the chest opens from
    /// <paramref name="from"/> over the home view's top bar, the rewards are granted and the chest marked paid at
    /// once; when the player has taken them the home view returns with map input.
    /// </summary>
    public void PayChestWithAnimation(Vector3 from, Action? onClaimed = null)
    {
        if (Record is not { } record)
        {
            return;
        }

        var map = DailyMap.Current;
        map?.DailyTaskPanel?.HideView();

        void Claimed()
        {
            map?.ShowHome();
            map?.SetMapInput(true);
            onClaimed?.Invoke();
        }

        var rewards = record.chestReward.Select(r => new RewardQuantityInfo(r.rewardType, r.quantity)).ToList();
        if (map?.RewardBox is { } chest)
        {
            chest.ShowGiftboxRewards(rewards, map.HomeTopBar, from, Claimed);
        }

        CollectChestReward();
        record.isChestRewardCollected = true;
        DataManager.SavePlayerData();
        if (map?.RewardBox == null)
        {
            Claimed();
        }
    }
}
