/*
 * Tells the three ad formats apart by fixed, explicit numbers.
 */
namespace QuarnProj;

public enum AdType
{
    RewardedAd = 0,
    InterstitialAd = 1,
    BannerAd = 2,
}
