using Brask.RewardSystem;
using Pantrywick.Engine.Diagnostics;
using QuarnProj;

namespace Brask.DailyMission;

/// <summary>The popup's gift box claim: a reached box opens the mission chest, which grants the normal or, after an ad, the doubled rewards.</summary>
public sealed partial class DailyMissionView
{
    public DailyMissionRewardClaimView? dailyMissionRewardClaimView;
    public GiftBoxChest? currentGiftBox;

    private Action? _afterAction;

    private static DailyMissionChestAnimationView? Chest => DailyMap.Current?.MissionChest;

    public void OnClaimClickAction(GiftBoxChest giftBox)
    {
        currentGiftBox = giftBox;
        DoWaitAndPlayRewardAnimation(giftBox.DailyMissionEventMileStone?.rewardsDataNormal.RewardDataList ?? new List<RewardData>(), giftBox);
    }

    public void DoWaitAndPlayRewardAnimation(List<RewardData> rewards, GiftBoxChest giftBox)
    {
        DailyMissionManager.Instance?.SetCurrentGiftBoxIndex(giftBox.ChestIndex);
        dailyMissionRewardClaimView?.SetData(giftBox);
        var chest = Chest;
        if (chest == null)
        {
            Log.Warning("Daily missions: the map has no mission chest; the gift box stays unclaimed");
            return;
        }

        chest.SetAction(OnClaimAction, OnAdWatchedAction);
        chest.ShowChestRewards(rewards, DailyMap.Current?.HomeTopBar, giftBox.Transform.Position, AfterChestAction);
    }

    /// <summary>Claims the first reached gift box in bar order.</summary>
    public void MultipleClaim()
    {
        var box = giftBoxChests.Find(b => b.GiftBoxState == GiftBoxState.UNLOCKED);
        if (box != null)
        {
            OnClaimClickAction(box);
        }
    }

    public void OnClaimAction(Action action)
    {
        _afterAction = action;
        dailyMissionRewardClaimView?.ShowView(action, () => AdManager.ShowRewardedAd(OnAdWatched, new DailyMissionAdShowConditionObject(), OnNoAds, OnNoAds));
    }

    public void OnAdWatchedAction(Action action)
    {
        _afterAction = action;
        Chest?.SetButtonsLocked(true);
        AdManager.ShowRewardedAd(OnAdWatched, new DailyMissionAdShowConditionObject(), OnNoAds, OnNoAds);
    }

    /// <summary>A watched ad: the ad bundle is granted and saved, the box marked claimed, then the doubled rewards fly.</summary>
    public void OnAdWatched()
    {
        Log.Info("Daily missions: ad watched for a gift box");
        var box = currentGiftBox;
        if (box is not { GiftBoxState: GiftBoxState.UNLOCKED } || box.DailyMissionEventMileStone is not { } milestone)
        {
            return;
        }

        milestone.rewardsDataAd.GiveReward();
        box.OnChestCollected();
        _afterAction?.Invoke();
        Chest?.SetButtonsLocked(false);
        if (DailyMissionManager.Instance?.CurrentActiveEvent is { } mission)
        {
            AnalyticsManager.Log_DailyMissionRewardClaimType(DailyMissionChestAnimationView.AdClaim, mission.eventId, box.ChestIndex);
        }

        AnalyticsManager.Log_RewardedAdShow("DailyMission");
    }

    /// <summary>No reward came (no ad, or the ad closed): the player may choose again.</summary>
    public void OnNoAds()
    {
        Log.Info("Daily missions: no ad reward for the gift box");
        Chest?.SetButtonsLocked(false);
    }

    /// <summary>The chest's tap path ended: the claim is recorded and the popup tidied.</summary>
    public void AfterChestAction()
    {
        dailyMissionRewardClaimView?.OnClaimClick();
        HideViewAfterChest();
        if (DailyMisssionUIManager.Instance?.dailyMissionButton is { } button)
        {
            button.IsComplete = true;
        }
    }

    public void HideViewAfterChest()
    {
        SoundManager.Instance?.PlayButtonClickSFX();
        HideBubbleTips();
    }
}
