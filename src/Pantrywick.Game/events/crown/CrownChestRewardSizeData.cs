/*
 * Wraps the reward tables; the first one matching a size is used.
 */
namespace QuarnProj;

public sealed class CrownChestRewardSizeData
{
    public List<CrownChestRewardItems> rewardSizeData = new();
}
