namespace QuarnProj;

/// <summary>One choice of a day: how it is presented, its rewards, and its chance on a repeatable day.</summary>
public class DayRewardDataItem
{
    public RewardSourceType rewardSourceType;
    public List<ItemInfo> itemsInfo = new();
    public float probability;
}
