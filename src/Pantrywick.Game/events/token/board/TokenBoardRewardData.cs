namespace QuarnProj;

/// <summary>The board's rewards: the tile pools (one entry per tile, in tile order for the first deal), the chest contents and its key targets.</summary>
public sealed class TokenBoardRewardData
{
    public TokenRewardData[] tokenRewardDatas = Array.Empty<TokenRewardData>();
    public TokenRewardData[] chestRewardDatas = Array.Empty<TokenRewardData>();
    public int[] requiredKeysTargets = Array.Empty<int>();

    /// <summary>Carried in the content; not read.</summary>
    public int totalCoinTarget;
    public int totalGemTarget;
    public int totalBoosterTarget;
    public int totalInfiniteLifeTarget;
    public int totalTokenTarget;
    public int totalTicketTarget;

    /// <summary>What is wrong with the rewards for a board of <paramref name="tileCount"/> tiles, naming the field; null when they serve.</summary>
    public string? Validate(int tileCount)
    {
        if (tokenRewardDatas.Length != tileCount)
        {
            return $"\"tokenRewardDatas\" has {tokenRewardDatas.Length} entries; the board has {tileCount} tiles and needs one each";
        }

        for (var i = 0; i < tokenRewardDatas.Length; i++)
        {
            if (tokenRewardDatas[i]?.rewardDataList is not { Count: > 0 })
            {
                return $"\"tokenRewardDatas[{i}].rewardDataList\" is empty";
            }
        }

        if (!tokenRewardDatas.Any(entry => entry.IsDealable))
        {
            return "\"tokenRewardDatas\" has no entry whose first reward has a quantity above 0, so no tile can be dealt";
        }

        if (requiredKeysTargets.Length == 0 || requiredKeysTargets[0] < 1)
        {
            return "\"requiredKeysTargets\" must hold a first target of at least 1";
        }

        if (chestRewardDatas.Length == 0 || chestRewardDatas[0]?.rewardDataList is not { Count: > 0 })
        {
            return "\"chestRewardDatas\" must hold a first entry with at least one reward";
        }

        return null;
    }
}
