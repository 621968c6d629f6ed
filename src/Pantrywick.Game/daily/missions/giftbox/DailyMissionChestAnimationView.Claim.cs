using System.Globalization;
using Brask.DailyMission;
using Brask.RewardSystem;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;

namespace QuarnProj;

/// <summary>The two choices: Claim grants the normal bundle, the ad button asks the popup for an ad and then the doubled one.</summary>
public sealed partial class DailyMissionChestAnimationView
{
    public const string NormalClaim = "Normal";
    public const string AdClaim = "Ad";

    private static DailyMissionRewardClaimView? ClaimView => DailyMisssionUIManager.Instance?.dailyMissionView?.dailyMissionRewardClaimView;

    /// <summary>Claim: the normal bundle is granted and saved, the box marked claimed, and every reward flies to the top bar.</summary>
    public void OnClaimClick()
    {
        var claimView = ClaimView;
        if (_leftButton is { Interactable: false } || claimView?.giftBoxChest is not { GiftBoxState: GiftBoxState.UNLOCKED })
        {
            return;
        }

        HideButtons();
        claimView.AddRewardToPlayerData();
        var starts = IconStarts();
        var rewards = new List<RewardData>(listRewardQuantityInfo);
        onLeftClick?.Invoke(() => Fly(rewards, starts, ActionAfterRewardAnimation));
        claimView.OnClaimClick();
    }

    /// <summary>The ad button: the popup locks the buttons and asks for an ad; a watched one runs the completion below.</summary>
    public void OnAdClick()
    {
        if (_rightButton is { Interactable: false })
        {
            return;
        }

        onRightClick?.Invoke(OnAdRewardGranted);
    }

    /// <summary>After the ad bundle was granted: every icon shows its doubled amount and every ad reward flies.</summary>
    public void OnAdRewardGranted()
    {
        // Hidden at once: the buttons come back unlocked after the ad, and a second choice would grant twice.
        HideButtons();
        var rewards = ClaimView?.giftBoxChest?.DailyMissionEventMileStone?.rewardsDataAd.RewardDataList ?? new List<RewardData>();
        for (var i = 0; i < _listCommonChestRewardItem.Count && i < rewards.Count; i++)
        {
            if (_listCommonChestRewardItem[i].IsAlive())
            {
                _listCommonChestRewardItem[i].rewardCount = rewards[i].quantity;
                UiLabel.Set(_listCommonChestRewardItem[i].textRewardAmount, rewards[i].quantity.ToString(CultureInfo.InvariantCulture));
            }
        }

        Fly(new List<RewardData>(rewards), IconStarts(), () =>
        {
            HideButtons();
            DestroyIcons(forget: true);
            HideView();
        });
    }

    /// <summary>The normal claim's flight ended.</summary>
    public void ActionAfterRewardAnimation()
    {
        DestroyIcons(forget: true);
        HideView();
        if (DailyMissionManager.Instance?.CurrentActiveEvent is { } mission && ClaimView?.giftBoxChest is { } box)
        {
            AnalyticsManager.Log_DailyMissionRewardClaimType(NormalClaim, mission.eventId, box.ChestIndex);
        }
    }

    public void SetButtonsLocked(bool locked) => SetButtonsInteractable(!locked);

    private void HideButtons()
    {
        _leftButton?.SceneObject.SetActive(false);
        _rightButton?.SceneObject.SetActive(false);
    }

    private List<Transform> IconStarts()
    {
        var starts = new List<Transform>();
        foreach (var item in _listCommonChestRewardItem)
        {
            starts.Add(item.IsAlive() ? item.Transform : Transform);
        }

        // A reward whose icon is not out yet flies from the chest.
        while (starts.Count < listRewardQuantityInfo.Count)
        {
            starts.Add(transformRewardSpawn ?? Transform);
        }

        return starts;
    }

    private static void Fly(List<RewardData> rewards, List<Transform> starts, Action done)
    {
        var flights = CurrencyAnimationHandler.Instance;
        if (flights == null)
        {
            Log.Warning("Daily missions: no reward flights on this scene; the chest closes at once");
            done();
            return;
        }

        flights.PlayRewardAnimation(rewards, starts, done);
    }
}
