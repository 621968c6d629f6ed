/*
 * Hands out preset chest rewards and, separately, picks one booster type with the caller's
 * generator.
 */
using Pantrywick.Engine.Random;

namespace QuarnProj;

/// <summary>A fixed chest and its booster choices.</summary>
public sealed class DailyTaskChestData
{
    public List<RewardQuantityInfo> chestRewardData = new();
    public List<RewardType> randomBoosters = new();

    /// <summary>
    /// Returns the list itself, so a caller's edits change this chest.
    /// </summary>
    public List<RewardQuantityInfo> GetRewardData() => chestRewardData;

    /// <summary>
    /// An empty list gives BOOSTER_INSTACOOK without using up a draw.
    /// </summary>
    public RewardType GetChestRandomBooster(IRng random) =>
        randomBoosters.Count == 0 ? RewardType.BOOSTER_INSTACOOK : randomBoosters[random.Range(0, randomBoosters.Count)];
}
