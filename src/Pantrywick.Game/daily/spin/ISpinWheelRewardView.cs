namespace QuarnProj;

/// <summary>The single-prize popup (<see cref="DailySpinManager.spinRewardView"/>, the map's while it is up).</summary>
public interface ISpinWheelRewardView
{
    /// <summary>Fills and opens the popup; <paramref name="onRewardClaim"/> runs when the player claims.</summary>
    void InitView(RewardType rewardType, int quantity, Action? onHideView, Action? onRewardClaim);
}
