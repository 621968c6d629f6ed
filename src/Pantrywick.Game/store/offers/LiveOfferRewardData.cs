using Brask.RewardSystem;

namespace QuarnProj;

/// <summary>
/// What a live offer gives: coins, gems, infinite-life minutes, boosters and no ads. Of its fields the game
/// reads only <see cref="iapProductType"/> (the product a no-ads card buys) and the reward lines shown by the
/// reward feedback popup.
/// </summary>
public class LiveOfferRewardData
{
    public IAPProductType iapProductType;
    public string analyticsId = string.Empty;
    public bool isPackName;
    public string packName = string.Empty;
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
