namespace QuarnProj;

/// <summary>A chest's rolled content.</summary>
public class ChestRewardData
{
    public List<RewardQuantityInfo> chestRewardQuantityInfos = new();
}
