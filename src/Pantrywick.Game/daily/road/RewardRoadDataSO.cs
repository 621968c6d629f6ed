namespace QuarnProj;

/// <summary>The reward road's content ("RewardDellmoorData"): the rewards in road order, rising by spent stars.</summary>
public class RewardRoadDataSO
{
    public List<RewardRoadDataInfo> rewardRoadDataInfos = new();

    /// <summary>Index of the first reward not collected in the current record; −1 when every one is.</summary>
    public int GetFirstUncollectedRewardIndex()
    {
        var keys = DataManager.Instance?.playerData?.rewardRoadCollectKeys;
        for (var i = 0; i < rewardRoadDataInfos.Count; i++)
        {
            if (keys == null || !keys.Contains(rewardRoadDataInfos[i].GetPrefsKey()))
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>Kept for the content's shape; the road does not use it.</summary>
    public List<RewardRoadDataInfo> GetCurrentSiblingRewardData(int numberOfSiblings) =>
        rewardRoadDataInfos.Take(Math.Max(0, numberOfSiblings)).ToList();
}
