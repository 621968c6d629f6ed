namespace QuarnProj;

/// <summary>
/// The remote ad settings ("AdRemoteConfigData"): delivery-ad speed-ups, spin and gem-ad charges, interstitial
/// pacing, decor themes for ads, the no-ads offer and the level thresholds of the ad buttons. "Above" a level
/// means strictly greater than the player's global level.
/// </summary>
public sealed class AdRemoteConfigData
{
    /// <summary>The upgrade view's speed-up a watched delivery ad runs (a name of its table; an unknown one falls back).</summary>
    public string deliveryAdWatchType = string.Empty;

    /// <summary>Translation key of the delivery-ad button's label.</summary>
    public string deliveryAdWatchButtonText = string.Empty;

    /// <summary>Minutes: the delivery-ad speed-ups' lower bound on a delivery's remaining time.</summary>
    public int deliveryAdWatchMinMinutes;

    /// <summary>Delivery minutes one watched ad removes.</summary>
    public int deliveryAdWatchMinutesToReduce;

    /// <summary>Ad-watch charges of the daily spin.</summary>
    public int spinWheelAdWatchNumberOfCharges;

    /// <summary>Gems per watched gem ad.</summary>
    public int adWatchGemsDataNumberOfGemsToAdd = 5;

    /// <summary>Gem ads that can be watched before one comes back.</summary>
    public int adWatchGemsDataNumberOfCharges = 3;

    /// <summary>Hours after which a used gem ad comes back.</summary>
    public float adWatchGemsDataResetTime = 24f;

    /// <summary>Interstitials are on.</summary>
    public bool isInterstatialAdShowOn;

    /// <summary>Carried in the record; nothing reads it.</summary>
    public int numberOfLevelsForInterstatialAd;

    /// <summary>Interstitials (and the no-ads offer) start only above this global level.</summary>
    public int showInterstatialAdsAfterGlobalLevel;

    /// <summary>Minimum scaled seconds between the start of the last ad show and an interstitial.</summary>
    public float interstitialAdGap;

    /// <summary>Paid decor themes unlocked by ad are offered for a rewarded ad.</summary>
    public bool isMetaThemesWithAd;

    /// <summary>The no-ads offer is on.</summary>
    public bool isAdPurchaseOffer;

    /// <summary>The level-won view's double-coin button shows only above this global level.</summary>
    public int doubleCoinButtonShowLevel;

    /// <summary>Above this global level the ad-gem button shows and closing the shop opens the watch-for-gems popup.</summary>
    public int addGemButtonShowLevel;
}
