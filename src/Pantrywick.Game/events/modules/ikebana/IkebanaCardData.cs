using Brask.RewardSystem;
using Pantrywick.Engine.Diagnostics;

namespace Brask.IkebanaEvent;

/// <summary>One milestone card of the road: its rewards and the progress at which it opens.</summary>
public sealed class IkebanaCardData
{
    public List<RewardData> roadReward = new();
    public int openAtProgress;

    public void Init()
    {
    }

    public void SetRewardData()
    {
    }

    public int GetOpenAtProgressValue() => openAtProgress;

    public RewardData? GetRewardData() => roadReward.FirstOrDefault();

    public string GetRewardId() => string.Empty;

    public int GetQuantity() => 0;

    /// <summary>Hands each reward to the reward module's hub, which grants nothing by itself; the host grants.</summary>
    public void GiveReward()
    {
        foreach (var reward in roadReward)
        {
            Log.Info($"Ikebana reward {reward.rewardName}");
            RewardHandler.AddRewardToPlayerData?.Invoke(reward);
        }
    }
}
