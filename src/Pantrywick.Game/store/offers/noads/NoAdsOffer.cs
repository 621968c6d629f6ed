namespace QuarnProj;

/// <summary>
/// The no-ads offer's four conditions, shared by its button, the button's enable condition and its popup:
/// switched on remotely, not bought, a later session than the first, and past the interstitials' start level.
/// </summary>
public static class NoAdsOffer
{
    public static bool IsOfferOn() => AnalyticsManager.GetRemoteConfig<AdRemoteConfigData>()?.isAdPurchaseOffer == true;

    public static bool IsNotBought() => DataManager.Instance?.playerData?.stats is { } stats && !stats.IsRemoveAdPurchased();

    public static bool IsLaterSession() => DataManager.Instance?.sessionData is { SessionNumber: > 1 };

    /// <summary>The reached global level is strictly past <c>showInterstatialAdsAfterGlobalLevel</c>.</summary>
    public static bool IsRequiedLevelForInerAd()
    {
        var ads = AnalyticsManager.GetRemoteConfig<AdRemoteConfigData>();
        var player = DataManager.Instance?.playerData;
        return ads != null && player is { restaurantProgressDatas.Count: > 0 } && ads.showInterstatialAdsAfterGlobalLevel < player.GetCurrentReachedGlobalLevel();
    }

    public static bool IsAvailable() => IsOfferOn() && IsNotBought() && IsLaterSession() && IsRequiedLevelForInerAd();
}
