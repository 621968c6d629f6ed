using Brask.RewardSystem;

namespace QuarnProj;

/// <summary>What a live offer gives: coins, gems, infinite-life minutes, boosters and no ads.</summary>
public class LiveOfferRewardData
{
    public bool isCoin;
    public int coins;
    public bool isGem;
    public int gems;
    public bool isInfiniteLife;

    /// <summary>Minutes.</summary>
    public int infiniteLife;

    public List<RewardData> iapBoostersData = new();
    public bool isNoAd;
}
