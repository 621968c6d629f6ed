using Pantrywick.Engine.Core;
using QuarnProj;

namespace Brask.DailyMission;

/// <summary>
/// Carries a gift box claim's actions between the mission popup and the chest view; its own panel never shows.
/// </summary>
public sealed class DailyMissionRewardClaimView : BaseView
{
    public GiftBoxChest? giftBoxChest;
    public Action? onLeftClick;
    public Action? onRightClick;

    public void ShowView(Action? leftClick, Action? rightClick)
    {
        SceneObject.SetActive(false);
        onLeftClick = leftClick;
        onRightClick = rightClick;
    }

    public override void HideView() => SceneObject.SetActive(false);

    public void SetData(GiftBoxChest? giftBox) => giftBoxChest = giftBox;

    public GiftBoxChest? GetCurrentGoftBox() => giftBoxChest;

    /// <summary>Grants the gift box's normal bundle, every reward, then one save.</summary>
    public void AddRewardToPlayerData() => giftBoxChest?.DailyMissionEventMileStone?.rewardsDataNormal.GiveReward();

    public void OnClaimClick()
    {
        Pantrywick.Engine.Diagnostics.Log.Info($"Daily missions: gift box {giftBoxChest?.ChestIndex} claimed");
        giftBoxChest?.OnChestCollected();
        onLeftClick?.Invoke();
        if (DailyMissionManager.Instance?.CurrentActiveEvent is { } mission && giftBoxChest != null)
        {
            AnalyticsManager.Log_DailyMissionRewardClaimed(mission.eventId, giftBoxChest.ChestIndex);
        }
    }

    public void OnAdClick() => onRightClick?.Invoke();
}
