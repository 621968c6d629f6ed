namespace QuarnProj;

/// <summary>The player's part of the booster shop's free card, saved inside the player record.</summary>
public class FreeBoosterShopData
{
    /// <summary>Game-clock seconds of the last free take; 0 in a new record.</summary>
    public double lastFreeBoosterClaimTime;

    /// <summary>Ad takes left in the current period.</summary>
    public int adLimitCount;

    /// <summary>The booster on the card; NONE until one is drawn.</summary>
    public BoosterType freeBoosterShopDataReward;

    /// <summary>A new record: claim time 0, the configured ad takes and a drawn booster (NONE without a booster shop; the first tick draws).</summary>
    public void SetInitPlayerData()
    {
        lastFreeBoosterClaimTime = 0;
        var shop = BoosterShopManager.Instance;
        adLimitCount = shop?.freeBoosterShopData.numberOfAdLimit ?? 0;
        freeBoosterShopDataReward = shop?.DrawBooster() ?? BoosterType.NONE;
    }
}
