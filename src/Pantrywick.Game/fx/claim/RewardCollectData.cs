using Brask.RewardSystem;

namespace QuarnProj;

/// <summary>How often each reward of a list has been collected; the token event's record is saved at each count.</summary>
public sealed class RewardCollectData
{
    public List<TokenRewardCollectData> tokenRewardCollectDatas = new();

    public RewardCollectData()
    {
    }

    public RewardCollectData(IEnumerable<RewardData> rewards) =>
        tokenRewardCollectDatas.AddRange(rewards.Select(reward => new TokenRewardCollectData { rewardData = reward }));

    /// <summary>The entry holding this very reward counts one more.</summary>
    public void AddRewardCollectData(RewardData rewardData)
    {
        if (tokenRewardCollectDatas.FirstOrDefault(entry => ReferenceEquals(entry.rewardData, rewardData)) is { } entry)
        {
            entry.currentRewardCollectedCount++;
            TokenEventGameplayManager.Instance?.SaveEventRecord();
        }
    }

    public void ResetData()
    {
        foreach (var entry in tokenRewardCollectDatas)
        {
            entry.currentRewardCollectedCount = 0;
        }
    }
}
