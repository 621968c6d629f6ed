namespace QuarnProj;

/// <summary>A plain reward row for configuration data.</summary>
public class ChestRewardDataInfo
{
    public RewardType rewardType;
    public int quantity;
    public List<RewardType> boosterTypes = new();
}
