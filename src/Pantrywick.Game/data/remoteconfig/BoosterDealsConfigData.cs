namespace QuarnProj;

/// <summary>One remote booster deal; <see cref="dealType"/> is the name of a <see cref="RewardType"/>, such as BOOSTER_SKATES.</summary>
public sealed class BoosterDealsConfigData
{
    public string dealType = string.Empty;
    public int dealBoosterCount;
    public int dealCost;
    public int dealLimit;
}
