/*
 * Carries out the claim of today's reward, from the player record to the animations.
 * OnClaimTodayReward does not check the state itself, so its caller must make sure a reward is
 * waiting. The record is written before the grant, because the grant's save stores both together,
 * and the state is refreshed last.
 */
using Pantrywick.Engine.Core;

namespace QuarnProj;

public partial class DailyRewardManager
{
    /// <summary>Claims today's reward: records the claim, grants it, starts its flights and refreshes the state.</summary>
    public void OnClaimTodayReward()
    {
        var record = Record;
        if (record == null)
        {
            return;
        }

        AnalyticsManager.LogDailyRewardClaimed(record.currentDay + 1);
        record.isResetRewardCycleSet = false;
        record.lastRewardCollectedDay = record.currentDay;
        // The new date must be in place before the refresh below; with the old one, the refresh
        // would take the day just claimed as a period old and move on to the next.
        record.SetLastRewardCollectedDateTime(DailyRewardPlayerData.ToDateText(TimeHandler.GetNowDateTime()));
        AddRewardToPlayerdata();
        OnPlayRewardClaimAnimation();
        RefreshSystemState();
    }

    private void AddRewardToPlayerdata()
    {
        // After a restart on a day that was already advanced, the refresh offers it without
        // resolving its reward, so it is resolved here.
        if (todayRewardInfo == null || todayRewardInfo.itemsInfo.Count == 0)
        {
            todayRewardInfo = dailyRewardDataSO.GetRewardedDataItemForToday();
        }

        if (DataManager.Instance?.playerData == null)
        {
            return;
        }

        // The reward hub books each line, refusing a quantity of 0 or less as it does for every reward.
        foreach (var item in todayRewardInfo.itemsInfo)
        {
            DataManager.OnClaimQuantityReward(item.dayRewardType, item.qunatity, string.Empty);
        }

        DataManager.SavePlayerData();
    }

    private void OnPlayRewardClaimAnimation()
    {
        var view = DailyRewardUIManager.Instance?.dailyRewardView;
        // The start point is read before the view is hidden below.
        var start = view.IsAlive() ? view!.GetCurrentDayRewardTransformTarget() : null;
        if (todayRewardInfo?.rewardSourceType == RewardSourceType.MYSTERY_BOX)
        {
            // A mystery box shows its items through the map's reward box, so the calendar closes
            // at once and no single flights run.
            view?.HideView();
            var map = DailyMap.Current;
            var chest = map?.RewardBox;
            if (chest.IsAlive())
            {
                chest!.ShowGiftboxRewards(GetTodayRewardDatas(), map!.HomeTopBar, start?.Position ?? default, null);
            }

            return;
        }

        if (view.IsAlive())
        {
            view!.WaitAndHideView(RewardClaimAnimationTime);
        }

        var flights = CurrencyAnimationHandler.Instance;
        if (start == null || !flights.IsAlive())
        {
            return;
        }

        foreach (var item in GetTodayItemInfo())
        {
            // Other reward types are still granted, only without a flight.
            if ((int)item.dayRewardType is >= 0 and <= 10 && item.dayRewardType != RewardType.BOOSTER_WAITER)
            {
                flights!.PlaySingleRewardAnimation(item.dayRewardType, item.qunatity, start, null);
            }
        }
    }
}
