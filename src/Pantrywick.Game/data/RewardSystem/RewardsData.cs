using QuarnProj;

namespace Brask.RewardSystem;

/// <summary>A bundle of reward definitions, rolled by <see cref="Init"/> and granted by <see cref="GiveReward"/>.</summary>
public class RewardsData
{
    public List<BaseReward> rewardEntityList = new();

    [System.Text.Json.Serialization.JsonIgnore]
    public List<RewardData> RewardDataList { get; private set; } = new();

    public void Init()
    {
        RewardDataList = new List<RewardData>();
        foreach (var entity in rewardEntityList)
        {
            entity.Init();
            RewardDataList.Add(entity.GetReward());
        }
    }

    public RewardData GetRewardAt(int index) => RewardDataList[index];

    /// <summary>Grants every rolled reward, then saves the player record once.</summary>
    public void GiveReward()
    {
        foreach (var entry in RewardDataList)
        {
            QuarnProj.DataManager.OnClaimQuantityReward(entry.rewardName, entry.quantity, string.Empty);
        }

        QuarnProj.DataManager.SavePlayerData();
    }
}
