namespace QuarnProj;

/// <summary>A mystery box's rolled content.</summary>
public class MysteryBoxRewardData
{
    public List<RewardQuantityInfo> rewardQuantityInfos = new();
}
