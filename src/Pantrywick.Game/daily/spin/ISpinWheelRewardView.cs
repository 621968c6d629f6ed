namespace QuarnProj;

/// <summary>The single-prize popup (the map UI manager's <see cref="MapSceneUIManager.spinWheelRewardView"/>).</summary>
public interface ISpinWheelRewardView
{
    /// <summary>Fills and opens the popup; <paramref name="onRewardClaim"/> runs when the player claims.</summary>
    void InitView(RewardType rewardType, int quantity, Action? onHideView, Action? onRewardClaim);
}
