namespace QuarnProj;

/// <summary>The remote ad tuning; the ads feature adds the rest of its fields.</summary>
public sealed class AdRemoteConfigData
{
    /// <summary>The game-wide level after which the add-gem button shows.</summary>
    public int addGemButtonShowLevel;

    /// <summary>The level-won view's double-coin button shows only past this game-wide level.</summary>
    public int doubleCoinButtonShowLevel;

    public string deliveryAdWatchType = string.Empty;
    public float deliveryAdWatchMinMinutes;
    public float deliveryAdWatchMinutesToReduce;
    public string deliveryAdWatchButtonText = string.Empty;

    /// <summary>Gems per watched gem ad.</summary>
    public int adWatchGemsDataNumberOfGemsToAdd = 5;

    /// <summary>Gem ads that can be watched before one comes back.</summary>
    public int adWatchGemsDataNumberOfCharges = 3;

    /// <summary>Hours after which a used gem ad comes back.</summary>
    public float adWatchGemsDataResetTime = 24f;

    /// <summary>Decor themes may be unlocked by ads: a free theme then needs no watched-ad mark.</summary>
    public bool isMetaThemesWithAd;
}
