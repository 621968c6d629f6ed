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

    /// <summary>Decor themes may be unlocked by ads: a free theme then needs no watched-ad mark.</summary>
    public bool isMetaThemesWithAd;
}
